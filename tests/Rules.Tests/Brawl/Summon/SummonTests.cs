/*
 * Checks where summoned characters land and what heroes, treasures and allies add to them. Each
 * test arranges a board, runs SetUp, then calls Summon with an origin place and reads the stats in
 * place order. Summon returns whether a place was found, and its effects build on earlier summons
 * in the same fight, so the order of calls matters.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class SummonTests
{
    private readonly FightOpening fight = new();

    [Fact]
    public void Summons_fill_their_origin_then_below_then_above_until_the_board_is_full()
    {
        fight.Own.Fighters(1, 1, 2, 5);
        fight.SetUp();

        // Select is lazy; ToList makes the six summons happen here, once and in order. Attacks 11
        // to 16 mark which summon went where.
        var placed = Enumerable.Range(11, 6).Select(attack => fight.Summon(Plain, from: 3, attack)).ToList();

        Assert.Equal([true, true, true, true, true, false], placed);
        // Place 3 is filled first, then 1 because 2 is taken, then 4, 6 and 7. The sixth finds no
        // place.
        Assert.Equal("12/1 1/1 11/1 13/1 1/1 14/1 15/1", fight.OwnStats);
    }

    [Fact]
    public void Geppetto_adds_by_level_and_portals_more_with_every_summon()
    {
        fight.Data.heroes["geppetto"].WithStats(100, 10);
        fight.Data.treasures["summoning portal"].WithStats(1, 0);
        fight.Own.Hero("geppetto").Treasures("summoning portal", "summoning portal").Board.level = 4;
        fight.SetUp();

        fight.Summon(Plain, from: 1);
        fight.Summon(Plain, from: 1);

        // The two portals give 1 health each on the first summon and 2 each on the second: 121 + 2
        // = 123, then 121 + 4 = 125.
        Assert.Equal("121/123 121/125", fight.OwnStats);
    }

    [Fact]
    public void Each_reduplicator_works_once_and_keeps_its_charge_on_a_full_board()
    {
        fight.Own.Treasures("reduplicator", "reduplicator", "reduplicator").Fighters(1, 1, 1, 2, 3, 4);
        fight.SetUp();

        fight.Summon(Plain, from: 7, attack: 9);

        Assert.EndsWith("1/1 9/1 9/1 9/1", fight.OwnStats);
        // The summon and two copies fill the last three places. The third reduplicator has no
        // room, so its count stays 0.
        Assert.Equal([1, 1, 0], fight.Board.treasures.Select(treasure => treasure.countCurrent));
    }

    [Fact]
    public void Bearsteins_add_up_without_compounding()
    {
        fight.Data.characters["cat"].race = "animal";
        fight.Data.characters["bearstein"].WithStats(0, 0);
        fight.Own.Character(5, "bearstein").Character(6, "bearstein", upgraded: true);
        fight.SetUp();

        fight.Summon("cat", from: 1, attack: 2, hp: 3);

        // The plain bearstein adds one more helping and the upgraded one two: 2/3 × (1 + 1 + 2) =
        // 8/12. Compounding would give × 2 × 3, or 12/18.
        Assert.StartsWith("8/12 ", fight.OwnStats);
    }

    [Fact]
    public void The_cats_answer_only_to_animals()
    {
        fight.Data.characters["cat"].race = "animal";
        fight.Data.characters["cat lord"].WithStats(0, 10);
        fight.Data.characters["cat familiar"].WithStats(100, 0, 2);
        fight.Own.Character(1, "cat choir").Character(2, "cat lord").Familiar(2, "cat familiar");
        fight.SetUp();

        foreach (string key in new[] { Plain, "cat", "cat" })
            fight.Summon(key, from: 1);

        // The second cat gets the lord's first gift too, through his aura.
        Assert.Equal("23/3 21/1 1/101 21/1 21/1 21/1", fight.OwnStats);
        // The plain summon counts for nothing. Two cats bring the choir from 1 to 3 lasting attack
        // and complete the familiar's pair, worth 100 health to the lord.
        Assert.Equal((3, 101, 2), (fight[1].attack, fight[2].hp, fight.Board.heroSpecific["catsSummoned"]));
    }

    [Fact]
    public void A_summoned_supporter_supports_at_once()
    {
        fight.Own.Fighters(1, 1, 1, 4);
        fight.SetUp();

        fight.Summon("baby root", from: 5);

        Assert.Equal("2/2 1/1 1/1", fight.OwnStats);
    }
}
