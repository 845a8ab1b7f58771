namespace Duskmoot.Rules;

// The heroes' own attacks.
public static partial class BrawlFunctions
{
    /// <summary>The hero attacks that come before the first turn.</summary>
    public static void heroAttackStart(GameDataDto data, BoardDto board, BoardDto board2) =>
        throw new NotImplementedException();

    /// <summary>
    /// The board's hero strikes the other side; <paramref name="end"/> marks the loser's parting blow.
    /// </summary>
    public static void heroAttack(GameDataDto data, BoardDto board, BoardDto board2, bool end) =>
        throw new NotImplementedException();
}
