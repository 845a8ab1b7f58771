/*
 * These hooks adjust gold, counters and spell lists around a trade. Their progress is kept in the
 * board's heroSpecific and in the persist values of characters and treasures, so it outlasts the
 * call. Some of it steers the shop elsewhere: onManaSpend sets a key that the refill's item count
 * reads, and GrantMatchGirlRolls lowers the free roll count that shopRollCost checks. Calls
 * flagged as mock or preview work out the same result without using up charges or counters.
 */
namespace Duskmoot.Rules;

// Reactions to buying, spending and selling.
public static partial class ShopFunctions
{
    /// <summary>Pays the refunds that a purchase of that price earns.</summary>
    public static void vendiActivation(GameDataDto data, BoardDto board, int cost)
    {
        foreach (var vendi in Util.getCharsByName(board.characters, "vendi old"))
        {
            var card = data.Card(vendi);
            // The price is tested first, so a purchase that is too cheap does not advance the
            // counter in CountTowardsRefund.
            if (cost < card.stat3 || !CountTowardsRefund(vendi, card.stat2))
                continue;

            int refund = vendi.UpValue() * card.stat1;
            View?.Purse.CoinFlyBack(vendi, refund);
            board.gold += refund;
        }
    }

    /// <summary>
    /// The spells that buying a character casts, in order; with <paramref name="onlyMock"/> nothing changes.
    /// </summary>
    public static List<string> spellOnCharBuy(GameDataDto data, BoardDto board, CharData character, bool onlyMock)
    {
        var spells = new List<string>();
        bool Is(string race) => CountsAs(data, board, character, race);

        if (character.name == "half angel")
            spells.Add("free roll");
        if (board.heroSpecific["rose"] > 0 && Is("plant"))
        {
            spells.Add("falling stars");
            // The last charge removes the key. A mock lists the spell but leaves the charge for
            // the real purchase.
            if (!onlyMock && board.heroSpecific.Add("rose", -1) == 0)
                board.heroSpecific.Remove("rose");
        }
        // A character that is both plant and mage still triggers this once.
        if (Is("plant") || Is("mage"))
            AddForEach("apollo", "dawn", card => card.stat2);

        // The cook's snacks go into the shop instead of being cast, so only the price badge lists them.
        if (onlyMock && (Is("pirate") || Is("farmer")))
            AddForEach("pirate cook", "buff temp2", card => card.stat3);
        return spells;

        void AddForEach(string caster, string spell, Func<CharacterBase, int> casts)
        {
            int count = Util.getCharsByName(board.characters, caster).Sum(c => c.UpValue() * casts(data.Card(c)));
            // Enumerable.Repeat throws on a negative count, hence the Max.
            spells.AddRange(Enumerable.Repeat(spell, Math.Max(count, 0)));
        }
    }

    /// <summary>Reacts to gold that has just been paid.</summary>
    public static void onGoldSpend(GameDataDto data, BoardDto board, int gold)
    {
        if (gold <= 0)
            return;

        // The payment has already been taken, so board.gold is what remains.
        if (data.HeroOf(board, "match girl") is { } girl && board.gold <= girl.stat1)
            GrantMatchGirlRolls(data, board, girl);
        if (board.HasHero("icarus"))
            board.heroSpecific["icarus"] = 0;
        inst.RollVisual();
    }

    /// <summary>Reacts to mana that has just been paid.</summary>
    public static void onManaSpend(GameDataDto data, BoardDto board, int mana)
    {
        if (mana <= 0)
            return;

        if (board.HasHero("cricket"))
            board.heroSpecific["cricket"] = 1;
        inst.RollVisual();
    }

    /// <summary>A sale's gold after the broker's brooches; a preview advances no counter.</summary>
    public static int BroochActivate(GameDataDto data, BoardDto board, int sellGold, bool preview)
    {
        if (Util.getOwnedTreasure(data, board, "brokers brooch") is not { Card: var card, Mult: int mult })
            return sellGold;

        int activations = 0;
        foreach (int index in Util.getIndexByName(board.treasures, "brokers brooch"))
        {
            var brooch = board.treasures[index];
            int sales = brooch.counter + 1;
            // A count stored in an earlier round reads as 0, so no separate step has to reset it
            // when a round starts.
            int thisRound = brooch.persist["r"] >= data.lobby.round ? brooch.persist["c"] : 0;
            if (!preview)
                brooch.counter = sales;
            // A stat3 below 1 means no limit per round. A sale stopped by the limit has still
            // raised the counter, so that progress carries over to later sales.
            if (sales < card.stat1 || (card.stat3 >= 1 && thisRound >= card.stat3))
                continue;

            activations++;
            if (preview)
                continue;

            brooch.persist["r"] = data.lobby.round;
            brooch.persist["c"] = thisRound + 1;
            // Subtracts instead of clearing, so sales beyond the threshold count towards the next
            // activation.
            brooch.counter -= card.stat1;
            View?.Treasures.TreasureVisualByIndex(index);
        }
        // Activations add up before multiplying: with stat2 and mult of 1, two of them turn 2 gold
        // into 2 * (2 + 1) = 6, and none leaves the price as it was.
        return sellGold * (activations * card.stat2 * mult + 1);
    }

    private static bool CountTowardsRefund(CharData vendi, int purchasesPerRefund)
    {
        if (purchasesPerRefund <= 1)
            return true;
        // With 3 purchases per refund, the first two store 1 and 2 and return false; the third
        // reaches 3, returns true and leaves 0.
        if (vendi.persist.Add("vendi old", 1) < purchasesPerRefund)
            return false;

        vendi.persist["vendi old"] -= purchasesPerRefund;
        return true;
    }

    private static void GrantMatchGirlRolls(GameDataDto data, BoardDto board, HeroBase girl)
    {
        // The round of the last grant is stored, which limits the grant to one per round however
        // often gold is spent.
        if (board.heroSpecific.TryGetValue("match girl", out int lastRound) && lastRound >= data.lobby.round)
            return;

        board.heroSpecific["match girl"] = data.lobby.round;
        // free_rolls counts towards an allowance, so lowering it gives rolls: with an allowance of
        // 1 and a count of 1, a grant of 2 leaves -1, and shopRollCost returns 0 again.
        board.heroSpecific["free_rolls"] -= HeroFunctions.getHeroMult(data, board) * girl.stat2;
    }
}
