/*
 * Plays the shop's treasure actions (picking, skipping, replacing and rerolling) and checks the
 * board they leave behind. The data, board, seat and setup come from the base class; a test
 * adjusts stats and levels there, queues a set in treasureChoices and calls ActionTreasure or
 * ActionTreasureRoll. Pick shortens this for tests about a single treasure's effect by queueing a
 * set that holds just that treasure. Refused actions are compared as JSON, since they must leave
 * no trace.
 */
namespace Duskmoot.Rules.Tests;

public sealed class TreasureActionTests : ShopRuleTests
{
    /// <summary>
    /// The lowest of 4, 2 and 5 is 2, below the threshold of 3, and pays 2. The lowest of 6 and 4
    /// reaches the threshold and pays 8, but nothing once the lobby is a round further than the
    /// set. An empty set pays the small sum.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 2, 5 }, 1, 2)]
    [InlineData(new[] { 6, 4 }, 1, 8)]
    [InlineData(new[] { 6, 4 }, 2, 0)]
    [InlineData(new int[0], 1, 2)]
    public void SkippingPaysByTheLowestLevelInTheSetsOwnRound(int[] levels, int round, int gold)
    {
        data.lobbyData.treasure_gold_level = 3;
        setup.Hero("sir galahad").Character(1, "lucky").TreasureChoice(Trinkets(levels));
        data.lobby.round = round;

        // A choice of -1 stands for skipping.
        Assert.True(ShopFunctions.ActionTreasure(data, board, -1).SendAtOnce);

        Assert.Equal((10 + gold, 1, 2), (board.gold, board.heroSpecific["skipped"], board.characters[1].hp));
        Assert.Empty(board.treasureChoices);
    }

    /// <summary>
    /// A replace of -1 names no slot. The set has two offers and the row three slots, so choice 2
    /// and replace 3 are each one too high. The last two rows are valid picks that fail only
    /// through the seat's state.
    /// </summary>
    [Theory]
    [InlineData("a choice beyond the set", 0, 2, -1)]
    [InlineData("a slot beyond the row", 3, 0, 3)]
    [InlineData("a full row without a replacement", 3, 0, -1)]
    [InlineData("a replacement while slots are free", 2, 0, 0)]
    [InlineData("skipping a curse", 0, -1, -1)]
    [InlineData("finished", 0, 0, -1)]
    [InlineData("fighting", 0, 0, -1)]
    public void ARefusedPickChangesNothing(string reason, int owned, int choice, int replace)
    {
        setup.Hero("sir galahad").Character(1, "lucky").TreasureChoice("anvil", "cassandras curse");
        setup.Treasures(Trinkets([.. Enumerable.Repeat(2, owned)]));
        // Two of the reasons also steer the setup; the others serve as labels for the failure
        // message.
        seat.finished = reason == "finished";
        seat.phase = reason == "fighting" ? SeatPhase.Fighting : SeatPhase.Recruit;
        string before = Json.Write(board);

        Assert.False(ShopFunctions.ActionTreasure(data, board, choice, replace).Accepted, reason);
        Assert.Equal(before, Json.Write(board));
    }

    [Fact]
    public void APickTakesTheBabyMimicsPlaceAndWorksTwice()
    {
        data.treasures["wish for riches"].WithStats(3, 2);
        setup.Treasures("baby mimic", "anvil", "parfum");

        // Asks to replace the anvil at index 1, but the mimic gives way instead, and the record
        // carries -1.
        var record = Assert.IsType<ActionTreasureDto>(Pick("wish for riches", replace: 1).Record);

        Assert.Equal(["anvil", "parfum", "wish for riches"], Names(board.treasures));
        // Stats 3 and 2 count twice: gold goes from 10 to 16 and mana reaches 4. The name is still
        // noted as picked only once.
        Assert.Equal((-1, 16, 4), (record.replace, board.gold, board.mana));
        Assert.Equal(["wish for riches"], board.treasuresPickedNames);
    }

