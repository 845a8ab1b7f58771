using System.Collections.Concurrent;
using Duskmoot.Engine;
using Microsoft.Data.Sqlite;

namespace Duskmoot.Fixtures;

/// <summary>
/// A real server on a loopback port, with a temporary folder, a fake clock, repeatable matches and the simplest bots.
/// Disposing it fails the test if the server had a fault of its own.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly ConcurrentQueue<string> unknownRoutes = new();
    private readonly PortClaim port;
    private GameServer? running;

    /// <param name="clock">To share one with a client under test.</param>
    public TestServer(int seed = 1, ServerConfig? config = null, ManualClock? clock = null)
    {
        Clock = clock ?? new ManualClock(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Options = new(Directory.CreateTempSubdirectory("duskmoot-server-").FullName)
        {
            Clock = Clock,
            Seed = seed,
            Bot = new SimpleBot(),
            LoadCards = LoadCards,
            ReportFault = faults.Enqueue,
            ReportUnknownRoute = unknownRoutes.Enqueue,
        };
        Config = config ?? new();
        File.WriteAllText(Path.Combine(Options.Folder, ServerConfig.FileName), Json.Write(Config));
        // The claim keeps the port for this server alone while it restarts. A program that claims nothing may still
        // hold the one picked, and then another is tried.
        for (int tries = 1; ; tries++)
        {
            var claim = PortClaim.Take();
            Options = Options with { Port = claim.Port };
            try
            {
                Address = Start();
                port = claim;
                break;
            }
            catch (IOException)
            {
                claim.Dispose();
                if (tries == 20)
                    throw;
            }
        }
    }

    public ManualClock Clock { get; }

    /// <summary>The operator's settings that the server started with.</summary>
    public ServerConfig Config { get; }

    public ServerOptions Options { get; }

    /// <summary>It stays the same across restarts, and no other test server is given its port meanwhile.</summary>
    public Uri Address { get; }

    /// <summary>The requests so far for routes that the server does not have, such as "GET /game/x.php?action=y".</summary>
    public IReadOnlyCollection<string> UnknownRoutes => unknownRoutes;

    /// <summary>Changes the cards and rules of the matches that start from now on.</summary>
    public Action<GameDataDto>? EditCards { get; set; }

    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Lets the realtime queue's time for more people pass while these accounts poll it, every 4 s as their clients
    /// do, so that bots take the empty seats. Gives each account its ticket.
    /// </summary>
    public List<QueueResultDto> AwaitQueue(params IEnumerable<ApiUser> users)
    {
        for (int waited = 0; waited <= Config.QueueSeconds; waited += 4)
        {
            Wait(4);
            foreach (var user in users)
                user.PollQueue();
        }
        return [.. users.Select(user => user.PollQueue())];
    }

    /// <summary>A new instant account, signed in.</summary>
    public ApiUser Register(string name = "Tester")
    {
        var form = new RegisterInstantSendDto { username = name, loginInstant = new string('k', 255) };
        var account = Stranger().Post("/authentication/register-instant.php", form).As<RegisterInstantResultDto>();
        return new ApiUser(Address, account.jwt, account.uid);
    }

    /// <summary>Someone without a token.</summary>
    public ApiUser Stranger() => new(Address);

    public void Stop()
    {
        if (running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        running = null;
    }

    /// <summary>Stops the server if it is running, and starts a new one on the same folder.</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Runs SQL on the stored state while the server is stopped, as if play had brought it about.</summary>
    public void Alter(string sql)
    {
        Stop();
        using (var connection = OpenDatabase())
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
        Restart();
    }

    /// <summary>The first value that a query finds in what the server has stored, while it runs.</summary>
    public long Read(string sql)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(Options.Folder, "server.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        Stop();
        port.Dispose();
        Directory.Delete(Options.Folder, recursive: true);
        if (!faults.IsEmpty)
            throw new AggregateException("The server had faults.", faults);
    }

    private GameDataDto LoadCards(RuleSet rules, LobbyDto lobby)
    {
        var data = CardSet.Load(rules, lobby);
        EditCards?.Invoke(data);
        data.SetWeightAndCutoffs();
        return data;
    }

    private Uri Start()
    {
        running = Task.Run(() => GameServer.StartAsync(Options)).GetAwaiter().GetResult();
        return running.Address;
    }
}
