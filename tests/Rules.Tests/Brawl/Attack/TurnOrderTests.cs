/*
 * Checks whose turn it is to attack and which side begins. A BrawlAttackDto keeps the position
 * between calls, and each Attack performs one turn. The tests give attackers different attack
 * values and read the damage on a single enemy to learn who struck.
 */
namespace Duskmoot.Rules.Tests;

public class TurnOrderTests
{
    private readonly FightOpening fight = new();
    private readonly BrawlAttackDto cursor;

    public TurnOrderTests()
    {
        // With 0 attack and 1000 health this enemy harms nobody and outlasts the turns, so it can
        // serve as the gauge for Turn.
        fight.Enemy.Fighters(0, 1000, 1);
        cursor = new BrawlAttackDto(fight.Board, fight.Enemy.Board);
    }

    [Theory]
    [InlineData("merlin", new[] { 1, 3, 7, 1 })]
    [InlineData("gothel", new[] { 7, 3, 1, 7 })]
    [InlineData("yinyang", new[] { 0, 0, 0, 0 })]
    public void The_turn_goes_round_those_with_attack(string hero, int[] blows)
    {
        fight.Data.heroes[hero].WithStats(0, 0, 0);
        fight.Own.Hero(hero).Fighters(1, 9, 1).Fighters(0, 9, 2).Fighters(3, 9, 3).Fighters(7, 9, 7);
        fight.SetUp();

        Assert.Equal(blows, Turns(4));
        // Yinyang's turns deal 0 damage but still find an attacker, unlike a pass, which leaves
        // the position at -1.
        Assert.NotEqual(-1, cursor.positionAttack);
    }

    [Fact]
    public void After_a_pass_the_search_starts_at_the_last_place()
    {
        fight.Own.Fighters(0, 9, 1, 7);
        fight.SetUp();
        Assert.Equal([0], Turns(1));
        // Nobody has attack, so the turn passes and the position falls back to -1. The next search
        // therefore begins at place 7 and then wraps round to 1.
        Assert.Equal(-1, cursor.positionAttack);

        (fight[1].attackCurrent, fight[7].attackCurrent) = (1, 7);
        Assert.Equal([7, 1], Turns(2));
    }

    [Fact]
    public void Familiars_attack_from_the_highest_slot_down_and_then_their_owner_even_without_attack()
    {
        fight.Own.Fighters(0, 9, 1).Fighters(2, 9, 2);
        foreach (int attack in new[] { 10, 0, 30 })
            fight.Own.Familiar(1, "stone familiar", attack, hp: 9);
        fight.SetUp();

        // The familiar with 0 attack gets no turn; the single 0 is the owner's. Then the fighter
        // at place 2 strikes, and the round starts again at 30.
        Assert.Equal([30, 10, 0, 2, 30], Turns(5));
        Assert.Equal(1, fight[1].custom["attacked"]);
    }

    [Theory]
    [InlineData(FightOpening.Plain, 5)]
    [InlineData("pig", 2)]
    public void Whoever_takes_the_last_attackers_place_goes_next_but_for_a_pig(string heir, int blow)
    {
        fight.Own.Fighters(1, 9, 1).Fighters(2, 9, 2);
        fight.SetUp();
        Turns(1);
        fight.Board.characters.Remove(1);
        fight.Summon(heir, from: 1, attack: 5);

        // The newcomer at place 1 strikes for 5 although that place has just had its turn. A pig
        // is passed over, so place 2 strikes for 2.
        Assert.Equal([blow], Turns(1));
    }

    [Fact]
    public void Sandals_count_double_for_the_first_attack_and_only_a_tie_is_drawn()
    {
        bool OwnGoesFirst() => fight.Run(FightUtilFunctions.heroGoFirst);
        fight.Own.Hero("sad drac");
        Assert.True(OwnGoesFirst());
        fight.Enemy.Treasures("hermes sandals");
        // One pair of sandals outweighs the hero who won the line before, so the lead changes
        // sides. The seed stays put because nothing had to be drawn.
        Assert.False(OwnGoesFirst());
        Assert.Equal(Util.StartSeed, fight.Seat.seed);

        fight.Board.combat_spells.Add("hermes magic beans");
        // The beans bring both sides level. The expected side is worked out from the start seed by
        // the same step as the draw, where a last digit below 5 lets the own side begin.
        Assert.Equal((37 * Util.StartSeed + 1019) % 10 < 5, OwnGoesFirst());
        Assert.NotEqual(Util.StartSeed, fight.Seat.seed);
    }

    // Attackers are told apart by the damage that they deal.
    private List<int> Turns(int count) => [.. Enumerable.Range(0, count).Select(_ => Turn())];

    /// <summary>
    /// Returns the damage of one turn, which is 0 both for a pass and for an attacker without
    /// attack.
    /// </summary>
    private int Turn()
    {
        int before = fight.Foe(1).hpCurrent;
        fight.Run((data, _, _) => cursor.Attack(data));
        return before - fight.Foe(1).hpCurrent;
    }
}
