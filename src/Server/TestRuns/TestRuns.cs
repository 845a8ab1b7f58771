namespace Duskmoot.Server;

/// <summary>
/// The developer test runner's lobby. A developer posts a prepared case; the lobby then accepts the case's uploads
/// and answers its brawl request with the case's two boards, so that the client fights them as in a match.
/// </summary>
internal sealed class TestRuns
{
    /// <summary>The lobby id that the runner plays in.</summary>
    public const int Lobby = 2;

    private const int OwnUid = 1;
    private const int OpponentUid = 2;
    private const int BrawlSeconds = 30;

    private readonly Database database;
    private readonly ServerConfig config;
    private readonly Random random;

    public TestRuns(Database database, ServerConfig config, Random random)
    {
        (this.database, this.config, this.random) = (database, config, random);
        database.Schema(
            "testRuns",
            """
            CREATE TABLE testRuns (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                test TEXT NOT NULL
            );
            """
        );
    }

    public void Map(Api api) => api.Map("POST /game/lobby.php?action=test", Start);

    /// <summary>Whether the call is about the runner's lobby rather than a match.</summary>
    public static bool IsAbout(Call call) => call.Optional("lobby") == Lobby.ToString();

    /// <summary>The runner's uploads are taken as they are: its boards are the developer's own.</summary>
    public object? Upload(Call call)
    {
        Current(call);
        return null;
    }

    public BrawlRequestDto Brawl(Call call)
    {
        var test = Current(call);
        if (test.board1 is not { } own || test.board2 is not { } opponent)
            throw Refusal.Conflict();
        (own.uid, opponent.uid, own.opponent) = (OwnUid, OpponentUid, OpponentUid);
        opponent.brawlSeed = test.fightseed >= 0 ? test.fightseed : random.Next();
        return new()
        {
            round = call.Int("round") + 1,
            seconds = BrawlSeconds,
            opponent = OpponentUid,
            shopSeed = own.shopSeed,
            boards = new() { [OwnUid] = own, [OpponentUid] = opponent },
        };
    }

    private string Start(Call call)
    {
        MustBeDeveloper(call);
        if (call.Int("lobby") != Lobby || !Json.TryRead<TestDto>(call.BodyText, out _))
            throw Refusal.BadRequest();
        database.Execute(
            "REPLACE INTO testRuns VALUES (@account, @test)",
            new { account = call.Uid, test = call.BodyText }
        );
        return "started";
    }

    private TestDto Current(Call call)
    {
        MustBeDeveloper(call);
        var test = database.Find<string>(
            "SELECT test FROM testRuns WHERE account = @account",
            new { account = call.Uid }
        );
        return test is not null ? Json.Read<TestDto>(test) : throw Refusal.Conflict();
    }

    private void MustBeDeveloper(Call call)
    {
        if (!config.DeveloperUserIds.Contains(call.Uid))
            throw Refusal.Forbidden();
    }
}
