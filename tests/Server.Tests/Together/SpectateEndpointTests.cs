/*
 * Checks who may look for a player and watch the match. The player uploads a recording, a listed
 * account finds the player by name or id and downloads it, and accounts that are not listed get
 * 403. AllowSpectating writes the list into the server's configuration file and restarts it, while
 * Download builds the address of a player's recording.
 */
namespace Duskmoot.Server.Tests;

public class SpectateEndpointTests
{
    [Fact]
    public void OnlyListedAccountsSearchByName_ThenWatchTheRecordingAndItsLobby()
    {
        using var server = new TestServer(config: new ServerConfig());
        var (player, watcher, stranger) = (server.StartPractice(), server.Register("Watcher"), server.Register("Nosy"));
        // The restart happens while the match is running, so the match and the accounts must
        // survive it for the rest to work.
        AllowSpectating(server, watcher);
        string name = player.User.Profile().userInfo.name;
        var upload = new
        {
            lobbyId = player.Lobby,
            round = 1,
            millis = 5000,
            actions = Array.Empty<object>(),
        };

        Assert.Equal("stored", player.User.Post("/game/spectate.php?action=update", upload).Ok());
        Assert.Equal(403, stranger.Post("/game/spectate.php?action=update", upload).Status);
        Assert.Equal(403, stranger.Get($"/game/spectate.php?action=name&name={name}").Status);
        Assert.Equal(403, stranger.Get(Download(player)).Status);
        // A listed account learns that a name is unknown, whereas others get 403 even for a name
        // that exists.
        Assert.Equal(404, watcher.Get("/game/spectate.php?action=name&name=Nobody%20here").Status);

        var ticket = watcher
            .Get($"/game/spectate.php?action=name&name={Uri.EscapeDataString(name)}")
            .As<QueueResultDto>();
        server.Wait(25);
        var received = watcher.Get(Download(player)).As<SpectateReceiveDto>();

        Assert.Equal((player.Lobby, player.User.Uid), (ticket.lobby, ticket.spectateUid));
        Assert.Equal((5000, 35), (received.info[player.User.Uid].millis, received.info[player.User.Uid].updateSeconds));
        // Being listed opens the lobby itself to the watcher too, not only the recording.
        Assert.Equal(200, watcher.Get($"/game/lobby.php?lobby={player.Lobby}&action=data").Status);
        Assert.Equal(
            player.Lobby,
            watcher.Get($"/game/lobby.php?action=spectateUid&uid={player.User.Uid}").As<SpectateUidDto>().lobby
        );
    }

    [Fact]
    public void SearchByIdNeedsTheListToo_AndFindsOnlyPlayersInAMatch()
    {
        using var server = new TestServer();
        var (player, watcher, idle) = (server.StartPractice(), server.Register("Admirer"), server.Register("Idle"));
        string search = $"/game/spectate.php?action=uid&uid={player.User.Uid}";

        // The same search is refused before the account is listed and answered afterwards, so the
        // list alone decides.
        Assert.Equal(403, watcher.Get(search).Status);
        AllowSpectating(server, watcher);
        Assert.Equal(player.User.Uid, watcher.Get(search).As<QueueResultDto>().spectateUid);
        // An account that exists but is in no match gives 403; an unknown id gives 404.
        Assert.Equal(403, watcher.Get($"/game/spectate.php?action=uid&uid={idle.Uid}").Status);
        Assert.Equal(404, watcher.Get("/game/spectate.php?action=uid&uid=99999").Status);
    }

    private static string Download(ScriptedPlayer player) =>
        $"/game/spectate.php?lid={player.Lobby}&action=spectate&uid={player.User.Uid}";

    /// <summary>
    /// Replaces the whole configuration file, so a second call would leave only its own account on
    /// the list. Settings given to the TestServer are not carried over into the file.
    /// </summary>
    private static void AllowSpectating(TestServer server, ApiUser account)
    {
        var config = new ServerConfig { SpectateUserIds = [account.Uid] };
        File.WriteAllText(Path.Combine(server.Options.Folder, ServerConfig.FileName), Json.Write(config));
        server.Restart();
    }
}
