/*
 * Buying a character from the shop is tested through Seat.ActionBuyCharacter, which takes the
 * offer's slot and the place to put it. The seat opens when it is first used, so cards prepared
 * before that are in place when it spawns the characters; later calls on Setup still change the
 * same board. An accepted purchase is checked by what it leaves on the board: layout, stats,
 * counters, treasures and shop. A refused one must leave the board's JSON and the seed untouched.
 * Places from 8 to 11 serve as the hand.
 */
namespace Duskmoot.Rules.Tests;

public class BuyCharacterTests : ActionTest
{
    private const string NoSpace = "There is no space! Sell another character before buying.";

    [Fact]
    public void APurchaseIsPaidPlacedAndCounted()
    {
        (Data.characters["nian"].race, Data.characters["nian"].alignment) = ("royal mage", -1);
        Setup.ShopCharacter("rock").ShopCharacter("nian", cost: 3);

        var record = Assert.IsType<ActionIndexPositionDto>(AssertAccepted(Seat.ActionBuyCharacter(2, 5)));

        Assert.Equal(("buy", 2, 5), (record.t, record.index, record.position));
        Assert.Equal(("5:nian", 7), (Layout, Board.gold));
        Assert.Equal([1], Board.shop.characters.Keys);
        // The race "royal mage" is split, so one purchase counts under both words.
        Assert.All(["bought", "b-royal", "b-mage", "b-", "ach-evil"], key => Assert.Equal(1, Board.heroSpecific[key]));
        Assert.Equal(7, Board.heroSpecific["achset-rainbow double"]);
    }

    [Fact]
    public void MedeaPaysMissingManaInHealthButOnlyForAPurchaseThatGoesThrough()
    {
        Data.characters["small imp"].WithStats(1, 1, stat3: 4).mana = 5;
        Setup.ShopCharacter("small imp", cost: 11).ShopCharacter("small imp", cost: 2).With(board => board.mana = 2);
        AssertRefused(seat => seat.ActionBuyCharacter(2, 1), "You don't have enough mana!");

        Setup.Hero("medea");
        // The offer costs 11 of 10 gold. The refusal must come before any health is paid, which
        // the comparison of the whole board proves.
        AssertRefused(seat => seat.ActionBuyCharacter(1, 1), "You don't have enough gold!");
        AssertAccepted(Seat.ActionBuyCharacter(2, 1));

        // The imp needs 5 mana and 2 are there, so 3 health cover the rest; the other 4 are the
        // imp's stat3. Medea's counter goes up by one for the purchase, not by the health paid.
        Assert.Equal((0, 40 - 3 - 4, 1), (Board.mana, Board.hp, Board.heroSpecific["medea"]));
    }

    [Theory]
    [InlineData("character", "You don't have enough mana!")]
    [InlineData("item", "You don't have enough mana!")]
    [InlineData("spell", "You don't have enough mana.")]
    public void MedeaCannotPayMissingManaWithHerLastPointOfHealth(string offer, string notice)
    {
        Data.characters["doubly"].mana = Data.items["stick"].mana = Data.spells["buff perm1"].mana = 3;
        Setup.Hero("medea").Character(1, "rock").ShopCharacter("doubly").ShopItem("stick").ShopSpell("buff perm1");
        (Board.hp, Board.mana) = (1, 1);
        // Keeping the purchase as a function lets the same one be refused at 1 health and accepted
        // at 2.
        Func<GameManager, ActionResult> buy = offer switch
        {
            "character" => seat => seat.ActionBuyCharacter(1, 2),
            "item" => seat => seat.ActionBuyItem(1, 1),
            _ => seat => seat.CastSpellOnCharacter(1, 1),
        };

        AssertRefused(buy, notice);

        Board.hp = 2;
        AssertAccepted(buy(Seat));
        // Two mana are missing and she has 2 health, yet she ends at 1, not at 0.
        Assert.Equal((0, 1, 1), (Board.mana, Board.hp, Board.heroSpecific["medea"]));
    }

