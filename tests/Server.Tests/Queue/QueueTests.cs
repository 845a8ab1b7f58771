/*
 * Exercises the queue over HTTP: entering, polling, leaving, being seated with people or bots, and
 * being led back to a running match. The tests share one field, a TestServer that is created for
 * each test and disposed after it, and they move its clock with Wait instead of sleeping. A lobby
 * of -1 in an answer means that no match has been found yet. ScriptedPlayer takes over once a
 * lobby is known.
 */
namespace Duskmoot.Server.Tests;

public sealed class QueueTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AnEntrySurvivesARestart_AndBotsFillItsMatchOnceItHasWaited()
    {
        var user = server.Register();
        Assert.Equal(-1, user.Enqueue().As<QueueResultDto>().lobby);
        Assert.Equal(-1, user.PollQueue().lobby);
        server.Restart();
        // The four seconds pass after the restart, and the entry must report all of them, so its
        // starting time has been stored.
        server.Wait(4);
        Assert.True(user.InLobby() is { lobby: null, matchmaking: { type: "normal", secondsInQueue: 4 } });

        var ticket = server.AwaitQueue(user).Single();

        // Bots step in only after more than 20 seconds of waiting.
        Assert.True(ticket is { lobby: > 2, seconds: > 20 });
        Assert.Equal(ticket.lobby, user.PollQueue().lobby);
        // Leaving the queue after being seated does not cancel the match; the answer names the
        // lobby instead.
        Assert.Equal(ticket.lobby, user.Put("/game/queue.php").As<QueueResultDto>().lobby);
        Assert.True(user.InLobby() is { lobby: { running: true, players: 8, bot_count: 7 }, matchmaking: null });
    }

    [Fact]
    public void AFullQueueStartsAtOnce_WithoutThoseWhoLeftWentQuietOrWaitElsewhere()
    {
        var (quiet, left, elsewhere) = (
            server.Register("Quiet"),
            server.Register("Left"),
            server.Register("Elsewhere")
        );
        var (first, second) = (server.Register("First"), server.Register("Second"));
        // Quiet enters and then does not poll for 30 seconds, Left leaves by request, and
        // Elsewhere waits for another type. None of them may take a seat, although Quiet came
        // first.
        quiet.Enqueue("1v1").Ok();
        server.Wait(30);
        left.Enqueue("1v1").Ok();
        Assert.Contains("exited", left.Put("/game/queue.php").Ok());
        elsewhere.Enqueue("normal").Ok();

        // First must still wait here. Had one of the other three counted, this entry would have
        // completed a pair.
        Assert.Equal(-1, first.Enqueue("1v1").As<QueueResultDto>().lobby);
        int lobby = second.Enqueue("1v1").As<QueueResultDto>().lobby;

        Assert.True(first.InLobby().lobby is { bot_count: 0 } shared && shared.id == lobby);
        Assert.All([quiet, left, elsewhere], user => Assert.Null(user.InLobby().lobby));
    }

    [Fact]
    public void AnAccountDeletedWhileItWaitsIsSeatedWithNobody()
    {
        var (leaving, staying) = (server.Register("Leaving"), server.Register("Staying"));
        leaving.Enqueue("1v1").Ok();
        leaving.Post("/authentication/acc-delete.php").Ok();

        Assert.Equal(-1, staying.Enqueue("1v1").As<QueueResultDto>().lobby);
        // The row itself must be gone, not merely passed over when players are matched.
        Assert.Equal(0, server.Read($"SELECT count(*) FROM queue WHERE account = {leaving.Uid}"));
    }

    [Fact]
    public void PeopleWhoEnterSecondsApartMeet_WhilePollingKeepsTheFirstWaiting()
    {
        var (first, second) = (server.Register("First"), server.Register("Second"));
        first.Enqueue("1v1").Ok();
        // Three polls, 4 seconds apart, make 12 seconds of waiting. The entry stays alive, and no
        // bot has taken the second seat yet.
        for (int poll = 0; poll < 3; poll++)
        {
            server.Wait(4);
            Assert.Equal(-1, first.PollQueue().lobby);
        }

        int lobby = second.Enqueue("1v1").As<QueueResultDto>().lobby;

        Assert.True(first.InLobby().lobby is { bot_count: 0 } shared && shared.id == lobby);
    }

    [Fact]
    public void APlayerIsLedBackToARunningMatch_UntilItIsLeftOrLost()
    {
        var player = server.StartPractice();
        var user = player.User;
        // Whichever type is asked for, a user with a running match gets that match back and no new
        // one.
        Assert.All(
            [user.Practice("1v1"), user.Enqueue()],
            answer => Assert.True(answer.As<QueueResultDto>() is { reconnect: true } back && back.lobby == player.Lobby)
        );

        // This request succeeds but does not give up the seat: the surrender after it is still
        // placed, last of 8.
        user.Send("DELETE", "/game/queue.php").Ok();
        Assert.Equal(8, player.Tell("surrender").As<BrawlRequestDto>().placing);
        Assert.Null(user.InLobby().lobby);

        var second = new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby);
        second.Tell("surrender").Ok();
        Assert.Null(user.InLobby().lobby);
        // After 172,800 seconds the old match can no longer be found, yet a new lobby still gets a
        // higher number than the last one, so numbers are not used again.
        server.Wait(2 * 86_400);
        Assert.True(user.Practice().As<QueueResultDto>().lobby > second.Lobby);
        Assert.Equal(404, player.Ask("data").Status);
    }

    [Fact]
    public void ChaosIsLockedUntilTheProgressIsSkipped_AndALossDoesNotLockItAgain()
    {
        var user = server.Register();
        Assert.Equal((403, 403), (user.Enqueue("random").Status, user.Practice("all").Status));

        user.Put("/game/custom.php?action=progressSkip").Ok();
        user.Enqueue("random").Ok();
        var player = new ScriptedPlayer(user, server.AwaitQueue(user).Single().lobby);
        player.Tell("surrender").Ok();

        // A match of this type must hold no treasure with a negative weight.
        Assert.DoesNotContain(player.Seat.data.treasures.Values, card => card.weight < 0);
        Assert.True(user.Profile().userInfo.ShowChaos);
    }

    /// <summary>
    /// The query is pasted in behind practiceType=, so each row also carries its realBots and diff
    /// parameters. A difficulty of 9999 is lowered to the hardest, the tutorial stays at the
    /// easiest even when 100 is asked for, and "all" turns 100 into 60.
    /// </summary>
    [Theory]
    [InlineData("normal&realBots=1&diff=70", 70, true)]
    [InlineData("normal&realBots=1&diff=9999", BotDifficulty.Hardest, true)]
    [InlineData("tutorial&realBots=0&diff=100", BotDifficulty.Easiest, false)]
    [InlineData("all&realBots=0&diff=100", 60, false)]
    public void APracticeHasItsDifficulty_AndIsRatedOnlyWithRealBots(string query, int difficulty, bool isRated)
    {
        var user = server.Register();
        var ticket = user.Post($"/game/queue.php?action=practice&patch={GameVersion.Patch}&practiceType={query}");
        var player = new ScriptedPlayer(user, ticket.As<QueueResultDto>().lobby);

        var earned = player.Tell("surrender").As<BrawlRequestDto>().heroSpecific;

        Assert.Equal(difficulty, player.Seat.data.lobbyData.difficultyPercentage);
        // A rated match shows itself by a key that starts with "mmr" in the answer to the
        // surrender.
        Assert.Equal(isRated, earned.Keys.Exists(key => key.StartsWith("mmr", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnotherVersionIsToldToUpdate()
    {
        var answer = server.Register().Post("/game/queue.php?action=normal&patch=0.1.1");

        Assert.Equal((400, ErrorDto.ClientOutdated), (answer.Status, Json.Read<ErrorDto>(answer.Text).errorCode));
    }
}
