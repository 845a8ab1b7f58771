namespace Duskmoot.Rules;

/// <summary>What characters and their items do on entering a fight.</summary>
public static partial class EntranceFunctions
{
    /// <summary>
    /// Fires a character's items, then its ability. The pass is true at the start, false after the buffs, null for a
    /// summon or a repeat.
    /// </summary>
    public static void onEntrance(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool? summonOrBrawlInit,
        bool onlyMock = false,
        bool triggerItems = true
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }
}
