namespace Duskmoot.Rules;

/// <summary>The one engine behind every spell, cast in the shop or in a fight.</summary>
public static partial class SpellFunctions
{
    /// <summary>
    /// Casts a spell on the record's target and says whether it could. A <paramref name="prism"/> cast is a copy
    /// made by another rule; a test changes nothing.
    /// </summary>
    public static bool spell_cast(
        GameDataDto data,
        BoardDto board,
        ActionSpellDto action,
        SpellData spell,
        int repeat = 1,
        bool prism = false,
        bool onlyTest = false,
        float delay = -1,
        bool triggerHeroEffects = true,
        BoardDto? board2 = null
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return false;

        throw new NotImplementedException();
    }

    /// <summary>What a cast on the record's target would do, or null if it would be refused. Changes nothing.</summary>
    public static SpellPreview? PreviewCast(
        GameDataDto data,
        BoardDto board,
        ActionSpellDto action,
        SpellData spell,
        int repeat
    ) => throw new NotImplementedException();
}
