namespace Duskmoot.Server.Tests;

public class StartTests
{
    [Fact]
    public async Task AStartThatCannotWorkSaysWhy_AndLeavesTheFilesAlone()
    {
        using var server = new TestServer();
        Assert.True(server.Address.IsLoopback);
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(server.Options));
        server.Stop();

        string settings = Path.Combine(server.Options.Folder, ServerConfig.FileName);
        File.WriteAllText(settings, "{ damaged");
        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(server.Options));
        Assert.Contains(settings, failure.Message);
        Assert.Equal("{ damaged", File.ReadAllText(settings));

        File.Delete(settings);
        server.Restart();
        server.Stop();
        Assert.Contains(nameof(ServerConfig.QueueSeconds), File.ReadAllText(settings));

        File.WriteAllText(Path.Combine(server.Options.Folder, "server.db"), new string('x', 4096));
        await Assert.ThrowsAsync<IOException>(() => GameServer.StartAsync(server.Options));
    }

    [Fact]
    public async Task TwoServersOnOneFolderPlayTheSameMatch()
    {
        using var server = new TestServer();
        await using var twin = await GameServer.StartAsync(server.Options with { Port = 0 });
        var player = server.StartPractice();

        var moved = new ScriptedPlayer(player.User with { Server = twin.Address }, player.Lobby).PlayAlone(
            untilRound: 3
        );

        Assert.Equal(moved.Hash, new ScriptedPlayer(player.User, player.Lobby).Hash);
    }
}
