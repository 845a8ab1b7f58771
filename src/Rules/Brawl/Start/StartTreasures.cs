namespace Duskmoot.Rules;

// The treasures that open a fight.
public static partial class BrawlFunctions
{
    /// <summary>Resets the treasures and fires those that act before the characters are set up.</summary>
    public static void treasuresBrawlStartBeforeCharInit(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        bool onlyMock
    )
    {
        foreach (var treasure in board.treasures)
        {
            ResetTreasureForFight(treasure, onlyMock);
            if (!treasure.HasTag("entrance"))
                continue;

            if (InBrawl)
                AddVisual(Visuals?.VisualTreasureActivate(board, treasure, 0.1f));
            if (treasure.name == "ambrosia")
                new TreasureEntrance(data, board, board2, treasure).ServeAmbrosia(onlyMock);
        }
    }

    /// <summary>Fires the treasures' entrances, after the auras.</summary>
    public static void treasuresBrawlStart(GameDataDto data, BoardDto board, BoardDto? board2, bool onlyMock)
    {
        // A copy: light can set off a death, and a death can use up a treasure.
        foreach (var treasure in board.treasures.ToArray())
        {
            ResetTreasureForFight(treasure, onlyMock);
            if (!treasure.HasTag(onlyMock ? "entrance mock" : "entrance"))
                continue;

            if (!onlyMock)
                AddVisual(Visuals?.VisualTreasureActivate(board, treasure, 0.3f));
            new TreasureEntrance(data, board, board2, treasure).Fire();
        }
    }

    private static void ResetTreasureForFight(TreasureData treasure, bool onlyMock)
    {
        treasure.custom = new();
        if (!onlyMock && treasure.countCurrent != 0)
            treasure.countCurrent = 0;
    }
}
