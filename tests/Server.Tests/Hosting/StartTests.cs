/*
 * Starts, stops and restarts real game servers to check what a start refuses, what it does to the
 * files in its folder, and how servers share ports and folders. The steps inside a test build on
 * one another: the same folder is used again after a stop, with its settings or database file
 * changed in between. The port test also asks a separate program, through ExitCodeOf, so that the
 * claim is tried from outside this process too.
 */
using System.Diagnostics;

namespace Duskmoot.Server.Tests;

public class StartTests
{
    [Fact]
    public async Task AStartThatCannotWorkSaysWhy_AndLeavesTheFilesAlone()
    {
        using var server = new TestServer();
        Assert.True(server.Address.IsLoopback);
        // The first server still runs on these options. The folder is not the obstacle, because a
        // twin with only its port changed does start on a folder in use.
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(server.Options));
        server.Stop();

        string settings = Path.Combine(server.Options.Folder, ServerConfig.FileName);
        File.WriteAllText(settings, "{ damaged");
        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(server.Options));
        Assert.Contains(settings, failure.Message);
        // The failed start must not replace the damaged text with defaults, or the user's settings
        // would be lost.
        Assert.Equal("{ damaged", File.ReadAllText(settings));

        File.Delete(settings);
        server.Restart();
        server.Stop();
        Assert.Contains(nameof(ServerConfig.QueueSeconds), File.ReadAllText(settings));

        File.WriteAllText(Path.Combine(server.Options.Folder, "server.db"), new string('x', 4096));
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(server.Options));
    }

    // Test projects run in processes of their own at once, and any of their servers could take a port left free.
    [Fact]
    public void A_stopped_test_server_keeps_its_port_from_the_others_of_this_process_and_of_every_other()
    {
        int port;
        using (var server = new TestServer())
        {
            port = server.Address.Port;
            server.Stop();
            Assert.Null(PortClaim.TryTake(port));
            // flock exits with 75 only when the lock is held, while "true" would give 0, so a
            // conflict can't be confused with another failure.
            Assert.Equal(
                75,
                ExitCodeOf("flock", "--nonblock", "--conflict-exit-code", "75", PortClaim.PathOf(port), "true")
            );
            server.Restart();
            server.Register();
        }
        // Disposing the server, unlike stopping it, gives the claim up.
        using var free = PortClaim.TryTake(port);
        Assert.NotNull(free);
    }

    [Fact]
    public async Task TwoServersOnOneFolderPlayTheSameMatch()
    {
        using var server = new TestServer();
        // Port 0 lets the system pick a free port.
        await using var twin = await GameServer.StartAsync(server.Options with { Port = 0 });
        var player = server.StartPractice();

        var moved = new ScriptedPlayer(player.User with { Server = twin.Address }, player.Lobby).PlayAlone(
            untilRound: 3
        );

        Assert.Equal(moved.Hash, new ScriptedPlayer(player.User, player.Lobby).Hash);
    }

    private static int ExitCodeOf(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
