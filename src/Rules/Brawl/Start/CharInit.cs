namespace Duskmoot.Rules;

// Rebuilding a character's fight values.
public static partial class BrawlFunctions
{
    /// <summary>Rebuilds the fight values of a character and its familiars from the permanent ones.</summary>
    public static void onCharInit(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData c,
        int position,
        bool brawlInit,
        bool animation,
        bool onlyMock
    ) => throw new NotImplementedException();

    /// <summary>Records the stats with which a character, and all it has eaten, enters the fight.</summary>
    public static void SetStartingStats(CharData c) => throw new NotImplementedException();
}
