/*
 * Checks how sunlight and moonlight, added or taken away in mid-fight, change stats, keywords,
 * forms, quests and the shop. A test fills the board and card data, calls Start, and then sends
 * the change through Sun or Moon, which run the rule inside the seat's scope. Whatever Start has
 * to see is set before it, while values meant only for the light are written between Start and the
 * change.
 */
namespace Duskmoot.Rules.Tests;

public class LightTests : AuraFight
{
    [Fact]
    public void MoreSunlightGivesOnlyTheRiseInStrength()
    {
        Own.Character(1, Plain);
        Board.heroSpecific["sun-1"] = 2;
        // Start runs before the percentages are set, so the opening light of 2 is counted without
        // them.
        Start();
        (Board.custom["sun-1-ygg"], Board.custom["ygg-attack"], Fight[1].custom["sunPerc"]) = (50, 9, 50);
        Sun(1, 3);

        // The 2 from heroSpecific and the 3 from the fight make 5, which 50 percent lifts to 7.5,
        // counted as 8.
        Assert.Equal(8, AuraDeathFunctions.sunlightStrength(Board, 1));
        Assert.Equal(("1/10", 7), (Stats(1), Fight[1].custom["sunlight"]));
    }

    [Fact]
    public void ASunflowerLightsThoseBehindItOnce()
    {
        Data.characters["sunflower"].WithStats(1, 3);
        Own.Character(2, "sunflower", upgraded: true).Character(5, Plain).Character(7, Plain);
        Start();
        Sun(2, 1);
        Sun(2, -1);
        Sun(2, 1);

        // An upgraded sunflower doubles its 3 to 6. Place 6 is lit although nobody stands there,
        // place 7 is not behind place 2, and the second rise from dark to lit adds nothing.
        Assert.Equal([6, 6, 0], Enumerable.Range(5, 3).Select(place => Board.custom["sun-" + place]));
        Assert.Equal(("1/7", "1/1"), (Stats(5), Stats(7)));
    }

    [Theory]
    [InlineData("twig", false, "twig light")]
    [InlineData("shadowlord", false, "sunlord")]
    [InlineData("shadowlord", true, "shadowlord")]
    public void SunlightTransformsForTheRoundUnlessTheEntranceHasFired(string card, bool entered, string expected)
    {
        Own.Character(1, card);
        Start();
        if (entered)
            Fight[1].custom["entranceTriggered"] = 1;
        Sun(1, 1);

        Assert.Equal(expected, Fight[1].name);
        // The former card's name is kept in mixaName, from which the card can be restored after
        // the round.
        Assert.Equal(
            entered ? ("", 0, 0) : (card, 1, 1),
            (Fight[1].mixaName, Fight[1].persist["mixa-c"], Board.heroSpecific["whimsy"])
        );
    }

    [Fact]
    public void ARuleSetWithoutTheSunlitFormLeavesTheCardAsItIs()
    {
        Data.characters.Remove("twig light");
        Own.Character(1, "twig");
        Start();
        Sun(1, 1);

        Assert.Equal(("twig", "1/2"), (Fight[1].name, Stats(1)));
    }

    [Theory]
    [InlineData(SeatPhase.Fighting, 1)]
    [InlineData(SeatPhase.Recruit, 0)]
    public void TheEmperorShieldsQuestingNeighboursButQuestsOnlyInABrawl(SeatPhase phase, int completed)
    {
        Own.Character(1, "lancelot").Character(2, "naive emperor").Character(3, Plain).Character(4, "lancelot");
        Start();
        Fight.Seat.phase = phase;
        Sun(2, 1);

        // Place 3 is a neighbour without a quest and place 4 has a quest but is no neighbour, so
        // only place 1 qualifies.
        Assert.Equal([Fight[1]], Board.allChars().Where(character => character.keywordsCurrent.Contains("shield")));
        Assert.Equal(completed, Board.heroSpecific["quests"]);
    }

    /// <summary>
    /// Place 5 opens the back row, so it has a right neighbour at 6 but none on its left.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(5, 0, 0)]
    public void APennilessYukFeedsOnlyItsLeftNeighbour(int place, int goldBefore, int fed)
    {
        Own.Character(1, Plain).Character(3, Plain).Character(6, Plain).Character(place, "yuk");
        Start();
        Board.goldBefore = goldBefore;
        Sun(place, 1);

        Assert.Equal((fed, 0, 0), (Fight[1].hpTemp, Fight[3].hpTemp, Fight[6].hpTemp));
    }

    [Theory]
    [InlineData("fox", 5, 1)]
    [InlineData("high demon", 1, 1)]
    [InlineData("high demon", 5, 0)]
    public void TheFirstMoonlightHides(string card, int place, int hidden)
    {
        Own.Character(place, card);
        Start();
        Moon(place, 2);
        Moon(place, 3);

        // Both moonlights count for attack, 1 + 2 + 3 = 6, but stealth is counted once.
        Assert.Equal(("6/1", hidden), (Stats(place), Board.heroSpecific["stealth"]));
        Assert.Equal(hidden == 1, Fight[place].keywordsCurrent.Contains("stealth"));
    }

    [Fact]
    public void MoonlightGrowsOdetteAndSendsHermesForBeans()
    {
        Data.characters["odette"].WithStats(1, 1, 2, 3);
        Board.heroSpecific["whimsy"] = 10;
        Own.Character(1, "odette").Character(2, "hermes");
        Start();
        Moon(1, 1);
        Moon(2, 1);

        // Attack is 1 + 1 moonlight + 10 whimsy times 3, and hp is 1 + 10 times 2.
        Assert.Equal("32/21", Stats(1));
        Assert.Equal("hermes magic beans", Assert.Single(Board.shop.spells).Value.name);
    }

    [Fact]
    public void TritonsCounterFollowsTheMoonlightBothWays()
    {
        Data.characters["triton"].WithStats(1, 150);
        Own.Character(1, "triton");
        Start();
        Moon(1, 4);
        Moon(1, -2);

        // The net moonlight is 4 - 2 = 2, which gives 2 attack, and 150 percent of it leaves the
        // counter at 3.
        Assert.Equal(("3/1", 3), (Stats(1), Board.custom["triton"]));
    }

    private void Sun(int place, int amount)
    {
        using var scope = Fight.Seat.Enter();
        AuraDeathFunctions.sunlightSetTemp(Data, Board, Enemy, place, amount);
    }

    private void Moon(int place, int amount)
    {
        using var scope = Fight.Seat.Enter();
        AuraDeathFunctions.moonlightSetTemp(Data, Board, Enemy, place, amount);
    }
}
