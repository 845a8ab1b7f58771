/*
 * Checks the passage from a finished brawl back to the shop: what spoils, ripens, merges, leaves
 * or pays out. EndRounds plays whole rounds by setting the fighting phase, running SetUp and
 * calling EndRound, which moves the seat to Settling and runs the rule inside its scope. Tests for
 * effects with a clock choose the number of rounds so that the effect comes due or stays just
 * short of it. EndRound is called alone when a test must change the fight after SetUp.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class ShopStartTests
{
    private readonly FightOpening fight = new();

    private GameDataDto Data => fight.Data;

    private BoardDto Board => fight.Board;

    private IEnumerable<string> Treasures => Board.treasures.Select(treasure => treasure.name);

    /// <summary>
    /// Half of 5 is 2.5, which ends as 3, and -5 ends as -3, so halves round away from zero on both
    /// sides. A win adds the wagered 3 attack and 2 hp for good; without one the wager is simply
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3)]
    [InlineData(0, 1, 1)]
    public void FoodSpoilsAndOnlyAWinPaysTheWager(int winner, int attack, int hp)
    {
        fight.Own.Character(1, Plain);
        var c = fight[1];
        (c.hpTemp, c.attackTemp, c.hpWin, c.attackWin, c.persist["preserve"]) = (5, -5, 2, 3, 50);

        EndRounds(1, winner);

        Assert.Equal((3, -3), (c.hpTemp, c.attackTemp));
        Assert.Equal((attack, hp, 0, 0), (c.attack, c.hp, c.attackWin, c.hpWin));
    }

    [Fact]
    public void CharactersCountTheRounds()
    {
        Data.characters["potato"].WithStats(2);
        Data.characters["happy little tree"].WithStats(1, 10);
        Data.characters["rock"].WithStats(9);
        Data.characters["playful dachshund"].WithStats(1, 1, 2);
        fight.Own.Character(1, "potato").Character(2, "happy little tree").Character(3, "rock");
        fight.Own.Character(4, "playful dachshund");
        (fight[1].persist["keyword:flying"], fight[3].persist["keyword:flying"]) = (5, 6);

        EndRounds(5, winner: 0);

        // Comparing the whole JSON shows that a keyword whose rounds have run out is removed, not
        // left at 0. The rock began with 6 and still has 1.
        Assert.Equal("""{"potato":3}""", Json.Write(fight[1].persist));
        Assert.Equal((21, 6), (fight[2].attack, fight[2].hp));
        Assert.Equal((5, 1), (fight[3].quest, fight[3].persist["keyword:flying"]));
        // Keys are sorted because the test is about which marks exist, not the order they were
        // added in.
        Assert.Equal(["p1", "p2", "p3", "posActive"], fight[4].persist.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ATraderThatFoughtOnAnothersPlaceLeavesOnlyItsOwn()
    {
        Data.characters["todays trader"].WithStats(1, 1, 4);
        fight.Own.Character(1, Plain).Character(8, "todays trader");
        // The reference is taken before the round ends, so that the shop can be checked for this
        // very object.
        var trader = fight[8];
        fight.SetUp();
        (trader.positionCurrent, trader.persist["today"]) = (1, 1);

        // EndRounds would run SetUp again after the position was changed by hand, so only the end
        // of the round is played.
        EndRound();

        Assert.Equal([1], Board.characters.Keys);
        Assert.Same(trader, Board.shop.characters[2]);
        Assert.Equal(4, trader.cost);
    }

    [Fact]
    public void TemporaryFormsEndAndTheirCopiesMergeWithoutAScreen()
    {
        fight.Own.Character(1, "cinderella").Character(2, "cinderella").Character(3, Plain).Character(4, "parrot");
        (fight[3].mixaName, fight[3].persist["mixa-c"]) = ("cinderella", 1);

        EndRounds(1);

        // Place 3 turns back into a cinderella first, which makes three copies, and these merge
        // into one upgraded card. The parrot has no partners and stays as it is.
        Assert.Equal([("cinderella", true), ("parrot", false)], Board.allChars().Select(c => (c.name, c.upgraded)));
        Assert.Equal("glass slipper", Assert.Single(Board.shop.items).Value.name);
    }

    [Fact]
    public void ADivinedCardReachesTheShopWhenItsTimeHasCome()
    {
        Data.spells["divining rod"].WithStats(2);
        fight.Own.Character(-1, "cat").Character(-2, "pig");
        (fight[-1].persist["divining"], fight[-2].persist["divining"]) = (1, 0);

        EndRounds(1);

        // The cat's count of 1 reaches the rod's 2 in this round and the card moves to the shop,
        // while the pig's count starts at 0 and it has to wait.
        Assert.Equal([-2], Board.characters.Keys);
        Assert.Equal("cat", Board.shop.characters[1].name);
    }

    /// <summary>
    /// The crystal saves the hero without using up the last stand, so survived stays 0. A hero who
    /// has already survived as often as survive_max allows keeps his -3 hp.
    /// </summary>
    [Theory]
    [InlineData("chrono crystal", 0, 1, 0)]
    [InlineData("ring of regeneration", 0, 1, 1)]
    [InlineData("ring of regeneration", 1, -3, 1)]
    public void AFallenHeroIsSavedByTheCrystalOrALastStand(string treasure, int survived, int hp, int survivedAfter)
    {
        Data.lobbyData.survive_max = 1;
        (Board.hp, Board.survived) = (-3, survived);
        fight.Own.Treasures(treasure);

        EndRounds(1, winner: -1);

        Assert.Equal((hp, survivedAfter), (Board.hp, Board.survived));
        Assert.DoesNotContain("chrono crystal", Treasures);
    }

    /// <summary>
    /// Two copies, each doubled by the mimic, apply a stat four times: the wheel gives 4 times 2 hp
    /// and 4 times 3 gold, and the roads take 4 times 4 rolls. The rainbow's copies are used up,
    /// leaving only the mimic.
    /// </summary>
    [Theory]
    [InlineData("spinning wheel", 8, 12, 0, 3)]
    [InlineData("end rainbow", 0, 12, 0, 1)]
    [InlineData("wish for riches", 0, 8, 0, 3)]
    [InlineData("stone roads", 0, 0, -16, 3)]
    public void TwoCopiesUnderAMimicPayFourfold(string key, int hp, int gold, int rolls, int treasuresLeft)
    {
        Data.treasures[key].WithStats(2, 3, 4);
        fight.Own.Treasures(key, "mimic", key);

        EndRounds(1);

        Assert.Equal((40 + hp, 10 + gold, rolls), (Board.hp, Board.gold, Board.heroSpecific["free_rolls"]));
        Assert.Equal(treasuresLeft, Board.treasures.Count);
    }

    [Theory]
    [InlineData("locked chest", 4, 1)]
    [InlineData("wish for", 2, 1)]
    [InlineData("matryoshka doll", 0, 1)]
    [InlineData("excaliburs scabbard", 0, 3)]
    public void RipeTreasuresFireAndLeaveFromTheLastSlot(string key, int choiceSets, int hp)
    {
        Data.treasures[key].WithStats(2, 3);
        fight.Own.Treasures(key, "mimic", key).Character(1, Plain);
        EndRounds(1);
        // After one of the two rounds nothing has fired yet. The screen is attached only now, so
        // it records just the second round.
        Assert.Equal(3, Board.treasures.Count);
        var screen = new RecordingScreen(fight.Seat);

        EndRounds(1);

        Assert.Equal(["mimic"], Treasures);
        Assert.Equal((choiceSets, hp), (Board.treasureChoices.Count, fight[1].hp));
        var destroyed = screen.Calls.Where(call => call.Name == nameof(ITreasureView.DestroyVisuals));
        // Slot 2 is cleared before slot 0, so the lower index is still right when its turn comes.
        Assert.Equal([2, 0], destroyed.Select(call => call.Arguments[0]));
    }

    // The chest has left its slot when its sets are counted, so Aladdin, who favours the last slots, adds none for it.
    [Theory]
    [InlineData("aladdin", 1)]
    [InlineData("sinbad", 2)]
    public void AnOpenedChestCountsItsSetsOnceItHasLeft(string hero, int choiceSets)
    {
        const string Other = "sword of fire and ice";
        Data.heroes[hero].WithStats(1, 1);
        // WithStats returns the card, so its level can be set in the same statement.
        Data.treasures["locked chest"].WithStats(1, 3).level = 1;
        Data.treasures[Other].level = 5;
        fight.Own.Hero(hero).Treasures(Other, Other, "locked chest");

        EndRounds(1);

        // A single chest without a mimic gives one set, so the second set under sinbad is the
        // hero's addition.
        Assert.Equal([Other, Other], Treasures);
        Assert.Equal(choiceSets, Board.treasureChoices.Count);
    }

    [Fact]
    public void PandorasBoxBecomesATreasureInItsOwnSlot()
    {
        Data.treasures["pandoras box"].WithStats(1, 5);
        fight.Own.Treasures("pandoras box", "mimic");

        EndRounds(1);

        // Assert.Single also proves that just one treasure was picked, so the mimic beside the box
        // does not double it.
        Assert.Equal([Assert.Single(Board.treasuresPickedNames), "mimic"], Treasures);
        Assert.Equal(5, Data.Card(Board.treasures[0]).level);
    }

    /// <summary>
    /// Five rounds hold two full pairs, so growth comes twice. Sisyphus gives 3 attack and 2 hp
    /// each time, making 7 and 5, but nothing for ties; demeter gives 8 of both at level 4, making
    /// 17.
    /// </summary>
    [Theory]
    [InlineData("sisyphus", -1, 7, 5)]
    [InlineData("sisyphus", 0, 1, 1)]
    [InlineData("demeter", 0, 17, 17)]
    public void HeroesGrowTheBoardEverySecondRound(string hero, int winner, int attack, int hp)
    {
        Data.heroes[hero].WithStats(2, 3, 2);
        Board.level = Board.levelBefore = 4;
        fight.Own.Hero(hero).Character(1, Plain);

        EndRounds(5, winner);

        Assert.Equal((attack, hp), (fight[1].attack, fight[1].hp));
    }

    [Fact]
    public void HeroesWithAClockPayWhenItComesRound()
    {
        Data.heroes["guanyin"].WithStats(2);
        Data.heroes["odysseus"].WithStats(3);
        Data.heroes["cassandra"].WithStats(2, 3);
        fight.Own.Hero("guanyin", "odysseus", "cassandra");

        EndRounds(5);

        // In five rounds a clock of 2 comes round twice and a clock of 3 once, which gives the
        // three sets of choices.
        Assert.Equal((2 + 1, 3), (Board.treasureChoices.Count, Board.heroSpecific["spell:xp roll"]));
    }

    [Fact]
    public void TheRabbitForgetsTheRowsButKeepsTheHandAndTheItems()
    {
        fight
            .Own.Hero("forgetful rabbit")
            .Character(1, Plain)
            .Item(1, "cabbage")
            .Character(7, "cat")
            .Character(8, "pig");

        EndRounds(1);

        // Places 1 and 7 belong to the rows and are emptied, while place 8 is in the hand.
        Assert.Equal([8], Board.characters.Keys);
        Assert.Equal(("cabbage", 0), (Board.shop.items[1].name, Board.shop.items[1].gold));
    }

    [Fact]
    public void TheQueenFavoursFourOfSevenPlacesInSixDraws()
    {
        fight.Own.Hero("queen");

        EndRounds(1);

        // Replays the draws from the same start. Their results are dropped, since only the final
        // seed is compared; the seventh place needs no draw, as it is the only one left.
        Util.seed = Util.StartSeed;
        for (int placesLeft = 7; placesLeft > 1; placesLeft--)
            Util.getSeededRandom(1, placesLeft);
        Assert.Equal(Util.seed, fight.Seat.seed);
        Assert.Equal(
            [1, 1, 1, 1, 2, 2, 2],
            Enumerable.Range(1, 7).Select(p => Board.heroSpecific["queen-" + p]).Order()
        );
    }

    private void EndRounds(int rounds, int winner = 1)
    {
        // EndRound leaves the seat in Settling, so the phase has to be set back before each SetUp.
        for (int round = 0; round < rounds; round++)
        {
            fight.Seat.phase = SeatPhase.Fighting;
            fight.SetUp();
            EndRound(winner);
        }
    }

    private void EndRound(int winner = 1)
    {
        fight.Seat.phase = SeatPhase.Settling;
        using var scope = fight.Seat.Enter();
        // The last argument is the hero's hp as it stands now, which may already be below zero.
        BrawlFunctions.onBrawlFinishShopStart(Data, Board, fight.Enemy.Board, winner, Board.hp);
    }
}
