/*
 * Checks what a kill sets off: a small board is arranged through FightOpening, set up, and struck
 * with Slay, and the resulting stats, counters, stars or shop are compared. Cards are tuned and
 * placed before SetUp, while counters that a kill should read are written into custom after it.
 * Triggers reads the running ach-slay counter, which tells how many times the kills of a test
 * counted. xUnit builds a new instance, and so a new fight, for each case, so no case sees
 * another's board.
 */
using static Duskmoot.Rules.Tests.FightOpening;

namespace Duskmoot.Rules.Tests;

public class SlayTests
{
    private readonly FightOpening fight = new();

    private int Triggers => fight.Board.heroSpecific["ach-slay"];

    [Theory]
    [InlineData(Plain, 2)]
    [InlineData("storm king", 2)]
    [InlineData("medusa", 1)]
    public void A_kill_that_triggers_nothing_leaves_no_trace(string key, int place)
    {
        fight.Own.Hero("sad drac").Treasures("bad moon", "bounty board").Character(place, key);
        fight.SetUp();
        // Comparing the serialised board catches a change in any field that Json.Write emits. The
        // text is taken after SetUp so that the kill alone can account for a difference.
        string before = Json.Write(fight.Board);

        fight.Slay(place);

        Assert.Equal(before, Json.Write(fight.Board));
    }

    [Fact]
    public void Extra_slays_add_up_and_their_charges_run_out()
    {
        fight.Data.heroes["trophy hunter"].WithStats(1, 10);
        fight.Own.Hero("trophy hunter").Character(1, "tengu").Character(5, "tengu");
        fight.SetUp();
        fight.Board.other.seaWitchList.Add(new() { charges = 2, effect = 100 });
        (fight.Board.custom["slayAdd"], fight.Board.custom["sea witch"]) = (1, 1000);

        // Array elements are evaluated left to right, so these are three slays in this order, each
        // paired with the running total after it.
        int[] totals = [TriggersAfterSlay(1), TriggersAfterSlay(5), TriggersAfterSlay(5)];

        // 1112 is 1000 from the sea witch counter, 100 from the list entry, 10 from the hero's
        // second stat and 2 that still count on the last slay. The second slay adds 100 + 2, and
        // the third 2, because the entry's two charges are used up.
        Assert.Equal([1112, 1112 + 102, 1112 + 102 + 2], totals);
    }

    [Theory]
    [InlineData("", 21)]
    [InlineData("ranged", 1)]
    public void Sad_drac_gives_the_first_place_its_health_twice_unless_it_is_ranged(string keywords, int hp)
    {
        fight.Data.heroes["sad drac"].WithStats(10, 3);
        fight.Own.Hero("sad drac").Fighters(1, 1, 1).Keywords(1, keywords);
        fight.SetUp();

        fight.Slay(1);

        // Health 21 is 1 + 2 × 10, while attack 4 is 1 + 3 in both cases: being ranged costs the
        // fighter the health but not the attack.
        Assert.Equal((4, hp), (fight[1].attack, fight[1].hp));
    }

    [Fact]
    public void Every_lent_ability_counts_for_the_treasures_and_allies_that_watch()
    {
        fight.Data.characters[Plain].race = "royal fluff";
        fight.Data.treasures["bad moon"].WithStats(100, 0);
        fight.Data.characters["slay familiar"].WithStats(0, 1000, 3);
        fight.Own.Treasures("cursed throne", "bad moon", "bounty board").Fighters(1, 1, 1);
        fight.Own.Character(2, "shadow assassin").Character(3, "jormungandr").Familiar(3, "slay familiar");
        fight.SetUp();
        // Written after SetUp, so the kill meets exactly these values rather than whatever set-up
        // computes.
        var lent = fight[1].custom;
        (lent["katana"], lent["slayMermaidCurrent"], lent["slayMermaidCurrent-attack"]) = (10, 1, 20);
        (fight.Board.custom["puff leader"], fight[2].custom["moonlight"], fight[3].custom["sunlight"]) = (1, 1, 1);

        fight.Slay(1);

        Assert.Equal((4, 14), (Triggers, fight.Board.gold));
        Assert.Equal("32/402 9/9 1/1 1009/9", fight.OwnStats);
        // The kill counts 4 times. The familiar pays its 1000 attack at 3 and keeps 1 on its
        // counter, and bad moon's 100 health lands 4 times, which is the 400 within 402.
        Assert.Equal((22, 1001, 1), (fight[1].attack, fight[3].attack, fight[3].familiars[1].persist["counter"]));
    }

