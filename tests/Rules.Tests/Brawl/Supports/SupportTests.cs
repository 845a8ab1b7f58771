/*
 * Checks the support that back-row characters give to the places before them, and under Uther the
 * front row to those behind. The constructor gives baby root 2 health and 3 attack, so one plain
 * support turns 1/1 into 4/3. Tests place cards, call Start to apply the supports, then use Fall
 * or a direct rule call to see what is withdrawn. Custom counters and boostReceivedFrom have to
 * follow the stats when a giver leaves.
 */
namespace Duskmoot.Rules.Tests;

public class SupportTests : AuraFight
{
    public SupportTests() => Data.characters["baby root"].WithStats(2, 3);

    [Theory]
    [InlineData(false, false, "1/1 4/3 1/1 1/1 1/1")]
    [InlineData(true, false, "4/3 4/3 4/3 1/1 1/1")]
    [InlineData(false, true, "1/1 4/3 1/1 5/4 5/4")]
    public void SupportReachesForwardAndUnderUtherBack(bool horn, bool uther, string expected)
    {
        Own.Character(1, uther ? "uther" : Plain).Character(2, Plain).Character(4, uther ? "baby root" : Plain);
        Own.Character(5, Plain).Character(6, "baby root").Treasures(horn ? ["horn of olympus"] : []);
        Start();

        // The horn spreads the root in place 6 over the whole front row. Under Uther, places 5 and
        // 6 get 1/1 from him and 3/2 from the root in place 4: 5/4.
        Assert.Equal(expected, Fight.OwnStats);
        // The horn widens who gets the stats but not this list, which stays at 6 for place 2.
        Assert.Equal([6], BrawlFunctions.getSupportsPositions(Data, Board, Fight[2]));
        Assert.Equal(uther ? [1, 4] : [], BrawlFunctions.getSupportsPositions(Data, Board, Fight[5]));
    }

    [Fact]
    public void WhatTheFrontRowGivesOutlivesItsGiverButNotUther()
    {
        Own.Character(1, "uther").Character(2, "baby root").Character(3, "baby root").Character(5, Plain);
        Start();
        Fall(2);
        // 1/1 plus Uther's 1/1 plus twice 3/2 is 8/6, unchanged by the fall of one root.
        Assert.Equal("8/6", Stats(5));

        Fall(1);
        // Uther's fall takes his own 1/1 and one root's 3/2, leaving 4/3.
        Assert.Equal("4/3", Stats(5));
    }

    [Fact]
    public void AnUtherWhoIsBeingReplacedNoLongerCounts()
    {
        using var scope = Fight.Seat.Enter();
        // With no gift of his own, whatever place 5 gains or loses here is the root's support.
        Data.characters["uther"].WithStats(0, 0);
        Own.Character(1, "uther").Character(2, "baby root").Character(5, Plain);
        Start();
        BrawlFunctions.supportRemove(Data, Board, Enemy, Fight[1], celery: true);

        Assert.Equal("1/1", Stats(5));
    }

    [Fact]
    public void AnUtherInTheHandLeadsNobody()
    {
        Own.Character(1, "baby root").Character(5, Plain).Character(8, "uther");
        Fight.Seat.phase = SeatPhase.Recruit;
        // Computes the stats in the recruit phase without opening a fight; place 8 is the hand.
        Fight.Seat.CharactersBoardSetStats();

        Assert.Equal("1/1", Stats(5));
    }

    [Theory]
    [InlineData("moth", "starDmgMult", 10, 0, "7/5")]
    [InlineData("watson", "dyingAttack", 10, 0, "7/5")]
    [InlineData("dandelion", "starMult", 11, 1, "7/5")]
    [InlineData("puff purple", "puffSupport", 4, 0, "1/1")]
    [InlineData("riverwish mermaid", "slayMermaidCurrent-attack", 6, -6, "1/1")]
    [InlineData("riverwish mermaid", "slayMermaidCurrent", 1, -1, "1/1")]
    public void AnUpgradedSupporterLendsACounter(string card, string counter, int lent, int left, string stats)
    {
        Data.characters[card].WithStats(2, 3, 5);
        Own.Character(1, Plain).Character(5, card, upgraded: true);
        Fight[1].raceAdd = "fluff";
        Start();
        // Upgrading doubles the gift: 1/1 plus twice 3/2 is 7/5, and the third stat of 5 is lent
        // as 10. Dandelion's 11 is that 10 on a starting value of 1.
        Assert.Equal((lent, stats), (Fight[1].custom[counter], Stats(1)));

        Fall(5);
        // The first four counters return to where they began, while the mermaid's two end at minus
        // the amount lent.
        Assert.Equal((left, "1/1"), (Fight[1].custom[counter], Stats(1)));
        Assert.Empty(Fight[1].boostReceivedFrom);
    }

    [Fact]
    public void GwenScalesEveryOtherSupportForAsLongAsSheLives()
    {
        Data.characters["gwen"].WithStats(10, 10, 2);
        Board.heroSpecific["quests"] = 1;
        Own.Character(2, Plain).Character(5, "baby root").Character(6, "gwen");
        Start();
        // 40/37 is the fighter's 1/1, three times the root's 3/2, and 30/30 from Gwen.
        Assert.Equal("40/37", Stats(2));

        Fall(6);
        // The root's support stays but shrinks to its plain 3/2, so it has to be recalculated and
        // not merely kept.
        Assert.Equal("4/3", Stats(2));
        Assert.Equal([Fight[5]], Fight[2].boostReceivedFrom);
    }

