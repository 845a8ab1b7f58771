namespace Duskmoot.Rules;

// What a board counts before a fight.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Writes the board's fight counters and returns its character records by place, to be put back afterwards.
    /// </summary>
    public static SlotMap<int, CharData> saveBoardChars(
        GameDataDto data,
        BoardDto board,
        int charsCount,
        bool onlyMock
    ) => throw new NotImplementedException();

    /// <summary>Clears and recounts the board's fight counters for the stat preview.</summary>
    public static void saveGoodEvilCharsCount(BoardDto board) => throw new NotImplementedException();
}
