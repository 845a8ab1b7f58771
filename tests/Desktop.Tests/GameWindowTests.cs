/*
 * Runs the game on a virtual screen against a port that refuses connections, and follows it from
 * its first picture to its exit. The log shows how far the game has come, so the test polls it
 * before checking its lines.
 */
using System.Net;
using System.Net.Sockets;

namespace Duskmoot.Desktop.Tests;

public class GameWindowTests
{
    [Fact]
    public void The_game_opens_a_window_draws_logs_its_run_afresh_and_ends_cleanly_when_asked()
    {
        using var screen = new VirtualScreen(1280, 720);
        var log = Path.Combine(screen.Folder, "log.txt");
        File.WriteAllText(log, "a line of the last run\n");
        // Bound but never listening, so that nothing can listen there: the first request fails.
        using var deaf = new Socket(SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back for the game's address.
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var game = screen.Start(
            "dotnet",
            CommandLineTests.Game,
            "--data",
            screen.Folder,
            "--server",
            $"http://127.0.0.1:{((IPEndPoint)deaf.LocalEndPoint!).Port}"
        );

        screen.AwaitWindow("Duskmoot");
        screen.AwaitAnything(640, 360);
        Assert.True(
            SpinWait.SpinUntil(() => Read(log).Contains(" request failed. "), VirtualScreen.Patience),
            $"The failed request was not logged:\n{Read(log)}"
        );
        var lines = Read(log).Split('\n');
        // The start entry must be the first line, which fails if the game appends to the old log.
        Assert.EndsWith("[Info] Duskmoot 0.1.52 starts", lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, line => line.Contains("last run", StringComparison.Ordinal));
        // TERM asks the game to end, where Process.Kill would force it, so exit code 0 shows an
        // orderly shutdown.
        screen.Start("sh", "-c", $"kill -TERM {game.Id}");

        Assert.True(game.WaitForExit(VirtualScreen.Patience));
        Assert.Equal(0, game.ExitCode);
    }

    // The game writes on while the test reads.
    private static string Read(string path)
    {
        // A log that is missing for the moment reads as empty, and the polling goes on.
        if (!File.Exists(path))
            return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
