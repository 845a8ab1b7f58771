namespace Duskmoot.Rules;

// Which side opens the fight.
public static partial class FightUtilFunctions
{
    /// <summary>Whether <paramref name="board1"/> attacks first; a tie takes one draw.</summary>
    public static bool heroGoFirst(GameDataDto data, BoardDto board1, BoardDto board2)
    {
        var (first1, first2) = (getFirstValue(data, board1), getFirstValue(data, board2));
        return first1 == first2 ? Util.getSeededRandom(1, 10) < 6 : first1 > first2;
    }

    private static int getFirstValue(GameDataDto data, BoardDto board)
    {
        int value = board.HasHero("sad drac") ? 1 : 0;
        // The sandals count their base value twice.
        if (Util.getOwnedTreasure(data, board, "hermes sandals") is { } sandals)
            value += sandals.Count * (sandals.Mult + 1);
        return value + board.combat_spells.Count(spell => spell == "hermes magic beans");
    }
}