    [Fact]
    public void A_grimoire_passes_a_share_of_the_charms_gain_to_the_items()
    {
        fight.Data.items["monster charm"].WithStats(0, 10);
        fight.Own.Fighters(1, 1, 1).Item(1, "monster charm").Item(1, "egg");
        fight.SetUp();
        (fight.Board.custom["grimoirePerc"], fight.Board.custom["grimoire"]) = (50, 3);

        fight.Slay(1);

        Assert.Equal([6, 6], fight[1].items.Values.Select(item => item.attack));
        // Half of the charm's 10 is 5, which brings both items to 6. Lasting attack is 1 + 10 =
        // 11, and current attack adds the two items: 11 + 6 + 6 = 23.
        Assert.Equal((11, 23), (fight[1].attack, fight[1].attackCurrent));
    }

    [Theory]
    [InlineData(2, "3/4 4/6 1/1")]
    [InlineData(0, "1/1 4/6 1/1")]
    public void A_commander_shares_its_starting_stats_with_the_other_good_and_holy(int divisor, string after)
    {
        fight.Data.characters["angelic commander"].WithStats(1, divisor, 2);
        fight.Own.Fighters(1, 1, 1).Character(2, "angelic commander", 4, 6).Fighters(1, 1, 3);
        // Place 3 is holy but neutral, so it tests the alignment half of the condition on its own.
        foreach (var ally in fight.Board.characters.Values)
            (ally.raceAdd, ally.alignment) = ("holy", ally == fight[3] ? 0 : 1);
        fight.SetUp();
        BrawlFunctions.SetStartingStats(fight[2]);

        fight.Slay(3);
        fight.Slay(1);

        // With divisor 2 the commander's 4/6 gives 2/3, turning 1/1 into 3/4. With divisor 0
        // nothing is given, yet the trigger still counts; the two slays together count once.
        Assert.Equal((after, 1), (fight.OwnStats, Triggers));
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(0, 0)]
    public void Nocturna_charges_a_star_on_any_kill(int divisor, int damage)
    {
        fight.Data.characters["nocturna"].stat3 = divisor;
        fight.Own.Fighters(1, 1, 1).Character(2, "nocturna", attack: 9);
        fight.SetUp();

        fight.Slay(1);

        // 9 over 2 is rounded down to 4. A zero divisor must not throw: the star is still charged,
        // with damage 0 and the same timer.
        Assert.Equal((damage, 7), (fight.Board.stars[1].damage, fight.Board.stars[1].timer));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 8)]
    public void Fishing_puts_bare_copies_of_the_slain_in_the_shop_once(int keepsStats, int attack)
    {
        fight.Data.spells["fishing"].WithStats(1, keepsStats, 2);
        fight.Data.characters["cat"].level = 5;
        fight.Own.Fighters(1, 1, 1).ShopCharacter(Plain).Board.characters[1].persist["fishing"] = 2;
        fight.Enemy.Character(1, "cat", attack: 8).Item(1, "egg");
        fight.SetUp();
        fight.Foe(1).keywordsCurrent = "stealth";

        fight.Slay(1, fight.Foe(1));
        fight.Slay(1, fight.Foe(1));

        var shop = fight.Board.shop.characters;
        Assert.Equal((3, 2), (shop.Count, Triggers));
        // The copy costs 3, level 5 less the spell's third stat of 2. It drops the foe's stealth
        // and egg, and keeps the attack of 8 only when the second stat is 1.
        Assert.Equal(
            ("cat", attack, 3, "", 0),
            (shop[3].name, shop[3].attack, shop[3].cost, shop[3].keywords, shop[3].items.Count)
        );
    }

    /// <summary>
    /// Returns the total since the start of the test, not the count of this slay, so expected
    /// values have to accumulate.
    /// </summary>
    private int TriggersAfterSlay(int place)
    {
        fight.Slay(place);
        return Triggers;
    }
}
