/*
 * Checks what happens to a hit on its way to a character: who stops, shares, carries or echoes it,
 * and who gains from it afterwards. Characters, keywords and stats are laid out first, SetUp
 * readies the fight, and then Damage strikes an own place and returns what that character really
 * took. Stat strings list attack before health, with a familiar ahead of its owner. Where the
 * order of events matters, a RecordingScreen joins after SetUp and its queued steps are compared.
 */
namespace Duskmoot.Rules.Tests;

public class DamageTests
{
    private readonly FightOpening fight = new();

    [Fact]
    public void A_shield_and_then_an_egg_each_stop_one_real_hit()
    {
        fight.Own.Fighters(5, 10, 1).Keywords(1, "shield").Item(1, "egg");
        fight.SetUp();

        // The order of the four hits is the point. The amount of -3 does nothing and must not use
        // up the shield; the next two hits spend the shield and then the egg, and the last costs 4
        // of 10 health.
        int[] taken = [fight.Damage(1, -3), fight.Damage(1, 4), fight.Damage(1, 4), fight.Damage(1, 4)];

        Assert.Equal([0, 0, 0, 4], taken);
        Assert.Equal(("5/6", 0), (fight.OwnStats, fight[1].items.Count));
    }

    [Fact]
    public void The_first_chair_with_a_neighbour_diverts_a_share_of_what_hits_behind_it()
    {
        fight.Data.characters["chair"].WithStats(50);
        fight.Own.Character(1, "chair", 1, 10).Fighters(1, 10, 4, 5, 6);
        fight.SetUp();

        // Place 5 lies behind the chair on place 1, so its hit of 5 is halved and rounded down to
        // 2, and goes to the neighbour on place 4. Place 6 is not covered and takes all 5.
        Assert.Equal([0, 5], new[] { fight.Damage(5, 5), fight.Damage(6, 5) });
        Assert.Equal("1/10 1/8 1/10 1/5", fight.OwnStats);

        // Without a neighbour the chair has nobody to pass the hit to, so place 5 now bears it
        // whole.
        fight.Board.characters.Remove(4);
        Assert.Equal(5, fight.Damage(5, 5));
    }

    [Fact]
    public void Links_carry_even_a_stopped_hit_once_for_each_group_and_no_further()
    {
        fight.Data.characters["deacon"].stat2 = 3;
        fight.Own.Character(1, "deacon", 1, 10).Keywords(1, "shield").Fighters(1, 10, 2);
        fight.Enemy.Fighters(1, 10, 1);
        fight.SetUp();
        List<CharData> group = [fight[1], fight[2], fight.Foe(1), new CharData()];
        // The second character stands in both groups and loses 1 for each. The foe stands in one
        // and loses 4, which fits that 1 plus the deacon's stat2 of 3. Since the second character
        // is linked too, passing hits on further would cost more.
        fight[1].linked = [group, [fight[1], fight[2]]];
        fight[2].linked = [group];

        fight.Damage(1, 5);

        // The shield saves the deacon but not the linked ones. The count of 3 shows that the blank
        // CharData was removed from the group.
        Assert.Equal(("1/10 1/8", "1/6", 3), (fight.OwnStats, fight.EnemyStats, group.Count));
    }

    /// <summary>
    /// The familiars have 2 and 3 health. A hit of 9 empties both and leaves 9 - 5 = 4 for the
    /// owner, but a stone familiar swallows the whole rest of the hit when it falls.
    /// </summary>
    [Theory]
    [InlineData("cat familiar", 3, "1/0 1/2 1/10")]
    [InlineData("cat familiar", 9, "1/0 1/0 1/6")]
    [InlineData("stone familiar", 9, "1/0 1/3 1/10")]
    public void Familiars_soak_damage_from_the_lowest_slot_up(string first, int damage, string after)
    {
        fight.Own.Fighters(1, 10, 1).Familiar(1, first, 1, 2).Familiar(1, "cat familiar", 1, 3);
        fight.SetUp();

        fight.Damage(1, damage);

        Assert.Equal(after, fight.OwnStats);
    }

    [Fact]
    public void Retaliation_passes_familiars_by_and_cannot_kill_the_unyielding()
    {
        fight.Own.Fighters(1, 5, 1).Keywords(1, "unyielding").Familiar(1, "cat familiar", 1, 2);
        fight.Enemy.Fighters(20, 9, 1);
        fight.SetUp();

        fight.Attack(1);
        // The blow of 20 skips the familiar and leaves its owner at 1 health. The keyword does not
        // help against the plain hit that follows.
        Assert.Equal(("1/2 1/1", 5), (fight.OwnStats, fight[1].FullHp()));

        fight.Damage(1, 20);
        Assert.Empty(fight.Board.characters);
    }

