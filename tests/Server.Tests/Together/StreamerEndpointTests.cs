/*
 * Checks over HTTP that asking twice for a streamer token gives one account two different strings
 * of 48 characters, and that a stranger is refused with 401.
 */
namespace Duskmoot.Server.Tests;

public class StreamerEndpointTests
{
    [Fact]
    public void EachAccountGetsAFreshStreamerToken_AndStrangersNone()
    {
        using var server = new TestServer();
        var player = server.Register();

        string first = player.Get("/game/streamer.php?action=streamerToken").Ok();
        string second = player.Get("/game/streamer.php?action=streamerToken").Ok();

        Assert.Equal(48, first.Length);
        Assert.NotEqual(first, second);
        Assert.Equal(401, server.Stranger().Get("/game/streamer.php?action=streamerToken").Status);
    }
}