    [Fact]
    public void AnOccupantMakesWayToTheHandUnlessItTakesThePurchaseAsAFamiliar()
    {
        Data.characters["nian"].keywords = Data.characters["frog"].keywords = "familiar";
        Fill(1, 8);
        Setup.ShopCharacter("nian").ShopCharacter("frog");

        AssertAccepted(Seat.ActionBuyCharacter(1, 1));
        // The familiar goes to slot 1 of doubly, which keeps its place.
        Assert.Equal("1:doubly[1:nian] 8:percival", Layout);

        AssertAccepted(Seat.ActionBuyCharacter(2, 1));
        // The second familiar is not taken on, so doubly leaves with the first one still attached.
        // Place 8 is occupied, which sends it to 9.
        Assert.Equal("1:frog 8:percival 9:doubly[1:nian]", Layout);
    }

    [Fact]
    public void WithAFullHandOnlyATripleMayDisplaceAnyone()
    {
        Fill(1, 8, 9, 10, 11);
        Setup.Character(3, "nian").Character(4, "stork").ShopCharacter("present").ShopCharacter("nian");

        // Places 2, 5, 6 and 7 are free, but an ordinary purchase may push the occupant only into
        // the hand, and that is full.
        AssertRefused(seat => seat.ActionBuyCharacter(1, 1), NoSpace);
        AssertAccepted(Seat.ActionBuyCharacter(2, 1));

        // The bought nian merges with the one on place 3 into an upgraded one on place 1, and
        // doubly moves to place 2 on the board.
        Assert.StartsWith("1:nian 2:doubly 4:stork 8:", Layout);
        Assert.True(Board.characters[1].upgraded);
    }

    [Fact]
    public void APurchaseThatFindsLessRoomThanItsRehearsalIsTakenBack()
    {
        // The offer is left golden for the fight by an earlier preview, which the rehearsal's copy does not carry:
        // the copy's purchase triples and displaces onto the board, the real one finds only the full hand.
        Fill(1, 8, 9, 10, 11);
        Setup.Character(3, "nian").ShopCharacter("nian");
        Seat.board.shop.characters[1].upgradedCurrent = true;

        AssertRefused(seat => seat.ActionBuyCharacter(1, 1), NoSpace);

        // The seat must end up with the very board that the fixture holds, or the checks that
        // follow would look at a different one.
        Assert.Same(Board, Seat.board);
        // On an empty place nobody has to move, and the purchase merges with the nian on place 3.
        AssertAccepted(Seat.ActionBuyCharacter(1, 2));
        Assert.True(Board.characters[2].upgraded);
    }

    [Fact]
    public void APlaceThatThePurchaseItselfFreesCounts()
    {
        Data.characters["nian"].race = "royal";
        Fill(1, 11);
        Setup.Character(8, "lonely prince").Character(9, "lonely prince").Character(10, "freed prince");
        Setup.ShopCharacter("nian").ShopCharacter("lonely prince");

        AssertAccepted(Seat.ActionBuyCharacter(1, 1));

        // The royal frees the princes on 8 and 9, and with the one on 10 they merge into a single
        // prince on 9. That empties place 8 of a hand that was full, and doubly moves there.
        Assert.Equal("1:nian 8:doubly 9:freed prince 11:ella", Layout);
        // The lonely prince still on offer in the shop is freed too.
        Assert.Equal("freed prince", Board.shop.characters[2].name);
    }

    [Fact]
    public void APlaceThatThePurchaseItselfFillsCountsAsTaken()
    {
        // The royal frees the lonely prince, whose triple leaves a familiar over, and that takes the free place.
        Data.characters["nian"].race = "royal";
        Data.characters["frog"].keywords = "familiar";
        // Together with the princes on 2 to 4 this leaves only place 1 free, the one the purchase
        // is aimed at.
        Fill(5, 6, 7, 8, 9, 10, 11);
        Setup.Character(2, "lonely prince").Character(3, "freed prince").Character(4, "freed prince");
        Setup.Familiar(2, "frog").Familiar(3, "frog").Familiar(4, "frog").ShopCharacter("nian");

        AssertRefused(seat => seat.ActionBuyCharacter(1, 1), NoSpace);
    }

