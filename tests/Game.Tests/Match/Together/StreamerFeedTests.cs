/*
 * Checks the feed that posts a player's board to a streaming overlay. The tests join a player
 * whose client config holds the overlay's address, act in the shop while the game's clock is run
 * forward, and then read what was sent. One switches the feed on, answers the overlay's requests
 * itself and keeps their times and bodies; the other leaves the setting alone and expects silence.
 */
namespace Duskmoot.Game.Tests;

public class StreamerFeedTests
{
    private const string Overlay = "http://overlay.invalid/api/v1";

    [Fact]
    public void The_overlay_gets_each_board_after_the_set_delay_with_the_rules_until_a_post_has_gone_through()
    {
        // It counts the boards posted, and a hero that changes the board as it arrives would post one more.
        using var game = new TestGame().WithPlainCards();
        var player = game.Join(config: new ClientConfig { OverlayAddress = Overlay });
        var posts = new List<(DateTimeOffset At, NetRequest Request)>();
        // Only the first post is refused: the counter starts at 1, so the answers are 503, 200,
        // 200. That is why the rules under "data" come twice, with the refused post and with the
        // next, and are null in the third.
        int refusals = 1;
        player.Tamper(
            "overlay.invalid",
            (request, _) =>
            {
                posts.Add((game.Server.Clock.GetUtcNow(), request));
                return NetCall.Answered(new NetResponse(refusals-- > 0 ? 503 : 200, ""));
            }
        );
        player.Do(() => (Settings.StreamingOverlay, Settings.OverlayDelay) = (true, 5));
        player.Enter().ChooseHero();

        var acted = game.Server.Clock.GetUtcNow();
        player.BuyFirstCharacter();
        game.RunFor(4.5f);
        // 4.5 seconds is short of the delay of 5; the next second takes the clock to 5.5, the
        // upper bound checked below.
        Assert.Empty(posts);
        game.RunFor(1);
        player.Do(() => Assert.True(player.Seat.ActionLock().Accepted));
        game.RunFor(6);
        player.Do(() => Assert.True(player.Seat.ActionLock().Accepted));
        game.RunFor(6);

        Assert.Equal(3, posts.Count);
        Assert.InRange((posts[0].At - acted).TotalSeconds, 5, 5.5);
        Assert.All(posts, post => Assert.Equal($"{Overlay}/game/streamer.php?action=board", post.Request.Url));
        var token = player.Client.Data.streamerToken;
        Assert.All(posts, post => Assert.Equal(token, post.Request.Headers["Authorization"]));
        // The token that goes to the overlay must differ from the account's own.
        Assert.NotEqual(player.Account.Token, token);
        var bodies = posts.ConvertAll(post => Newtonsoft.Json.Linq.JObject.Parse(post.Request.Body!.Text));
        Assert.Equal(JTokenKinds(bodies), ["Object", "Object", "Null"]);
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, bodies[0]["data"]!["weighted"]!.Type);
        Assert.NotEmpty(bodies[0]["data"]!["characters"]!);
        // The fields that the server compares, as the last action left them.
        var compared = Newtonsoft.Json.Linq.JToken.Parse(Json.Write(player.Board.CloneForCompare()));
        Assert.True(
            Newtonsoft.Json.Linq.JToken.DeepEquals(compared, bodies[2]["board"]),
            bodies[2]["board"]?.ToString()
        );
        // Three posts share one token, so it is requested once.
        Assert.Single(player.Sent("action=streamerToken"));
        Assert.DoesNotContain(player.Host.Logged.Entries, entry => entry.Message.Contains(token!));

        player.Do(player.Client.Data.SignOut);
        Assert.Null(player.Client.Data.streamerToken);
    }

    [Fact]
    public void Without_the_setting_nothing_is_posted_or_asked_for()
    {
        using var game = new TestGame();
        var player = game.Join(config: new ClientConfig { OverlayAddress = Overlay });
        player.Enter().ChooseHero();
        player.BuyFirstCharacter();
        // Eight seconds would be enough for a post with the 5 second delay used above.
        game.RunFor(8);

        Assert.Empty(player.Sent("overlay.invalid"));
        Assert.Empty(player.Sent("streamerToken"));
    }

    private static List<string> JTokenKinds(List<Newtonsoft.Json.Linq.JObject> bodies) =>
        bodies.ConvertAll(body => body["data"]!.Type.ToString());
}
