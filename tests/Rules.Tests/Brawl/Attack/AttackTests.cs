/*
 * Plays single attacks on a small board and checks what the blow, the answer to it and the cards
 * around them leave behind. A test places characters and treasures through fight.Own and
 * fight.Enemy, adjusts card stats in fight.Data, calls SetUp and then Attack with the attacker's
 * place. SetUp has to come before the first attack, and some counters are written after it.
 * Results are mostly read from OwnStats and EnemyStats, which list attack/health by ascending
 * place.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class AttackTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so changes to the boards or card stats do
    /// not leak into the next one.
    /// </summary>
    private readonly FightOpening fight = new();

    [Theory]
    [InlineData(Plain, "", "3/6")]
    [InlineData(Plain, "ranged", "3/10")]
    [InlineData(Plain, "stealth", "3/6")]
    [InlineData("oceancrab", "stealth", "3/8")]
    public void Both_of_two_attacks_are_answered_unless_the_attacker_is_out_of_reach(
        string key,
        string keywords,
        string after
    )
    {
        // The attacker starts at 3/10 against 2/10. Two blows of 3 leave the enemy at 4, and two
        // answers of 2 leave 6; ranged avoids both answers, while the oceancrab with stealth takes
        // just one and keeps 8.
        fight.Own.Character(1, key, 3, 10).Keywords(1, keywords);
        fight.Enemy.Fighters(2, 10, 1);
        fight.SetUp();

        fight.Attack(1);
        fight.Attack(1);

        Assert.Equal((after, "2/4"), (fight.OwnStats, fight.EnemyStats));
    }

    [Fact]
    public void An_attacker_killed_by_the_answer_still_strikes_and_slays_before_either_dies()
    {
        fight.Own.Character(1, "tengu", 3, 1);
        fight.Enemy.Fighters(2, 3, 2);
        fight.SetUp();
        // The tengu, the transcript and the screen are taken before the attack, because the tengu
        // has left the board by the time its hp is checked.
        var (tengu, lines, screen) = (fight[1], fight.Transcribe(), new RecordingScreen(fight.Seat));

        fight.Attack(1);

        // The answer takes the tengu to 1 - 2 = -1 current health. Its slay still adds 1/1 for
        // good, which raises hp from 1 to 2 and attack from 3 to 4 without reviving it.
        Assert.Equal(("", "", 2), (fight.OwnStats, fight.EnemyStats, tengu.hp));
        string[] expected =
        [
            $"1 seed {Util.StartSeed}: attackBefore",
            $"1 seed {Util.StartSeed}: attack tengu 3/1 pos 1 -> asdf 2/3 pos 2",
            $"1 seed {Util.StartSeed}: damage tengu 2 source c",
            $"2 seed {Util.StartSeed}: damage asdf 3 source c",
            $"1 seed {Util.StartSeed}:+ tengu at 1 1/1 perm",
            $"1 seed {Util.StartSeed}: slayAfter tengu 4/-1 pos 1",
            $"1 seed {Util.StartSeed}: attackAfter tengu 4/-1 pos 1 -> asdf 2/0 pos 2",
        ];
        // Intersect keeps the order of the transcript and drops other lines, so this checks the
        // sequence of the named steps while leaving room for more in between. The start seed in
        // each line also means that no random draw may come before it.
        Assert.Equal(expected, lines.Intersect(expected));
        Assert.Equal(
            "VisualAttack VisualBuff VisualBuff VisualDeath Sound VisualParticlesOnChar VisualDeath VisualDelay",
            string.Join(' ', screen.Queued.Select(step => step.Name).Where(name => name != "BoostLose"))
        );
    }

    [Fact]
    public void The_stars_of_both_sides_tick_only_when_an_attack_finds_a_target()
    {
        fight.Own.Fighters(1, 20, 1);
        fight.SetUp();
        fight.Board.stars[1] = new StarData(damage: 9, timer: 2);
        fight.Enemy.Board.stars[1] = new StarData(damage: 5, timer: 1);
        // There is no enemy yet, so this attack must neither mark the attacker nor move a star. If
        // it did, the timer of 2 would be used up by the second attack.
        fight.Attack(1);
        Assert.False(fight[1].custom.ContainsKey("attacked"));

        // This fighter arrives after SetUp, so its current health is filled in by hand.
        fight.Enemy.Fighters(0, 20, 1).Board.characters[1].hpCurrent = 20;
        fight.Attack(1);

        // With a target present both timers drop by one. The enemy star reaches 0, deals 5 of the
        // 20 health and is removed; the own star goes from 2 to 1.
        Assert.Equal(("1/15", 1, 0), (fight.OwnStats, fight.Board.stars[1].timer, fight.Enemy.Board.stars.Count));
    }

    [Fact]
    public void Spears_and_twigs_strengthen_the_very_blow()
    {
        fight.Own.Treasures("spear of achilles", "spear of achilles").Fighters(13, 1, 1).Keywords(1, "stealth");
        fight.Own.Character(5, "twig").Character(6, "twig");
        fight.Enemy.Fighters(0, 20, 1);
        fight.SetUp();
        (fight[5].custom["twig"], fight[6].custom["twig"]) = (10, 20);

        fight.Attack(1);

        // The attacker grows from 13 to 19 before its damage is dealt, so the enemy falls from 20
        // to 1. A bonus added after the blow would have left 7.
        Assert.Equal(("19/3 5/1 5/1", "0/1"), (fight.OwnStats, fight.EnemyStats));
    }

    [Theory]
    [InlineData(Plain, 0, 3)]
    [InlineData(Plain, 1, 5)]
    [InlineData("consti", 0, 18)]
    public void An_appletree_rots_its_attacker_before_or_after_the_blow(string key, int afterBlow, int hp)
    {
        // The rot brings health down to 5. Before the blow that gives 5 - 2 = 3; after it the
        // answer takes 20 to 18 first and the rot then sets 5. Consti is spared the rot and loses
        // just the 2.
        fight.Data.characters["rotten appletree"].WithStats(5, 1, afterBlow);
        fight.Own.Character(1, key, 1, 20);
        fight.Enemy.Character(1, "rotten appletree", 2, 9);
        fight.SetUp();

        fight.Attack(1);

        Assert.Equal(hp, fight[1].hpCurrent);
    }

    [Fact]
    public void Medusa_petrifies_before_the_answer_and_counts_her_kills_of_the_round()
    {
        fight.Data.characters["medusa"].WithStats(2, 1);
        fight.Own.Character(1, "medusa", 2, 10);
        fight.Enemy.Fighters(50, 50, 1, 2, 3);
        fight.SetUp();

        fight.Attack(1);
        fight.Attack(1);
        // The new round restarts the count of kills, so tailorC ends at 1 while the achievement
        // counter still holds the 2 from the round before.
        fight.Data.lobby.round++;
        fight.Attack(1);

        // Each petrified enemy answers with 1 instead of 50, and three answers take medusa from 10
        // to 7.
        Assert.Equal(("2/7", ""), (fight.OwnStats, fight.EnemyStats));
        Assert.Equal((1, 2), (fight[1].persist["tailorC"], fight.Board.heroSpecific["achset-tailor 7"]));
    }

    [Fact]
    public void Celery_fights_a_smaller_pig_in_the_defenders_place()
    {
        fight.Data.characters["celery"].WithStats(50);
        fight.Own.Character(1, "celery", 1, 20);
        fight.Enemy.Fighters(5, 21, 3).Keywords(3, "shield");
        fight.SetUp();

        fight.Attack(1);
        fight.Attack(1);

        // Half of 5 is rounded up, so the pig answers with 3 each time and celery ends at 20 - 6 =
        // 14. The second attack must not shrink the pig again.
        Assert.Equal(("1/14", "3/9", "pig"), (fight.OwnStats, fight.EnemyStats, fight.Foe(3).name));
    }

    [Fact]
    public void Beauty_strengthens_and_redeems_those_behind_her()
    {
        fight.Own.Character(2, "beauty", 1, 1, upgraded: true).Fighters(1, 1, 5, 7).Board.characters[5].alignment = -1;
        fight.Enemy.Fighters(0, 9, 1);
        fight.SetUp();

        fight.Attack(2);

        // The fighter at 5 gains 2/2 and turns from evil to good; the one at 7 is not behind her
        // place and keeps its 1/1.
        Assert.Equal(("1/1 3/3 1/1", 1), (fight.OwnStats, fight[5].alignment));
    }

    [Theory]
    [InlineData(Plain, "0/90 0/90 0/5", 1)]
    [InlineData("chair", "0/80 0/90 0/5 0/10", 0)]
    public void Doombreath_splashes_behind_the_target_and_a_chair_takes_it_away_in_one_piece(
        string key,
        string after,
        int slays
    )
    {
        fight.Data.characters["doombreath"].WithStats(1, stat3: 2);
        fight.Data.characters["chair"].WithStats(100);
        fight.Own.Character(1, "doombreath", 10, 1);
        fight.Enemy.Fighters(0, 90, 1).Character(2, key, 0, 100).Fighters(0, 5, 5).Fighters(0, 10, 6);
        fight.SetUp();
        fight[1].custom["katana"] = 1;

        fight.Attack(1, target: 2);

        // Against a plain target the splash kills the 10 health at place 6 and counts one slay.
        // With a chair as target those behind it stay whole, and the neighbour at place 1 loses 10
        // instead.
        Assert.Equal((after, slays), (fight.EnemyStats, fight.Board.heroSpecific["ach-slay"]));
    }

    [Fact]
    public void Moonlight_and_the_polywoggles_quest_grow_on_attacks_that_do_not_kill()
    {
        fight.Data.characters["polywoggle"].stat3 = 2;
        fight.Own.Character(1, "polywoggle").Fighters(9, 1, 2);
        fight.Enemy.Fighters(0, 12, 1);
        fight.SetUp();
        fight[2].custom["moonlight"] = 1;

        // The polywoggle's two attacks leave the target alive and fulfil its stat3 of 2. The blow
        // of 9 then leaves 1 health, so the last attack kills and adds nothing to the 11.
        foreach (int attacker in new[] { 1, 1, 2, 2 })
            fight.Attack(attacker);

        Assert.Equal((true, 11), (fight[1].upgraded, fight[2].attack));
        Assert.Empty(fight.Board.treasureChoices);
    }

    [Theory]
    [InlineData("copycat", "", 2)]
    [InlineData("love", "", 3)]
    [InlineData("puff puff", "fluff", 3)]
    [InlineData("puff puff", "", 0)]
    public void Some_attackers_set_off_the_last_breaths_behind_them(string key, string race, int cats)
    {
        fight.Data.characters[key].WithStats(2, stat3: 3);
        fight.Own.Character(1, key).Character(5, "black cat").Board.characters[5].raceAdd = race;
        fight.Enemy.Fighters(0, 9, 1);
        fight.SetUp();

        fight.Attack(1);

        // The number of cats shows how often the black cat's last breath ran: copycat follows the
        // first stat, 2, and the others stat3, 3. Puff puff needs a fluff behind it.
        Assert.Equal(cats, fight.Board.characters.Values.Count(ally => ally.name == "cat"));
    }

    [Fact]
    public void A_kiv_avenges_the_royal_that_it_supported()
    {
        fight.Data.characters["kiv"].stat3 = 2;
        fight.Own.Fighters(1, 20, 1);
        fight.Enemy.Fighters(0, 1, 1, 2).Character(5, "kiv", 4, 9).Board.characters[1].raceAdd = "royal";
        fight.SetUp();

        fight.Attack(1, target: 2);
        // The first kill, at place 2, is not a royal and costs nothing. This one is, and the kiv
        // strikes back for 4 * 2 = 8, from 20 to 12.
        fight.Attack(1, target: 1);

        Assert.Equal("1/12", fight.OwnStats);
    }

    [Theory]
    [InlineData("", "4/7 2/6")]
    [InlineData("shield", "4/10 2/10")]
    public void Whom_a_succubus_wounds_attacks_an_ally(string keywords, string after)
    {
        fight.Own.Character(1, "succubus", 1, 20);
        fight.Enemy.Fighters(4, 10, 1).Keywords(1, keywords).Fighters(2, 10, 5);
        fight.SetUp();

        fight.Attack(1);

        // The wounded enemy drops to 9, attacks the ally for 4 and takes 2 in answer, ending at 7
        // and 6. A shield absorbs the wound, so no such attack follows.
        Assert.Equal(after, fight.EnemyStats);
    }

    [Fact]
    public void Scissors_avenge_kills_until_their_charges_are_spent_even_on_the_dead()
    {
        fight.Data.treasures["fates scissors"].WithStats(2);
        fight.Own.Fighters(1, 1, 1).Fighters(1, 9, 2, 3);
        fight.Enemy.Treasures("fates scissors").Fighters(1, 1, 1, 2, 3);
        fight.SetUp();

        foreach (int attacker in new[] { 1, 2, 3 })
            fight.Attack(attacker);

        // The scissors hold two charges. Attacker 1 already dies from the answer but still uses
        // one up, attacker 2 loses its 9 health to the other, and attacker 3 kills unpunished.
        Assert.Equal([3], fight.Board.characters.Keys);
    }

    [Fact]
    public void Lancelot_counts_damage_dealt_either_way_and_completes_once_a_round()
    {
        fight.Data.characters["lancelot"].WithStats(6);
        fight.Own.Character(1, "lancelot", 3, 50);
        fight.Enemy.Fighters(1, 50, 1);
        fight.SetUp();

        // Here the enemy attacks and lancelot deals 3 by answering. His own attack adds another 3
        // and reaches the goal of 6; the last attack in the same round must leave quest at 0.
        fight.Run((data, own, enemy) => BrawlFunctions.onAttack(data, enemy, own, fight.Foe(1)));
        fight.Attack(1);
        fight.Attack(1);

        Assert.Equal((1, 0), (fight.Board.treasureChoices.Count, fight[1].quest));
    }

    [Theory]
    [InlineData("royal monster", 9)]
    [InlineData("royal", 10)]
    public void Triton_shakes_the_earth_when_a_royal_monster_attacks(string race, int bystanderHp)
    {
        fight.Own.Fighters(1, 9, 1).Board.characters[1].raceAdd = race;
        fight.Enemy.Fighters(0, 10, 1, 2);
        fight.SetUp();
        fight.Board.custom["tritonC"] = 1;

        fight.Attack(1, target: 1);

        // The quake takes 1 from the enemy that was not attacked, and a royal that is not also a
        // monster does not set it off.
        Assert.Equal(bystanderHp, fight.Foe(2).hpCurrent);
    }
}