    [Theory]
    [InlineData("beast", "furniture", 0, 0, 1)]
    [InlineData("beast prince", "royal", 2, 2, 1)]
    [InlineData("princess wight", "dwarf", 2, 2, 1)]
    [InlineData("cat choir", "animal", 3, 2, 0)]
    public void WatchersAnswerToTheirRaceOrToAnyUnderTheWorldTree(
        string key,
        string race,
        int attack,
        int hp,
        int quest
    )
    {
        // The same stats go to whichever watcher is under test; the expected gains show which of
        // them each one uses.
        Data.characters[key].WithStats(2, 3, 9);
        Data.characters["nian"].race = race;
        Setup.Character(1, key).ShopCharacter("doubly").ShopCharacter("nian").ShopCharacter("burning tree");
        var watcher = Board.characters[1];

        // Doubly has none of the watched races, so only the second purchase may move the watcher
        // from its 1/1.
        AssertAccepted(Seat.ActionBuyCharacter(1, 2));
        AssertAccepted(Seat.ActionBuyCharacter(2, 3));
        Assert.Equal((1 + attack, 1 + hp, quest), (watcher.attack, watcher.hp, watcher.quest));

        Setup.Treasures("the world tree");
        AssertAccepted(Seat.ActionBuyCharacter(3, 4));
        // Twice the gain, not three times: doubly was bought before the treasure arrived and is
        // not counted afterwards.
        Assert.Equal((1 + 2 * attack, 1 + 2 * hp, 2 * quest), (watcher.attack, watcher.hp, watcher.quest));
    }

    [Fact]
    public void APurchaseCompletesQuests()
    {
        Data.characters["tinkerbell"].WithStats(1, stat2: 4);
        Setup.Character(1, "cinderella").Character(2, "tinkerbell").ShopCharacter("prince charming");
        // The offer is strengthened while still in the shop, and it carries that attack into the
        // purchase.
        Board.shop.characters[1].attack += 4;

        AssertAccepted(Seat.ActionBuyCharacter(1, 3));

        // One purchase upgrades both standing characters, and two treasure sets then wait to be
        // resolved.
        Assert.Equal([true, true, false], Board.characters.SortedValues().Select(character => character.upgraded));
        Assert.Equal(2, Board.treasureChoices.Count);
        Assert.Equal(["prince charming"], Board.questCharsPickedNames);
    }

    [Fact]
    public void JoanStrengthensEachCharacterOfTheBoughtLevelAtMostOnce()
    {
        Data.heroes["joan of arc"].WithStats(5, 2, 2);
        Fill(1, 2, 3);
        // The burning tree on place 2 is left out on purpose, as the one that must not be
        // strengthened.
        foreach (string key in (string[])["nian", "frog", "doubly", "rock"])
            Data.characters[key].level = 7;
        Setup.Hero("joan of arc").ShopCharacter("jekyll").ShopCharacter("nian").With(board => board.level = 4);
        Board.gold = 20;

        AssertAccepted(Seat.ActionBuyCharacter(1, 8));
        // The first purchase, jekyll, strengthens nobody.
        Assert.Equal((1, 1), StatsAt(1));
        AssertAccepted(Seat.ActionBuyCharacter(2, 9));

        // Doubly and rock share the bought nian's level and gain 5/4. The burning tree does not
        // share it, and nian itself stays at 1/1.
        Assert.Equal([(6, 5), (1, 1), (6, 5), (1, 1)], ((int[])[1, 2, 3, 9]).Select(StatsAt));
        Assert.Equal(0, Board.heroSpecific["joan of arc"]);
    }

    [Fact]
    public void AStorkDeliversEverySecondPurchaseAndItsOwnDeliveriesDoNotCount()
    {
        Data.characters["stork"].WithStats(1, stat2: 0, stat3: 2);
        Setup.Character(1, "stork", upgraded: true).ShopCharacter("doubly", 0).ShopCharacter("burning tree", 0);

        AssertAccepted(Seat.ActionBuyCharacter(1, 2));
        // Only the burning tree is left, so the first purchase brought no delivery.
        Assert.Single(Board.shop.characters);
        AssertAccepted(Seat.ActionBuyCharacter(2, 3));
        // The second purchase brings two free offers from the upgraded stork.
        Assert.Equal([0, 0], Board.shop.characters.Values.Select(offer => offer.cost));

        AssertAccepted(Seat.ActionBuyCharacter(1, 4));
        // The character just bought was a delivery. Had it counted, the stork would stand at 1.
        Assert.Equal(0, Board.characters[1].persist["stork"]);
        Assert.False(Board.characters[4].persist.ContainsKey("storkUnit"));
    }

