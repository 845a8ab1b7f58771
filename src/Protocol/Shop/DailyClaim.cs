namespace Duskmoot.Protocol;

/// <summary>The reward of one day of the streak.</summary>
public sealed class DailyClaimRewardDto
{
    public int crystals;
}

/// <summary>How far the player has come in the run of daily rewards.</summary>
public sealed class UserDailyStreakDto
{
    public const int NeverClaimed = -1;
    public const int DaysInRun = 28;

    /// <summary>From when the next claim is allowed, in UTC.</summary>
    public DateTime nextClaim;

    /// <summary>The days claimed in this run, which is also the index of the next day, or <see cref="NeverClaimed" />.</summary>
    public int streak;

    /// <summary>Whether a claim is due.</summary>
    public bool ShowNotification(DateTime utcNow) => streak == NeverClaimed || utcNow >= nextClaim;

    /// <summary>Whether the day of this index, counted from 0, can be claimed now.</summary>
    public bool CanClaim(int day, DateTime utcNow)
    {
        var nextDay = streak is NeverClaimed or DaysInRun ? 0 : streak;
        return day == nextDay && ShowNotification(utcNow);
    }
}
