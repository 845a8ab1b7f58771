namespace Duskmoot.Rules;

/// <summary>Who casts which spell on what, and how: the arguments of <see cref="SpellFunctions.spell_cast"/>.</summary>
internal sealed record CastTerms(GameDataDto Data, BoardDto Board, ActionSpellDto Action, SpellData Spell, int Repeat)
{
    /// <summary>The cast is a copy made by another rule: it is never refused aloud, refunded or copied again.</summary>
    public bool Prism { get; init; }

    /// <summary>Seconds before the cast shows; 0 or less shows it at once.</summary>
    public float Delay { get; init; } = -1;

    /// <summary>The cast is counted, and sets off all that answers to a spell.</summary>
    public bool TriggerHeroEffects { get; init; } = true;

    /// <summary>The opponent, when a rule of the fight casts.</summary>
    public BoardDto? Board2 { get; init; }
}
