namespace Duskmoot.Rules;

// How much a refill offers, and the board's mana cap.
public static partial class ShopFunctions
{
    /// <summary>The mana that a board starts a round with, before its treasures.</summary>
    public static int getManaMax(GameDataDto data, BoardDto board) =>
        Util.getManaMaxForHeroes(data, board.hero) + board.heroSpecific["mana"];

    /// <summary>How many characters a refill offers.</summary>
    public static int getShopSize(GameDataDto data, BoardDto board) => throw new NotImplementedException();

    /// <summary>How many spells a refill offers.</summary>
    public static int getSpellCount(GameDataDto data, BoardDto board) => throw new NotImplementedException();
}
