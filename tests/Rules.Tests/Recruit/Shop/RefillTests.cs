/*
 * Checks what a shop roll draws, keeps, changes and charges. Most tests prepare the board, call
 * Roll and read the new offers in slot order through Offers. A roll is either manual, made by the
 * player, or automatic at the start of a round, and several rules count only one of the two. The
 * longest test predicts the random draws step by step, so a change to the drawing order in the
 * shop code shows up there.
 */
namespace Duskmoot.Rules.Tests;

public sealed class RefillTests : ShopRuleTests
{
    /// <summary>
    /// The row is read anew on each access, so after a roll it shows the new offers.
    /// </summary>
    private List<CharData> Offers => board.shop.characters.SortedValues();

    [Fact]
    public void DrawsAndSlotsFollowTheAgreedOrder()
    {
        // Without quests and hidden cards, each pick below is the plain one.
        foreach (var card in data.characters.Values)
            (card.race, card.weight) = ("animal", NameTables.charaterQuestList.Contains(card.name) ? 0 : 1);
        foreach (string key in ShopFunctions.getHiddenCharacters(data, board, level: 8))
            data.characters[key].weight = 0;
        // Pools and cutoffs are rebuilt from the weights, so this has to follow the weight changes
        // above.
        data.SetWeightAndCutoffs();
        data.heroes["pans shadow"].WithStats(3, 1);
        data.heroes["cricket"].WithStats(1, 2, 1);
        // The limit of 99 on the combined bonus is far above 5 + 9, so it cannot distort the
        // predicted stats.
        data.heroes["mad catter"].WithStats(50, 0, 0);
        (data.lobbyData.random_both, data.lobbyData.random_hp, data.lobbyData.random_attack) = (99, 5, 9);
        (board.level, board.rolls) = (4, 1);
        setup
            .Hero("pans shadow", "pied piper", "cricket", "mad catter", "dionysus")
            .Treasures("weird compass", "anvil");
        using var scope = seat.Enter();

        int start = Util.seed;
        // An entry of last is the final pool index for cards up to that level, so last[2] + 1 to
        // last[4] covers levels 3 and 4.
        var (pool, last) = (data.weighted.characters, data.cutoffs.characters);
        List<string> picks = [.. Util.getSeededPickArray(pool, 1, 0, last[4])];
        picks.AddRange(Util.getSeededPickArray(pool, 2, last[2] + 1, last[4]));
        // The animal is drawn in the middle of the sequence but put in the first slot. Each draw
        // moves the seed on, so these lines must keep the order in which the shop draws.
        string animal = pool[Util.getSeededRandom(0, last[4])];
        picks.AddRange(Util.getSeededPickArray(pool, 1, last[3] + 1, last[4]));
        picks.AddRange(Util.getSeededPickArray(pool, 2, last[2] + 1, last[3]));
        // The animal keeps fixed stats without random variation. The other six offers each draw
        // health first and then attack.
        List<(int Hp, int Attack)> stats = [(2, 2)];
        stats.AddRange(picks.Select(_ => (1 + Util.getSeededRandom(0, 5), 1 + Util.getSeededRandom(0, 9))));
        var (hiddenSpells, hiddenItems) = (
            ShopFunctions.getHiddenSpells(data, board),
            ShopFunctions.getHiddenItems(data, board)
        );
        var spells = Util.getSeededPickArray(data.weighted.spells, 1, 0, data.cutoffs.spells[4], hiddenSpells);
        var items = Util.getSeededPickArray(data.weighted.items, 1, 0, data.cutoffs.items[4], hiddenItems);
        items.AddRange(Util.getSeededPickArray(data.weighted.items, 1, 0, data.cutoffs.items[4], hiddenItems));
        // Seven offers give the indices 0 to 6. Both effects may hit the same offer, in which case
        // the bonuses add up.
        int buffed = Util.getSeededRandom(0, 6);
        stats[buffed] = (stats[buffed].Hp + 50, stats[buffed].Attack);
        int upgraded = Util.getSeededRandom(0, 6);
        stats[upgraded] = (stats[upgraded].Hp + 1, stats[upgraded].Attack + 1);
        int end = Util.seed;

        // Going back to the starting seed makes the real roll use the same random numbers as the
        // prediction.
        Util.seed = start;
        ShopFunctions.roll(board, manual: true);

        Assert.Equal([animal, .. picks], Names(Offers));
        Assert.Equal(stats, Offers.Select(offer => (offer.hp, offer.attack)));
        Assert.Equal(upgraded, Offers.FindIndex(offer => offer.upgraded));
        Assert.Equal(spells, Names(board.shop.spells));
        Assert.Equal(items, Names(board.shop.items));
        // An equal final seed shows that the roll made no extra draw, even where the cards already
        // match.
        Assert.Equal(end, Util.seed);
    }