    [Fact]
    public void TheGrailGildsAPaidPurchaseBeforeMidasCanAndIsUsedUp()
    {
        Setup.Treasures("hand of midas", "holy grail").ShopCharacter("doubly", 0).ShopCharacter("burning tree", 1);

        AssertAccepted(Seat.ActionBuyCharacter(1, 1));
        AssertAccepted(Seat.ActionBuyCharacter(2, 2));

        // The free doubly stays plain and does not use up the grail; the burning tree, paid with 1
        // gold, is doubled to 2/2.
        Assert.Equal([(1, 1), (2, 2)], [StatsAt(1), StatsAt(2)]);
        // The hand of midas still stands at 0, since the purchase was golden before its turn came.
        Assert.Equal(("hand of midas", 0), Board.treasures.Select(left => (left.name, left.counter)).Single());
        Assert.Equal(3, Assert.Single(Board.treasureChoices).Count);
    }

    [Fact]
    public void UnderKingMidasTheGrailPaysGoldAndLeavesNoSetToResolve()
    {
        Data.heroes["king midas"].stat1 = 4;
        Setup.Hero("king midas").Treasures("holy grail").ShopCharacter("doubly", 1);

        AssertAccepted(Seat.ActionBuyCharacter(1, 1));

        Assert.True(Board.characters[1].upgraded);
        // The hero turns the treasure set into 4 gold. With no set open, the seat accepts the next
        // action at once.
        Assert.Equal((10 - 1 + 4, true), (Board.gold, Seat.ActionsPermitted()));
        Assert.Empty(Board.treasureChoices);
    }

    [Fact]
    public void TreasuresDressAndFeedAPurchaseAndTheFishGrowsOnlyForSomethingNew()
    {
        Data.treasures["fancy pants"].WithStats(1, 3);
        Data.treasures["farming tools"].WithStats(2, 5);
        Data.characters["burning tree"].race = "treant";
        Setup.Treasures("fancy pants", "farming tools", "mimic").Character(1, "rock").Item(1, "rainbow fish");
        Setup.ShopCharacter("impatient farmer", 0).ShopCharacter("burning tree", 0);
        var fish = Board.characters[1].items[1];

        AssertAccepted(Seat.ActionBuyCharacter(1, 2));
        Assert.Equal(
            ((7, 7), 11, 5, 1),
            (StatsAt(2), Board.characters[2].attackTemp, Board.characters[2].hpTemp, fish.hp)
        );

        AssertAccepted(Seat.ActionBuyCharacter(2, 3));
        // The burning tree gets nothing from the treasures and stays at 1/1, but it is new to the
        // fish, which grows from 1 to 2.
        Assert.Equal(((1, 1), 2), (StatsAt(3), fish.hp));
    }

    [Fact]
    public void PurchasesStockAndDiscountTheShop()
    {
        Data.characters["dwarfi"].WithStats(1, stat3: 3, stat4: 2).race = "pirate";
        (Data.items["stick"].gold, Data.items["cursed rose"].gold) = (9, 4);
        Setup
            .Character(1, "pirate cook", upgraded: true)
            .ShopItem("stick")
            .ShopCharacter("beast", 0)
            .ShopCharacter("dwarfi", 0);

        AssertAccepted(Seat.ActionBuyCharacter(1, 2));
        AssertAccepted(Seat.ActionBuyCharacter(2, 3));

        // The cursed rose was not set up as an offer; the purchases stocked it. The stick drops by
        // 3 from its 9 gold, the rose by only 2 from its 4.
        Assert.Equal(
            [("stick", 6), ("cursed rose", 2)],
            Board.shop.items.Values.Select(item => (item.name, item.gold))
        );
        Assert.Equal(
            [("buff temp2", 0), ("buff temp2", 0)],
            Board.shop.spells.Values.Select(spell => (spell.name, spell.gold))
        );
    }

    [Fact]
    public void APresentBecomesACardOfTheBoardsLevelBeforeItsRecordIsStamped()
    {
        Data.characters["present"].WithStats(2, 3);
        Setup.ShopCharacter("present").With(board => board.level = 4);

        var record = AssertAccepted(Seat.ActionBuyCharacter(1, 1));

        // Whatever card the present turned into has the board's level 4, not the present's own.
        Assert.Equal((4, (4, 3)), (Data.Card(Board.characters[1]).level, StatsAt(1)));
        // Drawing the card moves the seed on, and the record must carry the seed from after that
        // draw.
        Assert.NotEqual(Util.StartSeed, Seat.seed);
        Assert.Equal(Seat.seed, record?.seed);
    }
}
