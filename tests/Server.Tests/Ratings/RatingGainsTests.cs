/*
 * Compares RatingGains.For with fixed tables for matches of eight and of two, passing placings
 * that count from 1.
 */
namespace Duskmoot.Server.Tests;

public class RatingGainsTests
{
    [Theory]
    [InlineData(0, new[] { 160, 120, 80, 40, -10, -30, -50, -70 })]
    [InlineData(9000, new[] { 28, 21, 14, 7, -10, -30, -50, -70 })]
    [InlineData(0, new[] { 100, -40 })]
    public void GainsFollowTheTableThatTheClientShows(int rating, int[] byPlacing) =>
        Assert.Equal(byPlacing, byPlacing.Select((_, i) => RatingGains.For(i + 1, byPlacing.Length, rating)));
}