    [Fact]
    public void TheAltarLendsExperienceUntilItIsReplaced()
    {
        data.treasures["alchemy altar"].WithStats(1, 2, 4);
        setup.Treasures("anvil", "parfum");

        Pick("alchemy altar");
        Assert.Equal((2, 3, 1), (board.gold, board.level, board.xp));

        // The altar came in third, so index 2 replaces it. The borrowed level goes again, and the
        // experience falls from 1 to 0.
        Pick("third eye", replace: 2);
        Assert.Equal((2, 0, 1), (board.level, board.xp, board.heroSpecific["spell:fusion"]));
        Assert.Equal(["anvil", "parfum", "third eye"], Names(board.treasures));
    }

    /// <summary>
    /// The higher of the two settled treasures decides: 4 leads to a set of level 5. Level 8 is
    /// held at 7, and level 1 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 5)]
    [InlineData(8, 7)]
    public void ABombSettlesTheOtherTreasuresAndOffersAHigherSet(int highest, int offered)
    {
        StockTopTreasureLevels();
        data.treasures["spyglass"].level = 1;
        data.treasures["skips skipping stone"].level = highest;
        setup.Treasures("skips skipping stone", "spyglass");

        Pick("bomb");

        Assert.Equal(["bomb"], Names(board.treasures));
        Assert.Equal((41, 1, 1), (board.hp, board.xp, board.heroSpecific["goldLose"]));
        Assert.Equal([offered, offered, offered], Levels(Assert.Single(board.treasureChoices)));
    }

