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
    ) => throw new NotImplementedException();

    /// <summary>Fires the treasures' entrances, after the auras.</summary>
    public static void treasuresBrawlStart(GameDataDto data, BoardDto board, BoardDto? board2, bool onlyMock) =>
        throw new NotImplementedException();
}
