namespace Duskmoot.Rules;

// How much a refill offers, and the board's mana cap.
public static partial class ShopFunctions
{
    /// <summary>The mana that a board starts a round with, before its treasures.</summary>
    public static int getManaMax(GameDataDto data, BoardDto board) =>
        Util.getManaMaxForHeroes(data, board.hero) + board.heroSpecific["mana"];

    /// <summary>How many characters a refill offers.</summary>
    public static int getShopSize(GameDataDto data, BoardDto board)
    {
        int size = data.lobby.round switch
        {
            < 3 => 3,
            < 5 => 4,
            _ => 5,
        };
        return size + data.lobbyData.shop_size_add + Util.getTreasureAmount(data, board, "crossroads");
    }

    /// <summary>How many spells a refill offers.</summary>
    public static int getSpellCount(GameDataDto data, BoardDto board)
    {
        int count = board.hero == "" ? 1 : 0;
        foreach (string key in board.HeroKeys())
        {
            var hero = data.heroes[key];
            count = Math.Max(count, hero.spells);
            if (key == "scheherazade" && getManaMax(data, board) >= hero.stat1)
                count++;
        }
        return count + Util.getTreasureAmount(data, board, "big book of spells") + data.lobbyData.spells_add;
    }

    /// <summary>How many levels above the board's own the shop's spells and items may be.</summary>
    public static int getTinkerbellIncrease(GameDataDto data, BoardDto board) =>
        Util.getCharsByName(board.characters, "tinkerbell").Sum(fairy => fairy.UpValue() * data.Card(fairy).stat1);
}
