/*
 * Provokes the two kinds of lack that a TestGame reports when it is disposed: a request without a
 * route and an unknown sound. Each test mixes in something that does exist, then expects Dispose
 * to throw with the lacking names and without the known one.
 */
using System.Collections;

namespace Duskmoot.Game.Tests;

/// <summary>Every game test fails when its client asks for what the server or the game does not have.</summary>
public class LackingTests
{
    [Fact]
    public void A_request_that_the_server_has_no_route_for_fails_the_game_that_sent_it()
    {
        // Not in a using, as Dispose is itself the call expected to throw.
        var game = new TestGame();
        var player = game.Join();
        var statuses = new List<int>();
        player.Do(() => AudioManager.inst.Run(AskNowhere(game.Server.Address, statuses)));

        // Three statuses mean that the coroutine has finished its last request.
        game.RunUntil(() => statuses.Count == 3);

        Assert.Equal([404, 404, 200], statuses);
        var failure = Assert.Throws<InvalidOperationException>(game.Dispose);
        Assert.Contains("No route for GET /game/shop.php?action=nowhere", failure.Message);
        Assert.Contains("No route for POST /elsewhere.php", failure.Message);
        Assert.DoesNotContain("action=cosmetics", failure.Message);
    }

    [Fact]
    public void A_sound_that_the_game_does_not_have_fails_the_game_that_played_it()
    {
        var game = new TestGame();
        var player = game.Join();
        player.Do(() =>
        {
            // A sound that exists, to show that the failure names just the missing one.
            AudioManager.Sfx("gold");
            AudioManager.Sfx("no-such-sound");
        });
        game.RunFor(1);

        var failure = Assert.Throws<InvalidOperationException>(game.Dispose);
        Assert.Contains("Audio no-such-sound unknown", failure.Message);
        Assert.DoesNotContain("gold", failure.Message);
    }

    private static IEnumerator AskNowhere(Uri server, List<int> statuses)
    {
        yield return Backend.Get($"/game/shop.php?action=nowhere").Send(out var unknownAction);
        statuses.Add(unknownAction.Status);
        // The address ends in a slash and the path begins with one, so the former is trimmed.
        yield return Backend.Post($"/elsewhere.php").To(server.ToString().TrimEnd('/')).Send(out var outsideApi);
        statuses.Add(outsideApi.Status);
        yield return Backend.Get($"/game/shop.php?action=cosmetics").Send(out var known);
        statuses.Add(known.Status);
    }
}
