namespace Duskmoot.Rules;

/// <summary>What a spell has worked out for its target, before anything is changed.</summary>
/// <param name="Apply">Carries the effect out; null when the spell has none on this target.</param>
/// <param name="Preview">What the target's card shows while the spell is aimed at it.</param>
/// <param name="Refusal">Why the player may not cast it there.</param>
internal readonly record struct TargetedEffect(Action? Apply, SpellPreview Preview = default, string? Refusal = null)
{
    public static TargetedEffect None => default;

    public static TargetedEffect Refused(string reason) => new(null, Refusal: reason);

    public static TargetedEffect Transforming(Action apply) => new(apply, new(0, 0, SpellTransform: true, false));

    public static TargetedEffect Gaining(Action apply, int hp, int attack, bool special = false) =>
        new(apply, new(hp, attack, SpellTransform: false, special));
}
