namespace Duskmoot.Server;

/// <summary>The achievements, the counters of each account that they read, and the rewards that were claimed.</summary>
internal sealed class AchievementStore
{
    /// <summary>Claimed achievements that make one level.</summary>
    public const int PerLevel = 5;

    /// <summary>The crystals of one level.</summary>
    public const int LevelReward = 200;

    private readonly Database database;
    private readonly Dictionary<string, int> titleIds;

    public AchievementStore(Database database)
    {
        this.database = database;
        database.Schema(
            "achievements",
            """
            CREATE TABLE achievements (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                name TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (account, name)
            );
            """
        );
        database.Schema(
            "achievementClaims",
            """
            CREATE TABLE achievementClaims (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                name TEXT NOT NULL,
                PRIMARY KEY (account, name)
            );
            CREATE TABLE achievementLevels (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                level INTEGER NOT NULL
            );
            """
        );
        titleIds = ServerContent
            .Read<List<AchievementTitle>>("achievements.json")
            .ToDictionary(title => title.name, title => title.titleId);
    }

    public IReadOnlyList<AchievementDto> Definitions { get; } =
        ServerContent.Read<List<AchievementDto>>("achievements.json");

    /// <summary>The title that each achievement grants: a reward, owned once it has been claimed.</summary>
    public IEnumerable<Cosmetic> Titles =>
        Definitions.Select(goal => new Cosmetic
        {
            id = titleIds[goal.name],
            type = "title",
            name = goal.name,
            nameRef = goal.display,
        });

    /// <summary>
    /// A record for every achievement and counter, even at 0: the client links the tiers through them.
    /// </summary>
    public List<AchievementUserDto> ProgressOf(int account)
    {
        var counts = CountsOf(account);
        var claimed = ClaimsOf(account);
        var names = Definitions.SelectMany(goal => new[] { goal.name, goal.targetName ?? goal.name }).Distinct();
        return
        [
            .. names.Select(name => new AchievementUserDto
            {
                name = name,
                count = counts.GetValueOrDefault(name),
                claimed = claimed.Contains(name) ? 1 : 0,
            }),
        ];
    }

    /// <summary>
    /// Adds what a person has done in a match. Custom lobbies do not count; every other match does, tournaments too,
    /// as its finish screen tells the player.
    /// </summary>
    public void Count(Match match, Seat seat)
    {
        if (seat.IsBot || match.Data.lobby.type == "custom")
            return;
        foreach (var progress in FinishAchievementDto.AllOf(seat.Board))
        {
            database.Execute(
                """
                INSERT INTO achievements (account, name, count) VALUES (@Uid, @name, @progressAdd)
                ON CONFLICT DO UPDATE
                SET count = min(iif(@highscore, max(count, @progressAdd), count + @progressAdd), 2147483647)
                """,
                new
                {
                    seat.Uid,
                    progress.name,
                    progress.progressAdd,
                    progress.highscore,
                }
            );
        }
    }

    /// <summary>Marks a reached goal as claimed, once; the caller pays it. Gives the id of its title.</summary>
    public int Claim(int account, string name)
    {
        var goal = Definitions.FirstOrDefault(goal => goal.name == name) ?? throw Refusal.NotFound();
        int count = CountsOf(account).GetValueOrDefault(string.IsNullOrEmpty(goal.targetName) ? name : goal.targetName);
        if (count < goal.countGoal)
            throw Refusal.Forbidden();
        if (ClaimsOf(account).Contains(name))
            throw Refusal.Conflict();
        database.Execute("INSERT INTO achievementClaims VALUES (@account, @name)", new { account, name });
        return titleIds[name];
    }

    public int ClaimedCount(int account) =>
        database.Find<int>("SELECT count(*) FROM achievementClaims WHERE account = @account", new { account });

    public int LevelOf(int account) =>
        database.Find<int>("SELECT level FROM achievementLevels WHERE account = @account", new { account });

    /// <summary>Raises the level by one, if enough achievements have been claimed for it.</summary>
    public void ClaimLevel(int account)
    {
        int level = LevelOf(account);
        if (ClaimedCount(account) < PerLevel * (level + 1))
            throw Refusal.Forbidden();
        database.Execute(
            "REPLACE INTO achievementLevels VALUES (@account, @level)",
            new { account, level = level + 1 }
        );
    }

    private Dictionary<string, int> CountsOf(int account) =>
        database
            .Query<(string Name, int Count)>(
                "SELECT name, count FROM achievements WHERE account = @account",
                new { account }
            )
            .ToDictionary();

    private HashSet<string> ClaimsOf(int account) =>
        [.. database.Query<string>("SELECT name FROM achievementClaims WHERE account = @account", new { account })];

    // The cosmetic id of an achievement's title, which is never to change.
    private sealed record AchievementTitle(string name, int titleId);
}
