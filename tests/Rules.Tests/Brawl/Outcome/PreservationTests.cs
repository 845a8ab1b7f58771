/*
 * Checks how much of a character's temporary stats is preserved, given as a multiplier and a
 * divisor. Tests set up the board first and then call Preserved, which gathers the board's
 * preserve data with SetPreserveInfo before getPreserve reads it for the character at place 1.
 */
namespace Duskmoot.Rules.Tests;

public class PreservationTests
{
    private readonly FightOpening fight = new();

    /// <summary>
    /// Two allies at 50 percent leave half of a half, so 3/4 is preserved rather than everything. A
    /// negative percentage counts as none, and 0/1 means that nothing is kept.
    /// </summary>
    [Theory]
    [InlineData(FightOpening.Plain, 50, "farmer", 0, 0, 1)]
    [InlineData("hardworking haymaker", 50, "", 0, 3, 4)]
    [InlineData("hardworking haymaker", -50, "", 0, 0, 1)]
    [InlineData("simple fisherman", 50, "farmer", 0, 3, 4)]
    [InlineData("simple fisherman", 50, "animal", 0, 0, 1)]
    [InlineData("hellhound", 50, "animal", -1, 3, 4)]
    [InlineData("hellhound", 50, "animal", 0, 0, 1)]
    public void EachOfTwoAlliesPreservesItsShareOfTheRest(
        string ally,
        int percent,
        string race,
        int alignment,
        int mult,
        int divide
    )
    {
        fight.Data.characters[ally].WithStats(percent, 1, percent);
        fight.Own.Character(1, FightOpening.Plain).Character(2, ally).Character(3, ally);
        (fight[1].raceAdd, fight[1].alignmentCurrent) = (race, alignment);

        Assert.Equal((mult, divide), Preserved());
    }

    [Fact]
    public void SunlightItemsAndItsOwnCountersAllStack()
    {
        fight.Data.items["cabbage"].WithStats(50);
        fight.Data.characters["impatient farmer"].WithStats(1, 1, 50);
        fight.Own.Character(1, "impatient farmer").Item(1, "cabbage");
        (fight.Board.heroSpecific["sun-1"], fight.Board.custom["carrotPreserve"]) = (1, 50);
        (fight[1].persist["cabbage"], fight[1].persist["preserveTemp"], fight[1].persist["preserve"]) = (2, 50, 50);

        // Only 1/80 is left to spoil, because each source takes its share of what the others
        // leave.
        Assert.Equal((79, 80), Preserved());
    }

    [Fact]
    public void NoMoreThanAllIsPreserved()
    {
        fight.Data.characters["helping milkman"].WithStats(75);
        fight.Own.Character(1, "helping milkman", upgraded: true);

        // Upgrading doubles 75 to 150 percent, which is capped at the whole; the fraction stays
        // 2/2 and is not reduced to 1/1.
        Assert.Equal((2, 2), Preserved());
    }

    private (int, int) Preserved()
    {
        BrawlFunctions.SetPreserveInfo(fight.Data, fight.Board);
        return BrawlFunctions.getPreserve(fight.Data, fight.Board, fight[1]);
    }
}
