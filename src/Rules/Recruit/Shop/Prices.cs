namespace Duskmoot.Rules;

// Prices and discounts.
public static partial class ShopFunctions
{
    /// <summary>The gold that the next roll costs.</summary>
    public static int shopRollCost(GameDataDto data, BoardDto board) => throw new NotImplementedException();

    /// <summary>The gold taken off shop spells.</summary>
    public static int getSpellDiscount(GameDataDto data, BoardDto board) => throw new NotImplementedException();

    /// <summary>The health that buying a character costs.</summary>
    public static int getHpCost(GameDataDto data, CharData character) => throw new NotImplementedException();

    /// <summary>Lowers a shop character's cost by this round's merchant discount.</summary>
    public static void vendiApplyToChar(GameDataDto data, BoardDto board, CharData character) =>
        throw new NotImplementedException();

    /// <summary>Lowers a shop item's price by this round's merchant discount.</summary>
    public static void vendiApplyToItem(GameDataDto data, BoardDto board, ItemData item) =>
        throw new NotImplementedException();
}
