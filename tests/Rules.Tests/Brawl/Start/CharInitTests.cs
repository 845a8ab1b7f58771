/*
 * Checks how a board is prepared for a fight: the counters taken from its rows, the counters that
 * treasures feed, and the current values rebuilt from lasting ones. Tests arrange cards through
 * FightOpening and then run Preview, SetUp or, in one case, saveBoardChars directly. Several
 * compare a preview with a fight, because gold, upgrades and imitation may change only in the
 * latter.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class CharInitTests
{
    private readonly FightOpening fight = new();

    [Fact]
    public void TheBoardCountsItsRowsAndKeepsTheHandApart()
    {
        fight.Data.characters[Plain].race = "royal monster";
        fight.Own.Character(8, "box").Familiar(8, "stone familiar").Character(1, Plain).Character(5, Plain);
        fight[5].alignment = -1;
        fight[1].persist["phoenix"] = 1;
        using var scope = fight.Seat.Enter();

        var snapshot = BrawlFunctions.saveBoardChars(fight.Data, fight.Board, 7, onlyMock: false);

        // Place 8 is the hand. Two fighters in the rows leave 7 - 2 = 5 free spaces, and the box
        // in the hand leaves box-onboard at 0.
        string[] counters =
        [
            "royal",
            "royal monster",
            "races",
            "handStart",
            "boardSpacesFree",
            "levelSameCountMax",
            "box-onboard",
        ];
        Assert.Equal([2, 2, 4, 2, 5, 2, 0], counters.Select(key => fight.Board.custom[key]));
        // The snapshot does include the hand, although the row counters leave it out.
        Assert.Equal([fight[1], fight[5], fight[8]], snapshot.Values);
        Assert.Empty(fight[1].persist);
    }

    [Theory]
    [InlineData("carrot", "carrot", 4)]
    [InlineData("aura scarf", "scarf-3", 4)]
    [InlineData("drumroll", "entranceMult", 9)]
    [InlineData("slay blade", "slayAdd", 8)]
    [InlineData("grimoire", "grimoire", 12)]
    [InlineData("seat", "seat-pos", 4)]
    [InlineData("seat", "seat-attack", 12)]
    public void TwoCopiesUnderAMimicAreCountedAfreshByEachPreview(string treasure, string counter, int expected)
    {
        fight.Data.treasures[treasure].WithStats(2, 3, 4);
        fight.Own.Treasures("mimic", treasure, treasure);

        fight.Preview();
        // The second run is the point: a counter that was not reset would double. For slay blade,
        // 2 copies × stat 2 × 2 for the mimic is 8, where adding up would give 16.
        fight.Preview();

        Assert.Equal(expected, fight.Board.custom[counter]);
    }

    [Fact]
    public void TheGoldenKingTakesHisGoldAndUpgradesOnlyInAFight()
    {
        fight.Data.treasures["celestial chess"].WithStats(5, 12);
        fight.Own.Treasures("celestial chess").Character(1, Plain, 3, 4).Character(2, Plain, 3, 4, upgraded: true);

        fight.Preview();
        Assert.Equal(("3/4 3/4", 10), (fight.OwnStats, fight.Board.gold));

        fight.Seat.phase = SeatPhase.Fighting;
        fight.SetUp();
        // The 10 gold is spent and the fighter that was not upgraded gains 1/1; the one already
        // upgraded stays at 3/4.
        Assert.Equal(("4/5 3/4", 0), (fight.OwnStats, fight.Board.gold));
        // The upgrade is held in the current flag alone, so the lasting card is unchanged.
        Assert.Equal((true, false), (fight[1].upgradedCurrent, fight[1].upgraded));
    }

    [Fact]
    public void FightValuesAreRebuiltFromLastingStatsItemsAndLight()
    {
        fight.Data.items["crown"].WithStats(2, 3);
        fight.Own.Character(1, Plain, 3, 4).Item(1, "crown").Item(1, "shadow orb").Familiar(1, "stone familiar");
        (fight[1].hpTemp, fight[1].attackWin, fight[1].damageCurrent) = (10, 20, 7);
        fight[1].persist["keyword:flying"] = 2;
        var counters = fight.Board.heroSpecific;
        (counters["quests"], counters["sun-1"], counters["moon-1"]) = (2, 100, 200);

        fight.SetUp();

        // The familiar is listed before its bearer and shows the light alone: 1/1 plus 200/100.
        // The bearer's attack is 3 + 20 won + 2 from two items + crown 3 × 2 quests + 200 = 231;
        // its health is 4 + 10 + 2 + 2 × 2 + 100 = 120.
        Assert.Equal("201/101 231/120", fight.OwnStats);
        // The damage of 7 left on the character is cleared, and the persisted keyword is written
        // out with its remaining fights.
        Assert.Equal((" flying (2 fights) stealth", 0), (fight[1].keywordsCurrent, fight[1].damageCurrent));
        Assert.Equal((1, 2), (counters["stealth"], fight.Board.custom["items"]));
    }

    [Theory]
    [InlineData(2, false, "gingerbread knight")]
    [InlineData(2, true, "parrot")]
    [InlineData(5, false, "parrot")]
    public void AParrotImitatesItsRowNeighbourOnlyInAFight(int place, bool preview, string expected)
    {
        fight.Data.characters["gingerbread knight"].WithStats(40, 5);
        // Places 4 and 5 are neighbours by number but lie in different rows, so the parrot in
        // place 5 finds nobody to imitate.
        fight.Own.Character(place - 1, "gingerbread knight").Character(place, "parrot");

        if (preview)
            fight.Preview();
        else
            fight.SetUp();

        Assert.Equal(expected, fight[place].name);
        Assert.Equal(expected == "parrot" ? "6/6 1/1" : "6/6 6/6", fight.OwnStats);
    }
}
