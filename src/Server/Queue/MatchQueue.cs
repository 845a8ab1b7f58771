namespace Duskmoot.Server;

/// <summary>
/// Who waits for a realtime match. It is stored, because a waiting client only ever polls: after a restart it would
/// not enter again.
/// </summary>
internal sealed class MatchQueue
{
    /// <summary>The accounts in a queue.</summary>
    public const string Holders = "SELECT account FROM queue";

    // A client polls every 4 s. One that has gone quiet keeps its entry for a while, but is not seated.
    private const int QuietAfterSeconds = 10;
    private const int GoneAfterSeconds = 600;

    private readonly Database database;
    private readonly MatchMaker matchMaker;
    private readonly ServerConfig config;
    private readonly TimeProvider clock;

    public MatchQueue(Database database, MatchMaker matchMaker, ServerConfig config, TimeProvider clock)
    {
        (this.database, this.matchMaker, this.config, this.clock) = (database, matchMaker, config, clock);
        database.Schema(
            "queue",
            """
            CREATE TABLE queue (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                type TEXT NOT NULL,
                joined INTEGER NOT NULL,
                seen INTEGER NOT NULL
            );
            """
        );
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Entering the same queue again keeps the time waited.</summary>
    public void Enter(int account, GameMode mode)
    {
        if (EntryOf(account)?.type != mode.Type)
            database.Execute(
                "REPLACE INTO queue VALUES (@account, @Type, @Now, @Now)",
                new
                {
                    account,
                    mode.Type,
                    Now,
                }
            );
    }

    public void Leave(int account) => database.Execute("DELETE FROM queue WHERE account = @account", new { account });

    public MatchmakingDto? EntryOf(int account) =>
        database.Find<MatchmakingDto>(
            """
            SELECT type, 'free' AS withBooks, @Now - joined AS secondsInQueue FROM queue
            WHERE account = @account AND seen > @Now - @GoneAfterSeconds
            """,
            new
            {
                account,
                Now,
                GoneAfterSeconds,
            }
        );

    /// <summary>
    /// Notes that the account still waits, and starts a match if its queue is full or has waited long enough.
    /// </summary>
    public void Poll(int account)
    {
        string? type = database.Find<string>(
            "UPDATE queue SET seen = @Now WHERE account = @account RETURNING type",
            new { account, Now }
        );
        if (GameMode.Queues.FirstOrDefault(mode => mode.Type == type) is { } mode)
            StartIfDue(mode);
    }

    private void StartIfDue(GameMode mode)
    {
        var waiting = database.Query<(int Account, long Joined)>(
            """
            SELECT account, joined FROM queue WHERE type = @Type AND seen >= @Now - @QuietAfterSeconds
            ORDER BY joined, account LIMIT @Seats
            """,
            new
            {
                mode.Type,
                mode.Seats,
                Now,
                QuietAfterSeconds,
            }
        );
        if (waiting.Count < mode.Seats && Now - waiting[0].Joined < config.QueueSeconds)
            return;

        var people = waiting.ConvertAll(entry => entry.Account);
        people.ForEach(Leave);
        matchMaker.Start(mode, people, BotDifficulty.Standard);
    }
}
