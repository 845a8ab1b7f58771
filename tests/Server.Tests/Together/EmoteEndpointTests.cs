/*
 * Sends emotes in a practice match and polls them by time, as the player and as a stranger who may
 * do neither. The server's clock is moved by hand, so the times are exact.
 */
namespace Duskmoot.Server.Tests;

public class EmoteEndpointTests
{
    [Fact]
    public void PlayersSendEmotes_AndEveryoneWhoMayWatchPollsThemByTime()
    {
        using var server = new TestServer();
        var (player, stranger) = (server.StartPractice(), server.Register("Nosy"));
        string lobby = $"/game/emote.php?lobby={player.Lobby}";
        // Times are sent in UTC without leading zeros, such as 2030-1-1 12:0:0.
        string Since(DateTime time) => $"{lobby}&time={time:yyyy-M-d H:m:s}";
        var start = server.Clock.GetUtcNow().UtcDateTime;

        Assert.Equal("sent", player.User.Post($"{lobby}&emote=wave&books=f").Ok());
        // The emotes lie 10 seconds apart, so a poll from 5 seconds after the start finds only the
        // second.
        server.Wait(10);
        player.User.Post($"{lobby}&emote=laugh&books=f").Ok();

        var all = player.User.Get(Since(start)).As<List<EmoteDto>>();
        var later = player.User.Get(Since(start.AddSeconds(5))).As<List<EmoteDto>>();

        Assert.Equal(["wave", "laugh"], all.Select(emote => emote.emote));
        Assert.Equal([player.User.Uid], later.Select(emote => emote.uid));
        Assert.Equal(all[1], later[0]);
        Assert.Equal(403, stranger.Post($"{lobby}&emote=wave&books=f").Status);
        Assert.Equal(403, stranger.Get(Since(start)).Status);
        Assert.Equal(400, player.User.Post($"{lobby}&emote=a%20b&books=f").Status);
        Assert.Equal(400, player.User.Get($"{lobby}&time=yesterday").Status);
        Assert.Contains(player.User.Uid, player.Ask("people").As<PeopleAndEmotesDto>().emotes.Keys);
    }
}
