namespace Duskmoot.Rules;

// Prices and discounts.
public static partial class ShopFunctions
{
    /// <summary>The gold that the next roll costs.</summary>
    public static int shopRollCost(GameDataDto data, BoardDto board)
    {
        if (board.heroSpecific["free_rolls"] < data.lobbyData.shop_rolls_free)
            return 0;

        // Mimics do not copy a curse.
        int surcharge = board.TreasuresNamed("cassandras curse").Sum(curse => data.Card(curse).stat1);
        return data.lobbyData.shop_roll_cost + surcharge;
    }

    /// <summary>The gold taken off shop spells.</summary>
    public static int getSpellDiscount(GameDataDto data, BoardDto board) =>
        board.aon_cost_reduction
        + Util.getTreasureAmount(data, board, "merlins hat")
        + Util.getTreasureAmount(data, board, "moonsong horn");

    /// <summary>The health that buying a character costs.</summary>
    public static int getHpCost(GameDataDto data, CharData character) =>
        character.name switch
        {
            "small imp" or "archdemon" => data.Card(character).stat3,
            "hellhound" => data.Card(character).stat5,
            "high demon" => 1,
            _ => 0,
        };

    /// <summary>Lowers a shop character's cost by this round's merchant discount.</summary>
    public static void vendiApplyToChar(GameDataDto data, BoardDto board, CharData character)
    {
        if (CountsAs(data, board, character, "merchant"))
            character.cost = VendiPrice(data, board, character.cost);
    }

    /// <summary>Lowers a shop item's price by this round's merchant discount.</summary>
    public static void vendiApplyToItem(GameDataDto data, BoardDto board, ItemData item) =>
        item.gold = VendiPrice(data, board, item.gold);

    /// <summary>
    /// Lowers the cost of every shop character to at most <paramref name="cap"/>, and says whether any fell.
    /// </summary>
    internal static bool CapCharacterCosts(Shop shop, int cap)
    {
        var dear = shop.characters.Values.FindAll(character => character.cost > cap);
        foreach (var character in dear)
            character.cost = cap;
        return dear.Count > 0;
    }

    private static int VendiPrice(GameDataDto data, BoardDto board, int price)
    {
        int discount = board.heroSpecific["vendi"];
        if (discount <= 0)
            return price;

        int floor = data.characters["vendi"].stat3;
        return price > floor ? Math.Max(floor, price - discount) : price;
    }

    // Trade goes by the card's own race: races that a character has gained do not count.
    private static bool CountsAs(GameDataDto data, BoardDto board, CharData character, string race) =>
        board.HasTreasure("the world tree") || data.Card(character).race.Contains(race);
}
