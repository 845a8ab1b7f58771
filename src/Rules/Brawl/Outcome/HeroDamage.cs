namespace Duskmoot.Rules;

// What a result costs and pays.
public static partial class BrawlFunctions
{
    /// <summary>Deals and returns the damage that the board's hero takes before its parting blow.</summary>
    public static int onBrawlFinishBeforeHeroAttack(GameDataDto data, BoardDto board, BoardDto board2, int winner) =>
        throw new NotImplementedException();

    /// <summary>Books the result, then deals and returns the rest of the damage to the board's hero.</summary>
    public static int onBrawlFinishSurviving(GameDataDto data, BoardDto board, BoardDto board2, int winner) =>
        throw new NotImplementedException();

    /// <summary>Copies of both boards for the screen, the seat's own first.</summary>
    public static List<BoardDto> getResult(BoardDto boardX, BoardDto boardY) => throw new NotImplementedException();
}
