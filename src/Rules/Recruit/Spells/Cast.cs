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

        var terms = new CastTerms(data, board, action, spell, repeat)
        {
            Prism = prism,
            Delay = delay,
            TriggerHeroEffects = triggerHeroEffects,
            Board2 = board2,
        };
        if (SpellCast.Of(terms) is not { } cast)
            return false;
        return onlyTest ? cast.Preview() is not null : cast.Run();
    }

    /// <summary>What a cast on the record's target would do, or null if it would be refused. Changes nothing.</summary>
    public static SpellPreview? PreviewCast(
        GameDataDto data,
        BoardDto board,
        ActionSpellDto action,
        SpellData spell,
        int repeat
    ) => SpellCast.Of(new CastTerms(data, board, action, spell, repeat))?.Preview();

    /// <summary>The character that a cast is aimed at. An empty shop slot falls back on the place of that number.</summary>
    public static CharData? getActionCharAtPosition(BoardDto board, int position, int shop) =>
        (shop > 0 ? board.shop.characters.Get(position) : null) ?? board.characters.Get(position);

    /// <summary>A Heavy spell takes effect once, whatever would repeat it.</summary>
    internal static bool IsHeavy(SpellData spell) => NameTables.SpellNoRepeat.Contains(spell.name);
}
