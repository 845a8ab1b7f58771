/*
 * Checks how strong a hero's own attack is and whom it hits at the opening and at the end of a
 * fight. HeroAttackDto works out attack and number of hits from heroes, treasures, level and
 * counters; heroAttackStart and heroAttack then spend them on the enemy board. The helpers at the
 * bottom run these calls through fight.Run, the parting blow with end set to true.
 */
namespace Duskmoot.Rules.Tests;

public class HeroAttackTests
{
    private readonly FightOpening fight = new();

    [Fact]
    public void The_best_hero_is_raised_by_level_treasures_and_counters_and_then_multiplied()
    {
        Assert.Equal((0, 1), Value());

        fight.Own.Hero("ares", "merlin").Treasures("mimic", "silver cross", "garlic cabinet");
        (fight.Data.heroes["ares"].attack, fight.Data.heroes["merlin"].attackCount) = (3, 2);
        fight.Data.treasures["garlic cabinet"].WithStats(1, 10);
        fight.Data.lobbyData.hero_attack_scaling = 100;
        (fight.Board.levelBefore, fight.Board.level) = (3, 4);
        // With several heroes the best value of each kind counts: the attack of 3 comes from ares
        // and the hit count of 2 from merlin, before treasures and level raise them.
        Assert.Equal((3 + 100 + 2 + 20, 4), Value());

        fight.Own.Fighters(1, 1, 1);
        fight.Seat.phase = SeatPhase.Recruit;
        var counters = fight.Board.custom;
        (fight.Board.heroSpecific["attack"], counters["attack"], counters["attackCount"]) = (1, 1, 1);
        (counters["attackMult"], counters["attackMultEnd"], counters["attackDivideEnd"]) = (2, 3, 2);
        Assert.Equal((207 * 3, 5), Value());
        // The end counters apply just to the parting blow: 621 * 3 / 2 is 931.5, rounded down to
        // 931.
        Assert.Equal((931, 5), Value(end: true));

        // A divisor of 0 switches off the multiplier for the end as well, so the result is 621
        // again and not 1863.
        counters["attackDivideEnd"] = 0;
        Assert.Equal((207 * 3, 5), Value(end: true));
    }

    [Fact]
    public void Ares_opens_the_fight_and_picks_a_target_anew_for_each_hit()
    {
        fight.Own.Hero("ares");
        fight.Data.heroes["ares"].attackCount = 3;
        fight.Enemy.Hero("merlin").Fighters(1, 1, 1).Fighters(1, 9, 5).Board.combat_spells.Add("poisoned well");
        fight.SetUp();

        fight.Run(BrawlFunctions.heroAttackStart);

        // The first hit kills the 1/1 in front, and the other two must look for a new target and
        // take 9 down to 7. The poisoned well does not blunt these opening hits.
        Assert.Equal("1/7", fight.EnemyStats);
    }

    [Fact]
    public void A_hero_strikes_nobody_when_only_a_copy_set_aside_is_left()
    {
        fight.Own.Hero("ares");
        fight.Data.heroes["ares"].attackCount = 2;
        fight.Enemy.Fighters(1, 1, 1).Character(-1, "cat", attack: 1, hp: 1);
        fight.SetUp();

        fight.Run(BrawlFunctions.heroAttackStart);

        // The first hit kills the fighter at place 1. The second must find nobody, since place -1
        // is no valid target, and end without an error.
        Assert.Equal([-1], fight.Enemy.Board.characters.Keys);
    }

    [Fact]
    public void A_poisoned_well_makes_the_parting_blow_harmless_but_it_is_still_aimed()
    {
        fight.Own.Hero("merlin");
        fight.Enemy.Fighters(1, 1, 1, 2).Board.combat_spells.Add("poisoned well");
        fight.SetUp();

        PartingBlow();

        Assert.Equal("1/1 1/1", fight.EnemyStats);
        // A changed seed shows that a target was drawn although no damage came of it. Skipping the
        // draw would shift each later random choice.
        Assert.NotEqual(Util.StartSeed, fight.Seat.seed);
    }

    [Theory]
    [InlineData(0, "1/5 1/6")]
    [InlineData(1, "1/5")]
    public void The_talisman_kills_the_healthiest_through_any_shield(int multiplies, string left)
    {
        fight.Data.treasures["hunter talisman"].WithStats(1, multiplies);
        fight.Own.Treasures("hunter talisman", "mimic");
        fight.Enemy.Fighters(1, 5, 1).Fighters(1, 6, 2).Fighters(1, 7, 7).Keywords(7, "shield");
        // One kill takes the shielded 7. When the second stat is 1 the mimic adds another, which
        // takes the 6 as the healthiest one left.
        fight.SetUp();

        PartingBlow();

        Assert.Equal(left, fight.EnemyStats);
    }

    private void PartingBlow() =>
        fight.Run((data, own, enemy) => BrawlFunctions.heroAttack(data, own, enemy, end: true));

    /// <summary>
    /// Works out the hero attack without striking, so a test can change counters and ask again on
    /// the same board.
    /// </summary>
    private (int, int) Value(bool end = false)
    {
        var hero = fight.Run((data, own, _) => new HeroAttackDto(data, own, end));
        return (hero.attack, hero.attackCount);
    }
}
