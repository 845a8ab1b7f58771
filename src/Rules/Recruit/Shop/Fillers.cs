namespace Duskmoot.Rules;

// Putting cards into the shop.
public static partial class ShopFunctions
{
    /// <summary>Builds a shop character with the shop's buff and discount, without placing it.</summary>
    public static CharData getShopChar(GameDataDto data, BoardDto board, string charName) =>
        throw new NotImplementedException();

    /// <summary>
    /// Adds copies of the named spell, or seeded picks. A negative <paramref name="tinkerbellIncrease"/> is read
    /// from the board.
    /// </summary>
    public static void spellAddToShop(
        GameDataDto data,
        BoardDto board,
        int count,
        bool costReduction,
        string? spellName = null,
        bool free = false,
        List<string>? forbidden = null,
        List<string>? forbiddenAdd = null,
        int tinkerbellIncrease = -1
    ) => throw new NotImplementedException();

    /// <summary>
    /// Adds and returns copies of the named item, or seeded picks. A <paramref name="goldCostEquals"/> of 0 or more
    /// fixes their price.
    /// </summary>
    public static List<ItemData> itemAddToShop(
        GameDataDto data,
        BoardDto board,
        int count,
        string? itemName = null,
        List<string>? forbidden = null,
        int tinkerbellIncrease = -1,
        int goldReduction = 0,
        int goldCostEquals = -1
    ) => throw new NotImplementedException();
}
