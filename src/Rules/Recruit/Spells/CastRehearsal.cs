namespace Duskmoot.Rules;

/// <summary>
/// What a cast made on a copy of the board gave each character, for the cards under a dragged spell. A spell shows its
/// own change as it works it out; whatever the rest of the cast adds (the scheherazade bonus, the godmother wand, heroes
/// and treasures that answer to a cast) is measured, and added to that.
/// </summary>
public sealed class CastRehearsal
{
    private readonly Dictionary<CharData, CharData> copies = [];
    private readonly Dictionary<CharData, Stats> atStart = [];
    private readonly Dictionary<CharData, Effect> effects = [];

    internal CastRehearsal(BoardDto board, BoardDto copy)
    {
        Pair(board.characters, copy.characters);
        Pair(board.shop.characters, copy.shop.characters);
    }

    /// <summary>
    /// What the cast would give a character of the board it was rehearsed for; nothing for one that it does not reach.
    /// A character that would become another card shows only that.
    /// </summary>
    public SpellPreview For(CharData character)
    {
        if (!copies.TryGetValue(character, out var copy))
            return default;
        var total = Stats.Of(copy) - atStart[copy];
        if (!effects.TryGetValue(copy, out var effect))
            return new(total.Hp, total.Attack, SpellTransform: false, SpellSpecial: false);
        if (effect.Shown.SpellTransform)
            return effect.Shown;
        var rest = total - effect.Change;
        return effect.Shown with
        {
            SpellHp = effect.Shown.SpellHp + rest.Hp,
            SpellAttack = effect.Shown.SpellAttack + rest.Attack,
        };
    }

    /// <summary>A spell's own effect is about to reach a character, showing this.</summary>
    internal void EffectStarts(CharData target, SpellPreview shown)
    {
        if (!effects.TryGetValue(target, out var effect))
            effects[target] = effect = new();
        effect.Shown = effect.Shown with
        {
            SpellHp = effect.Shown.SpellHp + shown.SpellHp,
            SpellAttack = effect.Shown.SpellAttack + shown.SpellAttack,
            SpellTransform = effect.Shown.SpellTransform || shown.SpellTransform,
            SpellSpecial = effect.Shown.SpellSpecial || shown.SpellSpecial,
        };
        effect.OpenedAt = Stats.Of(target);
    }

    /// <summary>The spell's own effect on the character is over.</summary>
    internal void EffectEnded(CharData target)
    {
        if (effects.TryGetValue(target, out var effect))
            effect.Change += Stats.Of(target) - effect.OpenedAt;
    }

    private void Pair(SlotMap<int, CharData> own, SlotMap<int, CharData> copied)
    {
        foreach (var (key, character) in own)
        {
            if (copied.Get(key) is not { } copy)
                continue;
            copies[character] = copy;
            atStart[copy] = Stats.Of(copy);
        }
    }

    private sealed class Effect
    {
        public SpellPreview Shown;
        public Stats Change;
        public Stats OpenedAt;
    }

    /// <summary>All that a character carries from round to round, its items' share included.</summary>
    private readonly record struct Stats(int Hp, int Attack)
    {
        public static Stats Of(CharData c) =>
            new(
                c.hp + c.hpTemp + c.hpWin + c.items.Values.Sum(item => item.hp),
                c.attack + c.attackTemp + c.attackWin + c.items.Values.Sum(item => item.attack)
            );

        public static Stats operator -(Stats a, Stats b) => new(a.Hp - b.Hp, a.Attack - b.Attack);

        public static Stats operator +(Stats a, Stats b) => new(a.Hp + b.Hp, a.Attack + b.Attack);
    }
}
