/*
 * Checks that requests without a route are remembered by the test game and thrown as one failure
 * on Dispose, naming method and path. A coroutine run on the player's client sends two such
 * requests and a valid one, collecting statuses as it goes.
 */
using System.Collections;

namespace Duskmoot.Game.Tests;

public class UnknownRouteTests
{
    [Fact]
    public void A_request_that_the_server_has_no_route_for_fails_the_game_that_sent_it()
    {
        var game = new TestGame();
        var player = game.Join();
        var statuses = new List<int>();
        player.Do(() => AudioManager.inst.Run(AskNowhere(game.Server.Address, statuses)));

        game.RunUntil(() => statuses.Count == 3);

        // The client merely sees a 404 and carries on; the failure comes at disposal.
        Assert.Equal([404, 404, 200], statuses);
        var failure = Assert.Throws<InvalidOperationException>(game.Dispose);
        Assert.Contains("GET /game/shop.php?action=nowhere", failure.Message);
        Assert.Contains("POST /elsewhere.php", failure.Message);
        Assert.DoesNotContain("action=cosmetics", failure.Message);
    }

    /// <summary>
    /// Each yield waits for its answer, so the statuses keep the order of sending.
    /// </summary>
    private static IEnumerator AskNowhere(Uri server, List<int> statuses)
    {
        yield return Backend.Get($"/game/shop.php?action=nowhere").Send(out var unknownAction);
        statuses.Add(unknownAction.Status);
        yield return Backend.Post($"/elsewhere.php").To(server.ToString().TrimEnd('/')).Send(out var outsideApi);
        statuses.Add(outsideApi.Status);
        yield return Backend.Get($"/game/shop.php?action=cosmetics").Send(out var known);
        statuses.Add(known.Status);
    }
}