    [Fact]
    public void Yinyang_echoes_to_different_enemies_and_each_shot_shows_before_its_damage()
    {
        fight.Data.heroes["yinyang"].WithStats(1, 2, 5);
        fight.Own.Hero("yinyang").Fighters(1, 10, 1);
        fight.Enemy.Fighters(1, 10, 1, 7);
        fight.SetUp();
        var screen = new RecordingScreen(fight.Seat);

        fight.Damage(1, 7);

        // stat3 would allow five echoes, but each needs a different enemy and there are two. Both
        // lose 3, the half of 7 rounded down.
        Assert.Equal("1/7 1/7", fight.EnemyStats);
        Assert.Equal(
            ["VisualMummy", "VisualDamage", "VisualMummy", "VisualDamage", "VisualDamage"],
            screen.Queued.Select(step => step.Name)
        );
    }

    [Fact]
    public void An_echo_is_not_echoed_even_when_a_familiar_takes_it()
    {
        foreach (var side in new[] { fight.Own, fight.Enemy })
            side.Hero("yinyang").Fighters(1, 10, 1).Familiar(1, "cat familiar", 1, 10);
        fight.SetUp();

        fight.Damage(1, 3);

        Assert.Equal(("1/7 1/10", "1/7 1/10"), (fight.OwnStats, fight.EnemyStats));
        // With the same hero on both sides an echoed echo would bounce back and forth, so the
        // chain must also end within its limit.
        Assert.False(fight.Run((_, _, _) => GameManager.Chain.FightOverran));
    }

    [Fact]
    public void An_echo_passes_over_those_whom_an_earlier_one_has_killed()
    {
        fight.Data.heroes["yinyang"].stat3 = 2;
        fight.Own.Hero("yinyang").Fighters(1, 10, 1);
        fight.Enemy.Fighters(1, 1, 1, 2);
        fight.SetUp();
        // The link lets the first echo kill both enemies, so the second must notice that its
        // target is already dead.
        fight.Foe(1).linked = fight.Foe(2).linked = [
            [fight.Foe(1), fight.Foe(2)],
        ];

        fight.Damage(1, 1);

        Assert.Empty(fight.Enemy.Board.characters);
    }

    /// <summary>
    /// An upgraded ally doubles its stats: 1 + 2*3 = 7 attack and 10 + 2*2 = 14 health. The priest
    /// needs real damage, and with a stat2 of -1 uses stat1 for attack as well: 1 + 2*2 = 5.
    /// </summary>
    [Theory]
    [InlineData("protector", 3, 0, "7/14", 10)]
    [InlineData("guardian priest", 3, 0, "1/10", 10)]
    [InlineData("guardian priest", 3, 1, "7/13", 14)]
    [InlineData("guardian priest", -1, 1, "5/13", 14)]
    [InlineData("darkwood creeper", 3, 0, "7/14", 14)]
    [InlineData("darkwood creeper", 3, 10, "1/0", 10)]
    public void Allies_strengthen_a_survivor(string ally, int stat2, int damage, string after, int lastingHp)
    {
        fight.Data.characters[ally].WithStats(2, stat2);
        fight.Own.Fighters(1, 10, 1).Character(7, ally, upgraded: true);
        fight.SetUp();
        // The reference is taken before the hit because a character who dies leaves the board.
        var hit = fight[1];

        fight.Damage(1, damage);

        Assert.Equal((after, lastingHp), ($"{hit.attackCurrent}/{hit.hpCurrent}", hit.hp));
    }

    [Fact]
    public void Angry_and_the_plowman_react_even_to_a_deadly_hit_and_the_others_only_alive()
    {
        fight.Own.Character(1, "angry", 1, 2).Character(2, "greedy", 1, 2).Character(3, "martyr acolyte", 1, 2);
        fight.Own.Character(4, "determined plowman", 1, 3).Character(5, "nutcracker", 1, 2);
        fight[3].raceAdd = "dwarf";
        fight.SetUp();
        var plowman = fight[4];

        foreach (int place in new[] { 1, 1, 2, 2, 3, 5 })
            fight.Damage(place, 1);
        foreach (string source in new[] { "h", "s", "c" })
            fight.Damage(4, 1, source);

        Assert.Equal((4, 4), (fight[3].attackCurrent, fight[3].hpCurrent));
        // The plowman's three hits differ in source and leave a count of 2. The third uses up its
        // 3 health, so it is read through the reference taken earlier.
        Assert.Equal((11, 2, 1), (fight.Board.gold, plowman.persist["plowman"], fight.Board.treasureChoices.Count));
    }

    [Fact]
    public void Briar_pays_once_and_a_sunlit_creeper_spreads_bark_up_to_its_limit()
    {
        fight.Data.characters["darkwood creeper"].WithStats(0, 0, 10, 1, 2);
        fight.Own.Character(1, "darkwood creeper", 1, 5).Fighters(1, 1, 2);
        fight.SetUp();
        (fight[1].custom["sunlight"], fight[1].custom["briar counter"], fight[1].custom["briar"]) = (1, 2, 100);

        for (int hit = 0; hit < 4; hit++)
            fight.Damage(1, 0);

        // Bark works for two of the four hits, although they deal 0: 1 + 2*10 = 21 health and 1 +
        // 2*1 = 3 attack for the neighbour. The creeper gets the same and a single 100 from the
        // briar: 5 + 20 + 100 = 125.
        Assert.Equal(("3/125 3/21", 100), (fight.OwnStats, fight.Board.heroSpecific["briar"]));
    }
}
