/*
 * Checks the values that account records derive from stored times, ratings and streaks, with a
 * fixed Now passed in wherever time matters, so no result depends on the real clock.
 */
namespace Duskmoot.Protocol.Tests;

public class AccountTests
{
    private static readonly DateTime Now = new(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Being due follows the exact time, not the minutes: 29 seconds ahead gives 0 minutes yet is
    /// not due. At -31 seconds the result is -1, so cutting towards zero would fail.
    /// </summary>
    [Theory]
    [InlineData(29, 0, false)]
    [InlineData(150, 2, false)]
    [InlineData(0, 0, true)]
    [InlineData(-31, -1, true)]
    public void Due_times_round_to_minutes(int secondsAhead, int minutes, bool due)
    {
        var daily = new UserInfoDto { dailyLogin = Now.AddSeconds(secondsAhead) };
        var chaos = new UserInfoDto { weeklyChaos = Now.AddSeconds(secondsAhead) };

        Assert.Equal((minutes, due), (daily.DailyMinutes(Now), daily.IsDailyActive(Now)));
        Assert.Equal((minutes, due), (chaos.ChaosMinutes(Now), chaos.IsChaosActive(Now)));
    }

    /// <summary>
    /// The higher rating counts, but once chaos has been played progress is 2000, even with a
    /// rating of 5000.
    /// </summary>
    [Theory]
    [InlineData(640, 1999, 0, 1999, false)]
    [InlineData(2100, 0, 0, 2100, true)]
    [InlineData(5000, 0, 1, 2000, true)]
    public void Chaos_unlocks_by_rating_or_by_having_played_it(int mmr, int async, int chaos, int progress, bool shown)
    {
        var user = new UserInfoDto
        {
            mmr = mmr,
            mmrAsync = async,
            mmrChaos = chaos,
        };

        Assert.Equal((progress, shown), (user.ProgressChaosProgress, user.ShowChaos));
    }

    [Theory]
    [InlineData(-1, 5, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(3, 5, null)]
    [InlineData(28, -1, 0)]
    [InlineData(28, 5, null)]
    public void At_most_one_day_can_be_claimed(int streak, int hoursAhead, int? day)
    {
        var state = new UserDailyStreakDto { streak = streak, nextClaim = Now.AddHours(hoursAhead) };

        // The cast makes no claimable day null instead of day 0, and SingleOrDefault throws on
        // two.
        Assert.Equal(day, Enumerable.Range(0, 28).Where(i => state.CanClaim(i, Now)).Cast<int?>().SingleOrDefault());
    }
}
