/*
 * Checks the two figures derived from a card statistic row, the average placing and the pick
 * percentage, including rows with nothing to divide by.
 */
namespace Duskmoot.Protocol.Tests;

public class CardStatisticTests
{
    [Theory]
    [InlineData(0f, 4, 3.75f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(2.5f, 4, 2.5f)]
    public void The_average_comes_from_the_placings_unless_the_server_sent_one(float sent, int games, float expected)
    {
        var row = new CardStatisticRowDto
        {
            average = sent,
            games = games,
            count1 = 1,
            count3 = 2,
            count8 = 1,
        };

        // The placings give (1 * 1 + 2 * 3 + 1 * 8) / 4 = 3.75. GetAverage also stores its result
        // in average, which the next line relies on.
        Assert.Equal(expected, row.GetAverage());
        Assert.Equal(expected, row.average);
    }

    [Fact]
    public void The_pick_rate_is_a_percentage_of_the_offers()
    {
        Assert.Equal(25f, new CardStatisticRowDto { pickCount = 3, showCount = 12 }.GetPickPercentage());
        Assert.Equal(0f, new CardStatisticRowDto { pickCount = 3 }.GetPickPercentage());
    }
}
