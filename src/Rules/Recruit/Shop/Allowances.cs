namespace Duskmoot.Rules;

// What a round gives a board to shop with.
public static partial class BrawlFunctions
{
    private static readonly string[] ManaTreasures =
    [
        "crystal ball",
        "merlins hat",
        "moonsong horn",
        "black prism",
        "mana stone",
        "wish for riches",
    ];

    private static readonly string[] ShopBuffTreasures = ["storybook", "embiggening stone", "wish for future"];

    /// <summary>The gold that every player gets in a round.</summary>
    public static int getRoundGold(GameDataDto data, int round) =>
        Math.Min(data.lobbyData.gold_min + data.lobbyData.gold_round_change * (round - 1), data.lobbyData.gold_max);

    /// <summary>The treasures that give mana when they are picked and in every round after.</summary>
    public static IReadOnlyList<string> getManaTreasures() => ManaTreasures;

    /// <summary>The stats that a character gains on entering the board's shop.</summary>
    public static ShopBuff getShopBuff(GameDataDto data, BoardDto board)
    {
        var buff = new ShopBuff(board.shop_buff, board.shop_buff);
        foreach (var treasure in board.treasures)
        {
            if (!ShopBuffTreasures.Contains(treasure.name))
                continue;
            var card = data.Card(treasure);
            int mult = Util.getTreasureMult(data, board, card);
            buff.buffHp += mult * card.stat1;
            buff.buffAttack += mult * card.stat2;
        }
        return buff;
    }
}