    [Fact]
    public void ALockKeepsACardInItsSlotAndAtItsPriceThroughOneRoundStart()
    {
        setup.Treasures("parfum", "dark contract", "excalibur", "merlins hat");
        setup.ShopCharacter("doubly").ShopCharacter("lucky", cost: 5).ShopSpell("fog").ShopItem("stick");
        var (kept, spell, dropped) = (board.shop.characters[2], board.shop.spells[1], board.shop.items[1]);
        kept.locked = spell.locked = true;
        seat.LockSet(true);

        Roll(manual: false);

        Assert.Same(kept, board.shop.characters[2]);
        // The kept card holds its price of 5 and gets no temporary bonus, unlike its new
        // neighbours. Its own lock is cleared, so the next automatic roll replaces it.
        Assert.Equal((5, 0, true, 2, false), (kept.cost, kept.hpTemp, kept.upgraded, kept.hp, kept.locked));
        Assert.Equal([1, 5, 1], Offers.Select(offer => offer.cost));
        Assert.Equal([1, 0, 1], Offers.Select(offer => offer.attackTemp));
        Assert.Equal((spell, 1), (Assert.Single(board.shop.spells.Values), spell.gold));
        // The item was not locked, so a new one takes its place although the seat as a whole was
        // locked.
        Assert.NotSame(dropped, Assert.Single(board.shop.items.Values));
        Assert.False(seat.LockedCurrent);

        Roll(manual: false);

        Assert.DoesNotContain(kept, Offers);
        Assert.Equal((1, 2, 0), (board.heroSpecific["locks"], board.rolls, board.shop.spells[1].gold));
    }

    [Fact]
    public void AManualRollRepeatsNoOfferAndKeepsQuestsUniqueAndHiddenCardsOut()
    {
        // High weights make these three likely draws, so a missing one is due to the rules: klek
        // was picked before, and juliet lacks her romeo.
        foreach (string key in new[] { "beast", "klek", "juliet" })
            (data.characters[key].level, data.characters[key].weight) = (2, 20);
        data.SetWeightAndCutoffs();
        board.questCharsPickedNames.Add("klek");
        setup.Treasures("weird compass");

        var seen = new List<string>();
        List<string> before = [];
        for (int roll = 0; roll < 50; roll++)
        {
            Roll();
            List<string> now = [.. Names(Offers), .. Names(board.shop.spells), .. Names(board.shop.items)];
            Assert.Empty(now.Intersect(before));
            Assert.InRange(now.Count(name => name == "beast"), 0, 1);
            seen.AddRange(before = now);
        }

        // Beast has to turn up at some point; otherwise the limit of one per roll would hold
        // without proving anything.
        Assert.Contains("beast", seen);
        Assert.Empty(seen.Intersect(["klek", "juliet"]));
    }

    [Fact]
    public void TheStaffAndGoldilocksLeaveOutLowerLevels()
    {
        // A large row makes it very likely that the lowest permitted level is among the offers.
        data.lobbyData.shop_size_add = 12;
        data.treasures["staff of the old toad"].WithStats(4);
        setup.Treasures("staff of the old toad");
        (board.level, board.heroSpecific["goldilocks"]) = (5, 1);
        int LowestAfter(bool manual)
        {
            Roll(manual);
            return Offers.Min(offer => data.Card(offer).level);
        }

        // The staff sets a minimum of 4. Goldilocks raises it to 5 for one manual roll, and the
        // automatic roll before it does not use that up.
        Assert.Equal([4, 5, 4], [LowestAfter(manual: false), LowestAfter(manual: true), LowestAfter(manual: true)]);
    }

    [Fact]
    public void FatedCopiesComeOnTopUntilTheirModelsAreUpgraded()
    {
        setup.Hero("fates").Character(1, "doubly", hp: 9);
        var model = board.characters[1];
        (model.persist["fates"], board.heroSpecific["fatesHave"], board.shop_buff) = (1, 1, 2);

        Roll();
        // The copy is a fourth offer in the first slot. Its health is 1 plus the shop buff of 2,
        // not the 9 of its model.
        Assert.Equal((4, "doubly", 3), (Offers.Count, Offers[0].name, Offers[0].hp));

        model.upgraded = true;
        Roll();
        Assert.Equal(3, Offers.Count);
        // The roll that finds the model upgraded also removes both markers, so no later roll looks
        // for it.
        Assert.False(model.persist.ContainsKey("fates") || board.heroSpecific.ContainsKey("fatesHave"));
    }

