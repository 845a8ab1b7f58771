/*
 * Checks who may look into a lobby and what they are shown, using the status codes and bodies of
 * the lobby routes. Lobbies 1 and 2 serve rules only, while matches have seats, listed spectators
 * and strangers with differing rights. The last test compares a board before and after shopping to
 * tell the fought state from the present one.
 */
namespace Duskmoot.Server.Tests;

public class LobbyViewTests
{
    [Fact]
    public void TheReservedLobbiesServeTheirRulesAndNothingElse()
    {
        using var server = new TestServer();
        var user = server.Register();

        var startUp = user.Get("/game/lobby.php?lobby=1&action=data").As<GameDataDto>();
        var tutorial = user.Get("/game/lobby.php?lobby=2&action=data").As<GameDataDto>();

        Assert.Contains(startUp.treasures.Values, card => card.weight < 0);
        Assert.Equal((2, false, 0), (tutorial.lobby.id, tutorial.lobby.IsRealtime, tutorial.lobbyData.treasure_roll));
        // There is no seat to connect to in a reserved lobby, although its data can be read.
        Assert.Equal(404, user.Get("/game/lobby.php?lobby=2&action=connect").Status);
        // Real matches need ids above 2, or they would collide with the reserved lobbies.
        Assert.True(user.Practice().As<QueueResultDto>().lobby > 2);
    }

    [Fact]
    public void OnlyPlayersActInALobby_AndOnlyListedSpectatorsLookIn()
    {
        using var server = new TestServer();
        var (player, spectator, stranger) = (
            server.StartPractice(),
            server.Register("Watcher"),
            server.Register("Nosy")
        );
        var config = new ServerConfig { SpectateUserIds = [spectator.Uid] };
        File.WriteAllText(Path.Combine(server.Options.Folder, ServerConfig.FileName), Json.Write(config));
        // The spectator list is written while the server runs, so it takes a restart before the
        // list applies.
        server.Restart();
        string lobby = $"/game/lobby.php?lobby={player.Lobby}";

        foreach (string view in new[] { "data", "people", "states" })
            Assert.Equal(
                (200, 403),
                (spectator.Get($"{lobby}&action={view}").Status, stranger.Get($"{lobby}&action={view}").Status)
            );
        // Being listed opens the three views above but gives no right to act, not even with an
        // empty upload.
        ApiAnswer[] acts =
        [
            spectator.Get($"{lobby}&action=connect"),
            spectator.Get($"{lobby}&action=brawl&round=1"),
            spectator.Post($"{lobby}&action=surrender"),
            spectator.Put($"{lobby}&r=1&h=x", "[]"),
        ];
        Assert.All(acts, answer => Assert.Equal(403, answer.Status));
    }

    [Fact]
    public void OthersSeeABoardAsItLastFought_WithItsStandingOfNow()
    {
        using var server = new TestServer();
        var player = server.StartPractice().PlayAlone(untilRound: 4);
        // The fought characters are taken down before shopping, so that the shopping afterwards
        // can make the present board differ from them.
        string fought = Json.Write(
            player.Ask("brawl&round=3").As<BrawlRequestDto>().boards[player.User.Uid].characters
        );
        player.Shop();

        var seen = player.Ask("states").As<Dictionary<int, BoardDto>>();

        Assert.Equal(8, seen.Count);
        // The characters must be those of round 3, but the hp must be the present one.
        Assert.Equal(
            (fought, player.Board.hp),
            (Json.Write(seen[player.User.Uid].characters), seen[player.User.Uid].hp)
        );
        // The raw text is searched, so the seed would be found at whatever depth it appeared.
        Assert.DoesNotContain("shopSeed", player.Ask("people").Ok());
    }
}
