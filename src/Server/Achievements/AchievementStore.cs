namespace Duskmoot.Server;

/// <summary>The achievements, and the counters of each account that they read.</summary>
internal sealed class AchievementStore
{
    private readonly Database database;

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
    }

    public IReadOnlyList<AchievementDto> Definitions { get; } =
        ServerContent.Read<List<AchievementDto>>("achievements.json");

    /// <summary>
    /// A record for every achievement and counter, even at 0: the client links the tiers through them.
    /// </summary>
    public List<AchievementUserDto> ProgressOf(int account)
    {
        var counts = database
            .Query<(string Name, int Count)>(
                "SELECT name, count FROM achievements WHERE account = @account",
                new { account }
            )
            .ToDictionary();
        var names = Definitions.SelectMany(goal => new[] { goal.name, goal.targetName ?? goal.name }).Distinct();
        return
        [
            .. names.Select(name => new AchievementUserDto { name = name, count = counts.GetValueOrDefault(name) }),
        ];
    }

    /// <summary>Adds what a person has done in a match. Lobbies with rules of their own do not count.</summary>
    public void Count(Match match, Seat seat)
    {
        if (seat.IsBot || GameMode.Of(match.Data.lobby) is null)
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
}