    /// <summary>
    /// The pending set 4, 2, 4 becomes 5, 3, 5 when the treasure is spent. A map does this only
    /// when it fills the third slot, so with one treasure owned it is kept and the set stays.
    /// </summary>
    [Theory]
    [InlineData("magic runes", 0, "535", false)]
    [InlineData("treasure map", 2, "535", false)]
    [InlineData("treasure map", 1, "424", true)]
    public void RunesAndAMapInTheLastSlotAreSpentOnTheNextSet(string treasure, int owned, string levels, bool kept)
    {
        setup.Treasures(Trinkets([.. Enumerable.Repeat(2, owned)])).TreasureChoice(Trinkets(4, 2, 4));
        data.lobby.round = 2;

        Pick(treasure);

        Assert.Equal((levels, kept), (string.Concat(Levels(board.treasureChoices[0])), board.HasTreasure(treasure)));
        // The redrawn offers keep round 1 although the lobby is in round 2. This matters because
        // the pay for skipping depends on the set's own round.
        Assert.All(board.treasureChoices[0], offer => Assert.Equal(1, offer.roundGotten));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 6, 6 })]
    public void RunesLeaveASetAloneThatTheyCannotRedraw(int[] levels)
    {
        string[] offers = Trinkets(levels);
        setup.TreasureChoice(offers);

        Pick("magic runes");

        Assert.Equal(offers, Names(Assert.Single(board.treasureChoices)));
    }

    [Fact]
    public void PicksChangeTheShopAtOnce()
    {
        data.treasures["daed forge"].WithStats(5, 0, 2);
        data.treasures["merlins hat"].WithStats(3);
        data.treasures["storybook"].WithStats(2, 3);
        data.items["stick"].gold = 0;
        setup.ShopItem("crown").ShopSpell("fog").ShopCharacter("lucky");

        Pick("daed forge");
        Pick("merlins hat");
        Pick("storybook");

        // The setup offers only the crown. The stick arrives through a pick and is marked
        // ethereal, while the crown stays unmarked.
        Assert.Equal(
            [("crown", 8, 0), ("stick", 10, 1)],
            board.shop.items.Values.Select(item => (item.name, item.attack, item.persist["ethereal"]))
        );
        Assert.Equal(
            (0, 3, 4),
            (board.shop.spells[1].gold, board.shop.characters[1].hp, board.shop.characters[1].attack)
        );
    }

    [Theory]
    [InlineData(1, "loki")]
    [InlineData(3, "loki,odin")]
    public void TheMaskOffersNewHeroesAndTakesItsOwnAwayAgain(int took, string heroesLeft)
    {
        setup.Hero("loki", "odin").Treasures("anvil", "parfum");
        string[] fresh = ["ares", "guo", "jack", "pup"];
        // Lists all heroes but five as already used. Odin is on the board himself, so exactly the
        // four fresh ones can be offered.
        board.other.heroesWasList.AddRange(data.heroes.Keys.Except([.. fresh, "odin"]));

        Pick("hero mask");
        Assert.Equal(fresh, Assert.Single(board.heroes).Order());
        Assert.Equal(1, board.heroSpecific["hero mask"]);

        // A value of 1 removes odin, who stands at index 1. A value of 3 lies past the end of the
        // two heroes, and both stay.
        board.heroSpecific["hero mask took"] = took;
        Pick("portal", replace: 2);
        Assert.Equal(heroesLeft, board.hero);
    }

    [Fact]
    public void DaedalusFollowsAPickWithASetOfTheSameLevels()
    {
        data.heroes["daedalus"].stat3 = 0;
        setup.Hero("daedalus").TreasureChoice(Trinkets(3, 5, 3));
        var screen = new RecordingScreen(seat);

        ShopFunctions.ActionTreasure(data, board, 0);
        // The follow-up set has the levels of the one picked from, 3, 5, 3, in falling order.
        Assert.Equal([5, 3, 3], Levels(Assert.Single(board.treasureChoices)));

        // A known treasure takes the drawn one's slot, so the second pick does not depend on
        // chance. That pick brings no further set.
        board.treasureChoices[0][0] = new TreasureData("anvil", 1);
        ShopFunctions.ActionTreasure(data, board, 0);
        Assert.Empty(board.treasureChoices);
        Assert.Single(screen.Calls, call => call.Name == nameof(ITreasureView.ShowChoices));
    }

    [Fact]
    public void ARerolledSetReturnsAtItsLevelsWithItsCurseAndIsNotRaisedTwice()
    {
        StockTopTreasureLevels();
        data.lobbyData.treasure_roll_rounds = 2;
        setup.Hero("morgan").Treasures("spyglass").TreasureChoice([.. Trinkets(3, 8), "cassandras curse"]);
        var curse = board.treasureChoices[0][2];
        using var scope = seat.Enter();

        Assert.IsType<ActionTreasureRoll>(ShopFunctions.ActionTreasureRoll(data, board).Record);
        // The set is out for two rounds, so the first check must bring nothing and the second
        // returns it.
        ShopFunctions.checkRerolledTreasures(data, board, 1);
        Assert.Empty(board.treasureChoices);
        ShopFunctions.checkRerolledTreasures(data, board, 1);

        var set = Assert.Single(board.treasureChoices);
        Assert.Same(curse, set[0]);
        // The spyglass can raise a fresh draw, but the returning set keeps levels 8 and 3.
        Assert.Equal([8, 3], Levels(set[1..]));
        Assert.Equal((1, 0), (board.heroSpecific["goldLose"], board.other.treasuresRolled.Count));

        data.lobbyData.treasure_roll = 0;
        Assert.False(ShopFunctions.ActionTreasureRoll(data, board).Accepted);
    }

    /// <summary>
    /// Each portal shortens the wait by its stat. Two rounds need two portals of 1 or a single one
    /// of 2; for three rounds both are spent and the set is still away.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 1)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 1, 0, 0)]
    public void PortalsAreSpentUntilTheSetIsBack(int rounds, int roundsPerPortal, int portalsLeft, int pending)
    {
        data.lobbyData.treasure_roll_rounds = rounds;
        data.treasures["portal"].WithStats(roundsPerPortal);
        setup.Treasures("portal", "portal").TreasureChoice("anvil");

        ShopFunctions.ActionTreasureRoll(data, board);

        Assert.Equal((portalsLeft, pending), (board.treasures.Count, board.treasureChoices.Count));
    }

    private ActionResult Pick(string treasure, int replace = -1)
    {
        // The set goes in front of any pending one, so index 0 picks it and the older set moves
        // back to index 0 afterwards.
        board.treasureChoices.Insert(0, [new TreasureData(treasure, data.lobby.round)]);
        var result = ShopFunctions.ActionTreasure(data, board, 0, replace);
        Assert.True(result.Accepted);
        return result;
    }
}
