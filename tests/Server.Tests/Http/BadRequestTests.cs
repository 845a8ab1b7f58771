/*
 * Sends forged tokens, nonsense values and random actions to a running server and checks that it
 * refuses them or carries on without failing. The routes and bad values come from BadInput, which
 * also collects the failures, so a test passes when that collection is empty. The match test goes
 * through a ScriptedPlayer instead and compares boards at the end.
 */
namespace Duskmoot.Server.Tests;

public class BadRequestTests
{
    [Fact]
    public void EveryRouteOfTheGameChecksTheToken()
    {
        using var server = new TestServer();
        // The copy differs from the registered user in its token alone, so a known account with a
        // wrong token is tried beside a stranger.
        var forger = server.Register() with { Token = "0123" };

        // The path stands on both sides of the comparison so that a failed assertion names the
        // route.
        foreach (
            var (method, path) in BadInput
                .ClientRoutes.Where(route => route.Contains("/game/"))
                .Select(route => BadInput.Fill(route, "1"))
        )
            Assert.Equal(
                (path, 401, 401),
                (path, server.Stranger().Send(method, path).Status, forger.Send(method, path).Status)
            );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoInputMakesTheServerFail(int round)
    {
        using var server = new TestServer();
        var user = server.Register();
        var player = new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby);
        // With round 0 the input arrives before the match has reached round 1.
        if (round > 0)
            player.PlayAlone(untilRound: round);

        Assert.Empty(BadInput.FailuresOnClientRoutes(user, BadInput.Few));
    }

    [Fact]
    public void NoRouteFailsOnNonsenseInAnyOfTheValuesThatHandlersRead()
    {
        using var server = new TestServer();
        var user = server.Register();
        // The nonsense is sent as the first user, so this second account can show afterwards that
        // the server still answers.
        var other = server.Register("Other");
        var lobby = user.Practice().As<QueueResultDto>().lobby;

        Assert.Empty(BadInput.FailuresOnEveryRoute(user, [.. BadInput.Few, BadInput.Lobby(lobby)]));
        Assert.Equal(200, other.Get("/game/shop.php?action=game-init").Status);
    }

    [Fact]
    public void WildActionsNeverBreakAMatch()
    {
        using var server = new TestServer();
        var player = server.StartPractice();
        var vandal = new RandomPlayer(player.Seat, seed: 1);

        while (player.Round < 6)
        {
            for (int i = 0; i < 25; i++)
                player.Upload(vandal.WildAction());
            player.TryBrawl();
        }

        // An empty answer to an empty batch means that the server's board has the hash the player
        // sent.
        Assert.Equal("", player.Send([]).Ok());
    }
}
