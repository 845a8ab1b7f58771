namespace Duskmoot.Rules;

// The sunlight of "dawn" and "blessing of athena", which are cast in the shop and in a fight alike.
public static partial class SpellFunctions
{
    /// <summary>
    /// Lights <paramref name="repeat"/> random occupied places, each with that many casts' worth, and returns them. A
    /// place can be hit again.
    /// </summary>
    public static List<int> spellDawn(GameDataDto data, BoardDto board, BoardDto? board2, int repeat)
    {
        var occupied = board.characters.SortedKeys().FindAll(data.IsOnBoard);
        int sunlight = repeat * CombatSpellCard(data, "dawn").stat1;
        var lit = new List<int>();
        while (lit.Count < repeat && occupied.Count > 0)
        {
            int place = Util.Draw(occupied);
            lit.Add(place);
            ShopFunctions.sunlightSetTempShopOrCombat(data, board, board2, place, sunlight);
        }
        return lit;
    }

    /// <summary>Lights every place of the two rows, occupied or not.</summary>
    internal static void LightWholeBoard(GameDataDto data, BoardDto board, int sunlight)
    {
        for (int place = 1; place <= data.boardSize; place++)
            ShopFunctions.sunlightSetTempShopOrCombat(data, board, null, place, sunlight);
    }
}