    [Theory]
    [InlineData(false, "", "earthquake,mixawizzle,mixawizzle,buff temp2")]
    [InlineData(true, "", "earthquake,mixawizzle,buff temp2")]
    [InlineData(false, "fools gold", "")]
    public void GrantedSpellsJoinTheRefill(bool manual, string treasure, string expected)
    {
        // Taking away the one regular spell leaves only the granted ones in the row.
        data.lobbyData.spells_add = -1;
        (board.heroSpecific["ys"], board.heroSpecific["godmother"]) = (1, 1);
        setup.Treasures("ballgown", "omelette").Treasures(treasure == "" ? [] : [treasure]);

        Roll(manual);

        Assert.Equal(expected, string.Join(',', Names(board.shop.spells)));
    }

    /// <summary>
    /// Equal lower and upper bounds fix each roll. Rolls of 3 and 2 exceed the combined limit of 4
    /// by one, which is taken from health: 1 + 2 and 1 + 2. Negative rolls stop at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 3)]
    [InlineData(3, 1, 4, 2)]
    [InlineData(-5, -5, 1, 1)]
    public void RandomVariationIsCappedAndNeverKills(int hpRoll, int attackRoll, int hp, int attack)
    {
        var rules = data.lobbyData;
        rules.random_both = 4;
        rules.random_hp = rules.random_hp_min = hpRoll;
        rules.random_attack = rules.random_attack_min = attackRoll;

        Roll();

        Assert.All(Offers, offer => Assert.Equal((hp, attack), (offer.hp, offer.attack)));
    }

    [Fact]
    public void HeroesShapePricesAndStats()
    {
        // With each item at 7, the expected 4 can only come from a hero's change to the price.
        data.items.Values.ForEach(item => item.gold = 7);
        data.heroes["tinkerbell"].WithStats(4, 1);
        data.heroes["mad catter"].WithStats(1, 2, 3);
        data.heroes["xelhua"].WithStats(1);
        setup.Hero("tinkerbell", "mad catter", "xelhua", "cricket", "meta mimic");
        (board.rolls, data.lobbyData.shop_rolls_free, board.heroSpecific["cricket"]) = (7, 1, 1);

        Roll();

        Assert.Equal([4, 4, 4], board.shop.items.Values.Select(item => item.gold));
        Assert.All(Offers, offer => Assert.Equal(1, offer.cost));
        Assert.Single(Offers, offer => (offer.hp, offer.attack) == (32, 33));
    }

    [Fact]
    public void DionysusAndLentExperienceCountManualRollsOnly()
    {
        data.heroes["dionysus"].WithStats(2, 1);
        setup.Hero("dionysus");
        (board.xp, board.heroSpecific["xp-roll"], board.heroSpecific["xp-roll-xp"]) = (2, 2, 2);

        Roll(manual: false);
        Roll();
        // The automatic roll must not count, or this first manual roll would already be the second
        // and bring the upgraded offer.
        Assert.DoesNotContain(Offers, offer => offer.upgraded);
        Assert.Equal(2, board.xp);

        Roll();
        Assert.Equal(5, Assert.Single(Offers, offer => offer.upgraded).cost);
        // The second manual roll takes back the 2 lent experience and resets the hero's count, so
        // both start afresh.
        Assert.Equal((0, 0), (board.xp, board.heroSpecific["dionysus"]));
        Assert.False(board.heroSpecific.ContainsKey("xp-roll") || board.heroSpecific.ContainsKey("xp-roll-xp"));
    }

    [Fact]
    public void HeroesWithNothingToWorkOnDrawNothing()
    {
        (data.lobbyData.shop_size_add, data.lobbyData.spells_add, data.lobbyData.shop_items) = (-3, -1, 0);
        data.heroes["cricket"].WithStats(1, 1, 3);
        setup.Hero("mad catter", "cricket", "dionysus", "pied piper");
        (board.level, board.rolls) = (3, 1);

        Roll();

        Assert.Empty(Offers);
        // An unchanged seed proves that the heroes made no draw on an empty shop, which would
        // shift later random results.
        Assert.Equal(Util.StartSeed, seat.seed);
    }

    /// <summary>
    /// The scope closes before the method returns, so tests read the seat's seed and lock only
    /// after the roll is complete.
    /// </summary>
    private void Roll(bool manual = true)
    {
        using var scope = seat.Enter();
        ShopFunctions.roll(board, manual);
    }
}