    [Fact]
    public void MerlinsBoostRidesOnEverySupportForAsLongAsHeLives()
    {
        Data.characters["merlin"].WithStats(10, 20, 2, 2, 100);
        Data.heroes["pup"].WithStats(1000, 0);
        Own.Hero("pup").Character(1, Plain).Character(4, Plain).Character(5, "baby root").Character(7, "merlin");
        Fight[7].persist["spells"] = 5;
        Start();
        Assert.Equal(("44/3023", "242/3222"), (Stats(1), Stats(4)));

        Fall(7);
        // What remains is 1/1, the root's 3/2 and the pup's 1000 health. Merlin's share, 40 attack
        // and 2020 health, is gone, although he stood in place 7 and did not support place 1
        // himself.
        Assert.Equal("4/1003", Stats(1));
    }

    [Fact]
    public void TheLadyOfTheLakeStrengthensTheSupportersThatSheSupports()
    {
        Data.characters["lady lake"].WithStats(0, 0, 2);
        Data.characters["uther"].WithStats(0, 0);
        Own.Character(1, "baby root").Character(4, "uther").Character(5, "lady lake");
        Start();

        // The lady supports the root in place 1, which under Uther supports her in turn. Its 3/2
        // arrives threefold: 1/1 + 9/6 = 10/7.
        Assert.Equal("10/7", Stats(5));
    }

    [Fact]
    public void HerPrincesVisitAdvancesRapunzelsQuestOnceARound()
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["rapunzel"].WithStats(10, 20, 2);
        Own.Character(2, "rapunzel").Character(5, "rapunzels prince").Character(6, "rapunzels prince");
        Start();
        // Both princes support place 2 in the same round, yet the quest has not been completed.
        Assert.Equal(("43/23", 1, 0), (Stats(2), Fight[2].quest, Board.heroSpecific["quests"]));

        // Without a new round, the repeated visit below would not count.
        Data.lobby.round++;
        AuraDeathFunctions.applyAuraToOthers(Data, Board, Enemy, Fight[5]);
        Assert.Equal(1, Board.heroSpecific["quests"]);
    }

    [Theory]
    [InlineData(2, "3/4", "4/3")]
    [InlineData(0, "1/1", "1/1")]
    public void TheMilkmanSharesHisFoodRounded(int divisor, string atStart, string afterChange)
    {
        using var scope = Fight.Seat.Enter();
        Data.characters["helping milkman"].WithStats(1, 1, divisor);
        Own.Character(1, Plain).Character(5, "helping milkman");
        (Fight[5].hpTemp, Fight[5].attackTemp) = (5, 4);
        Start();
        // 4 / 2 = 2 attack and 5 / 2 = 2.5 health, rounded up to 3, make 3/4. A zero divisor
        // shares nothing.
        Assert.Equal(atStart, Stats(1));

        AuraDeathFunctions.milkwomanAdjust(Data, Board, Enemy, Fight[5], -1, 1, brawlInit: false, food: true);
        // The change of -1 health and +1 attack makes the food 4 health and 5 attack, so the
        // halves are now 2 and 3, the other way round.
        Assert.Equal(afterChange, Stats(1));
    }

    [Theory]
    [InlineData(0, 3, false, 2, 0)]
    [InlineData(2, 3, false, 4, 0)]
    [InlineData(4, 3, false, 5, 1)]
    [InlineData(2, 9, false, 1, 0)]
    [InlineData(2, 7, true, 0, 0)]
    [InlineData(2, -3, false, 5, 2)]
    public void WithdrawnHealthComesOutOfTheDamageTakenFirst(int damage, int hp, bool canDie, int left, int damageLeft)
    {
        using var scope = Fight.Seat.Enter();
        Own.Character(1, Plain, hp: 5);
        Start();
        var character = Fight[1];
        // Set directly, so hpCurrent is still 5 when the health is withdrawn.
        character.damageCurrent = damage;
        BrawlFunctions.supportDeathReduceHp(Data, Board, Enemy, character, hp, canDie);

        // Withdrawing 3 with damage 2 uses up the damage and takes 1 from health: 4 left. With 9,
        // the remaining 7 exceeds the 5, and health stops at 1 unless canDie is set. A negative
        // amount changes nothing.
        Assert.Equal((left, damageLeft), (character.hpCurrent, character.damageCurrent));
        Assert.Equal(left > 0, Board.characters.ContainsKey(1));
    }

    [Fact]
    public void ABeamShowsTheHealthGivenAndGoesWithItsSource()
    {
        // Attached before Start, because the connecting beam is queued during the opening.
        var screen = new RecordingScreen(Fight.Seat);
        Own.Character(1, Plain).Character(2, Plain).Character(6, "baby root").Character(5, "fanny");
        Start();
        Fall(6);

        var beams = screen.Queued.Where(step => step.Name.StartsWith("Boost", StringComparison.Ordinal));
        // Fanny in place 5 also stands behind place 2 but must cause no beam step.
        Assert.Equal(
            ["BoostConnect 1 6 2 2 0.1", "BoostLose 1 6 2 0.2"],
            beams.Select(step => $"{step.Name} {string.Join(' ', step.Arguments)}")
        );
    }
}
