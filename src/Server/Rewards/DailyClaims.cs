namespace Duskmoot.Server;

/// <summary>
/// The daily rewards: one day of the run at a time, the next no sooner than a set time after the last. After the last
/// day the run begins again.
/// </summary>
internal sealed class DailyClaims
{
    public static readonly TimeSpan Pause = TimeSpan.FromHours(23);

    private readonly List<DailyClaimRewardDto> rewards = ServerContent.Read<List<DailyClaimRewardDto>>("daily.json");
    private readonly Database database;
    private readonly AccountStore accounts;
    private readonly TimeProvider clock;

    public DailyClaims(Database database, AccountStore accounts, TimeProvider clock)
    {
        (this.database, this.accounts, this.clock) = (database, accounts, clock);
        database.Schema(
            "daily",
            """
            CREATE TABLE daily (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                streak INTEGER NOT NULL,
                nextClaim INTEGER NOT NULL
            );
            """
        );
    }

    public string Version => ServerContent.VersionOf(rewards);

    /// <summary>The rewards, unless the client has their current version, and the account's streak.</summary>
    public void AddTo(ProfileDto profile, Call call)
    {
        profile.dailyInfoVersion = Version;
        profile.dailyInfo = call.Optional("dailyVersion") == Version ? null : rewards;
        profile.dailyUser = StreakOf(call.Uid);
    }

    /// <summary>Pays the next day of the run, if it is due.</summary>
    public DailyClaimRewardDto Claim(int account)
    {
        var streak = StreakOf(account);
        var now = clock.GetUtcNow().UtcDateTime;
        if (!streak.ShowNotification(now))
            throw Refusal.Conflict();
        int day = streak.streak is UserDailyStreakDto.NeverClaimed or >= UserDailyStreakDto.DaysInRun
            ? 0
            : streak.streak;
        var reward = rewards[day % rewards.Count];
        database.Execute(
            "REPLACE INTO daily VALUES (@account, @streak, @next)",
            new
            {
                account,
                streak = day + 1,
                next = (now + Pause).Ticks,
            }
        );
        accounts.Grant(account, new Funds(Crystals: reward.crystals));
        return reward;
    }

    private UserDailyStreakDto StreakOf(int account)
    {
        var rows = database.Query<(long Streak, long NextClaim)>(
            "SELECT streak, nextClaim FROM daily WHERE account = @account",
            new { account }
        );
        return rows is [var found]
            ? new() { streak = (int)found.Streak, nextClaim = new DateTime(found.NextClaim, DateTimeKind.Utc) }
            : new() { streak = UserDailyStreakDto.NeverClaimed, nextClaim = clock.GetUtcNow().UtcDateTime };
    }
}
