namespace Duskmoot.Rules;

// Which side opens the fight.
public static partial class FightUtilFunctions
{
    /// <summary>Whether <paramref name="board1"/> attacks first; a tie takes one draw.</summary>
    public static bool heroGoFirst(GameDataDto data, BoardDto board1, BoardDto board2) =>
        throw new NotImplementedException();
}
