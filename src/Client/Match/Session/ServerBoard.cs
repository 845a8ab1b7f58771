namespace Duskmoot.Client;

/// <summary>Checks an own board that the server sent, before it replaces anything.</summary>
internal static class ServerBoard
{
    /// <summary>Throws, in whatever way, unless the match could go on from the board.</summary>
    public static void Check(GameDataDto data, BoardDto board)
    {
        if (board.heroes.Exists(options => options is null) || (board.hero == "" && board.heroes is not [[_, ..], ..]))
            throw new InvalidDataException("The board has no hero.");

        // Only the rules know all that they need of a board, so they try it on a seat that is thrown away.
        var copy = Json.Copy(board);
        new GameManager(data, copy).AdoptBoard(copy);
        copy.UploadHash(copy.shopSeed);
    }
}
