namespace Duskmoot.Rules;

/// <summary>What a board pays for a card as things stand. Working it out changes nothing.</summary>
/// <param name="Gold">The gold to pay.</param>
/// <param name="Mana">The mana to pay.</param>
/// <param name="Shortfall">The missing mana that "medea" pays in health instead.</param>
public readonly record struct Price(int Gold, int Mana, int Shortfall = 0)
{
    /// <summary>
    /// The price of a character or an item with that price tag. "medea" pays missing mana in health only while she has
    /// more than her last point: the payment spares that point, and would otherwise give the card for nothing.
    /// </summary>
    public static Price Of(BoardDto board, int gold, int mana) =>
        mana > board.mana && board.HasHero("medea") && board.hp > 1
            ? new(gold, board.mana, mana - board.mana)
            : new(gold, mana);

    /// <summary>The price of a shop spell under the board's heroes.</summary>
    public static Price Of(GameDataDto data, BoardDto board, SpellData spell)
    {
        var (gold, mana) = SphinxPays(data, board) ? (0, 0) : (Math.Max(spell.gold, 0), Math.Max(spell.mana, 0));
        if (OdinHasDiscountLeft(data, board))
            gold = Math.Max(gold - data.heroes["odin"].stat1, 0);

        bool draining = NameTables.SpellAllList.Contains(spell.name);
        if (board.HasHero("medea"))
        {
            var medea = data.heroes["medea"];
            return Of(board, gold, (draining ? medea.stat1 : mana) + medea.stat2 * board.heroSpecific["medea"]);
        }
        return draining ? new(DrainedGold(data.lobbyData, board, gold), Math.Max(mana, board.mana)) : new(gold, mana);
    }

    internal static bool OdinHasDiscountLeft(GameDataDto data, BoardDto board) =>
        board.HasHero("odin")
        && board.heroSpecific["odin"] < data.heroes["odin"].stat2 * HeroFunctions.getHeroMult(data, board);

    /// <summary>The notice for a character or an item that the board cannot afford; null when it can.</summary>
    internal string? PurchaseRefusal(BoardDto board) =>
        board.gold < Gold ? "You don't have enough gold!"
        : board.mana < Mana ? "You don't have enough mana!"
        : null;

    /// <summary>The same for a spell.</summary>
    internal string? CastRefusal(BoardDto board) =>
        board.gold < Gold ? "You don't have enough gold."
        : board.mana < Mana ? "You don't have enough mana."
        : null;

    /// <summary>Takes the gold and the mana. The health is the caller's to take, each action at its own point.</summary>
    internal void Pay(GameDataDto data, BoardDto board)
    {
        if (Shortfall > 0)
            board.heroSpecific["medea"]++;
        board.gold -= Gold;
        board.mana -= Mana;
        ShopFunctions.onGoldSpend(data, board, Gold);
        ShopFunctions.onManaSpend(data, board, Mana);
    }

    private static bool SphinxPays(GameDataDto data, BoardDto board) =>
        board.HasHero("sphinx")
        && board.mana == data.heroes["sphinx"].stat1
        && board.gold == data.heroes["sphinx"].stat2;

    private static int DrainedGold(LobbyDataDto rules, BoardDto board, int gold) =>
        board.mana > rules.draining_start
            ? Math.Max(gold - rules.draining_gold * (board.mana - rules.draining_start), 0)
            : gold;
}
