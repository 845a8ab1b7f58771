using System.Globalization;
using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Protocol;
using Duskmoot.Server;

namespace Duskmoot.Benchmarks;

/// <summary>
/// How long the game takes from the start of its process to a front page that takes clicks, for a player who has
/// played before, over how long a bare window takes to show its first frame. Each is the median of several runs.
/// </summary>
internal sealed class StartBenchmark : IDisposable
{
    private const string Size = "1920x1080";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duskmoot-start-");

    /// <summary>The bare window's peak working sets, in bytes, which it writes as it ends.</summary>
    public List<long> BarePeaks { get; } = [];

    // The game's own count of the seconds, which leaves out the time that its process took to begin.
    private readonly List<string> ownCounts = [];

    public double Ratio(int runs)
    {
        SetUpReturningPlayer();
        StartGame(); // the first start also signs in and keeps the token
        var game = Enumerable.Range(0, runs).Select(_ => StartGame()).ToList();
        var bare = Enumerable.Range(0, runs).Select(_ => StartBareWindow()).ToList();
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"start in seconds: game {string.Join(" ", game.Select(s => s.ToString("0.00", CultureInfo.InvariantCulture)))} (by its own count {string.Join(" ", ownCounts.Skip(1))}), bare window {string.Join(" ", bare.Select(s => s.ToString("0.00", CultureInfo.InvariantCulture)))}"
            )
        );
        return game.Median() / bare.Median();
    }

    public void Dispose() => folder.Delete(recursive: true);

    // An instant account on the local server that the game starts, and settings as after the first match.
    private void SetUpReturningPlayer()
    {
        var options = new ServerOptions(Path.Combine(folder.FullName, "local-server"));
        var credential = new string('k', 64);
        RegisterInstantResultDto account;
        var server = Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();
        var address = server.Address;
        try
        {
            var form = new RegisterInstantSendDto { username = "Wren", loginInstant = credential };
            account = new ApiUser(address)
                .Post("/authentication/register-instant.php", form)
                .As<RegisterInstantResultDto>();
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        }

        using var platform = new PlatformServices(new(folder.FullName), new HttpNetwork(), new(_ => false));
        new ServerStorage(platform, ServerAddress.Local(address)).InstantAccount = new()
        {
            id = account.uid,
            loginInstant = credential,
        };
        platform.Settings.SetInt(TutorialNew.StageKey, 1);
        platform.Settings.SetInt(MatchEntry.TutorialPlayedKey, 1);
    }

    private double StartGame()
    {
        using var game = new GameProcess(GameProcess.Game, "--data", folder.FullName, "--size", Size);
        var (ready, line) = game.WaitFor(line => line.Contains("Home is ready", StringComparison.Ordinal));
        ownCounts.Add(
            line[(line.IndexOf(", ", StringComparison.Ordinal) + 2)..line.LastIndexOf(" s ", StringComparison.Ordinal)]
        );
        game.Stop();
        return ready.TotalSeconds;
    }

    private double StartBareWindow()
    {
        using var bare = new GameProcess(GameProcess.BareWindow);
        var drawn = bare.WaitFor(line => line == "drawn").At;
        var peak = bare.WaitFor(line => line.StartsWith("peak ", StringComparison.Ordinal)).Line[5..];
        BarePeaks.Add(long.Parse(peak, CultureInfo.InvariantCulture));
        return drawn.TotalSeconds;
    }
}
