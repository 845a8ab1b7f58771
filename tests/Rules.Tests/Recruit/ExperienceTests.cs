/*
 * Sets up a board's level, experience and bar size, has the seat gain or lose experience, and
 * compares the level and experience left over.
 */
namespace Duskmoot.Rules.Tests;

public class ExperienceTests : ActionTest
{
    /// <summary>
    /// A bar of 10 and a gain of 25 lift level 3 by two levels and leave 5. Losses borrow from
    /// lower levels: 5 - 16 is -11, so level 4 drops to 2 with 9 left. With no bar, experience just
    /// adds up and stops at 0.
    /// </summary>
    [Theory]
    [InlineData("", 10, 3, 0, 25, 5, 5)]
    [InlineData("", 10, 5, 0, 25, 6, 5)]
    [InlineData("", 10, 6, 8, 5, 6, 10)]
    [InlineData("", 10, 4, 5, -15, 3, 0)]
    [InlineData("", 10, 4, 5, -16, 2, 9)]
    [InlineData("", 10, 2, 0, -5, 2, 5)]
    [InlineData("peter pan", 10, 4, 0, 12, 5, 2)]
    [InlineData("peter pan", 10, 5, 0, 12, 5, 2)]
    [InlineData("peter pants", 0, 5, 0, 7, 5, 7)]
    [InlineData("", 0, 4, 2, -7, 4, 0)]
    public void FullBarsBecomeLevels(string hero, int bar, int level, int xp, int gain, int levelAfter, int xpAfter)
    {
        Data.heroes["peter pan"].stat1 = 5;
        (Board.hero, Data.lobbyData.xp_max, Board.level, Board.xp) = (hero, bar, level, xp);

        Seat.gainXp(Board, gain);

        Assert.Equal((levelAfter, xpAfter), (Board.level, Board.xp));
    }

    [Fact]
    public void PeterPantsCountsAsPeterPanUntilHisBarsFeedTheShop()
    {
        Data.heroes["peter pants"].WithStats(4, stat2: 3);
        Data.heroes["peter pan"].stat1 = 5;
        Setup.Hero("peter pants").Character(1, "mycroft");

        Seat.gainXp(Board, 3);
        Seat.gainXp(Board, 7);

        Assert.Equal((3, 1, 8, 1), (Board.level, Board.xp, Board.shop_buff, Board.heroSpecific["peter pan-ups"]));
        Assert.Equal((2, 2), StatsAt(1));
    }
}
