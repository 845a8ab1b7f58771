/*
 * Replaces a board's leftover gold and mana with what it opens the next recruit phase with.
 * setGold records the leftovers, refills mana, adds up round gold, piggie bank and hero income,
 * subtracts a debt and stops at zero. Along the way it clears marks that last one round, and it
 * ends by showing a copy of the settled board.
 */
namespace Duskmoot.Rules;

// The next round's gold and mana.
public static partial class BrawlFunctions
{
    private static readonly string[] OnceARoundMarks = ["ys", "cricket", "medea", "godmother"];

    /// <summary>Settles, before the fight, the gold and mana that a board opens the next recruit phase with.</summary>
    public static void setGold(GameDataDto data, BoardDto board, BoardDto? board2)
    {
        // Must come first: board.gold and board.mana are overwritten below, and EmptyPiggieBank
        // works from the goldBefore saved here.
        CloseRoundAccounts(board);
        RefillMana(data, board);
        board.gold = getRoundGold(data, data.lobby.round) + EmptyPiggieBank(data, board);
        PayHeroIncome(data, board, board2);
        if (board.heroSpecific.Remove("goldLose", out int debt))
            board.gold -= debt;
        ForgetRoundMarks(board);
        // Comes after the debt, which can exceed the income: 5 gold less a debt of 8 ends at 0.
        // The shortfall is not carried over, as the debt has already been removed.
        board.gold = Math.Max(0, board.gold);
        PayIcarusExperience(data, board);
        AddVisual(Visuals?.SpaceColorUpdate(board.Clone()));
    }

    private static void CloseRoundAccounts(BoardDto board)
    {
        board.rolls = 0;
        board.goldBefore = board.gold;
        // This second record of the unspent gold survives when EmptyPiggieBank sets goldBefore to
        // 0. InvestByMayor relies on it.
        board.custom["goldBeforeYuk"] = board.gold;
        board.manaBefore = board.mana;
        board.heroSpecific["vendi"] = 0;
        board.aon_cost_reduction = 0;
        board.heroSpecific.Remove("rose");
    }

    private static void RefillMana(GameDataDto data, BoardDto board)
    {
        int mana = ShopFunctions.getManaMax(data, board);
        foreach (var treasure in board.treasures)
        {
            if (getManaTreasures().Contains(treasure.name))
                mana += data.Card(treasure).stat2 * Util.getTreasureMult(data, board, data.Card(treasure));
        }
        board.mana = mana;
    }

    /// <summary>The unspent gold with its interest. What the bank keeps no longer counts as unspent.</summary>
    private static int EmptyPiggieBank(GameDataDto data, BoardDto board)
    {
        int banks = board.TreasureCount("piggie bank");
        if (banks == 0)
            return 0;

        var card = data.treasures["piggie bank"];
        int saved = board.goldBefore;
        // With 23 saved, a stat2 of 10, a stat1 of 1, a multiplier of 1 and two banks, the 2 full
        // lots pay 4 and the method returns 27. A stat2 of 0 gives no interest instead of a
        // division by zero.
        int lots = card.stat2 == 0 ? 0 : (int)MathF.Floor((float)saved / card.stat2);
        board.goldBefore = 0;
        return saved + card.stat1 * lots * Util.getTreasureMult(data, board, card) * banks;
    }

    private static void PayHeroIncome(GameDataDto data, BoardDto board, BoardDto? board2)
    {
        if (board.HasHero("sharebear"))
        {
            board.gold += data.heroes["sharebear"].stat1;
            board2?.gold += data.heroes["sharebear"].stat2;
        }
        if (board.HasHero("fafnew"))
            board.gold += FafnewIncome(data.heroes["fafnew"], board.heroSpecific["ach-tfound"]);
    }

    // Each payment takes more found treasures than the one before. A price that has sunk to nothing for good ends it.
    private static int FafnewIncome(HeroBase fafnew, int found)
    {
        // With a stat1 of 3, a stat2 of 1, a stat3 of 2 and 12 found, the prices 3, 4 and 5 use up
        // all 12 and pay 6 gold. The board's own count is not reduced, so the next call starts
        // from the full number again.
        int gold = 0;
        for (
            long price = fafnew.stat1, left = found;
            price <= left && (price > 0 || fafnew.stat2 > 0);
            price += fafnew.stat2
        )
        {
            gold += fafnew.stat3;
            left -= price;
        }
        return gold;
    }

    private static void ForgetRoundMarks(BoardDto board)
    {
        foreach (string mark in OnceARoundMarks)
            board.heroSpecific.Remove(mark);
        foreach (var dragon in Util.getCharsByName(board.characters, "feasting dragon"))
            dragon.persist.Remove("tomorrow");
        board.heroSpecific.RemovePrefixed("sct:");
    }

    private static void PayIcarusExperience(GameDataDto data, BoardDto board)
    {
        if (!board.HasHero("icarus"))
            return;

        // A missing mark counts as 1 and pays. Any other value skips the payment once, because the
        // mark is set back to 1 below.
        if (board.heroSpecific.Get("icarus", 1) == 1)
            inst.gainXp(board, HeroFunctions.getHeroMult(data, board) * data.heroes["icarus"].stat2);
        board.heroSpecific["icarus"] = 1;
    }
}
