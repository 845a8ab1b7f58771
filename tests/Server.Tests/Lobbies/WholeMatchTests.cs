/*
 * Plays matches from start to end and checks that the players' boards never needed correcting,
 * that placings and rewards are right, and that restarts lose nothing. ScriptedPlayer makes the
 * moves, alone against bots or with others in one realtime match where the test itself steers the
 * clock. Rewards are checked by comparing the profile before and after with the changes reported
 * on the board.
 */
namespace Duskmoot.Server.Tests;

public class WholeMatchTests
{
    [Theory]
    [InlineData("normal", 1)]
    [InlineData("1v1", 2)]
    [InlineData("all", 3)]
    public void AnAsynchronousMatchIsPlayedToAPlacingWithoutCorrection_AndPaysOnce(string type, int seed)
    {
        using var server = new TestServer(seed);
        var user = server.Register();
        user.Put("/game/custom.php?action=progressSkip").Ok();
        // Taken after the skip, so that whatever the skip changes in the profile is not counted as
        // earned.
        var before = user.Profile().userInfo;

        var player = new ScriptedPlayer(user, user.Practice(type).As<QueueResultDto>().lobby, seed).PlayAlone();
        // The last brawl can be asked for again once the match is over; it belongs to the round
        // before the current one.
        player.Ask($"brawl&round={player.Round - 1}").Ok();
        // The restart falls between the end of the match and finish, so the placing and the unpaid
        // match must both have been stored.
        server.Restart();
        Assert.Equal(player.Board.placing, player.Ask("connect").As<BoardDto>().placing);
        Assert.Equal(player.Lobby, user.InLobby().lobby?.id);
        player.Tell("finish").Ok();
        // The second finish must succeed without paying again, which the exact sums below would
        // reveal.
        player.Tell("finish").Ok();

        Assert.Equal(0, player.Corrections);
        Assert.False(player.Seat.data.lobby.IsRealtime);
        Assert.InRange(player.Board.placing ?? 0, 1, type == "1v1" ? 2 : 8);
        Assert.Null(user.InLobby().lobby);
        var (earned, after) = (player.Board.heroSpecific, user.Profile().userInfo);
        Assert.Equal((true, type == "all"), (earned.ContainsKey("async"), earned.ContainsKey("chaos")));
        Assert.True(earned["crystals"] > 0);
        Assert.Equal(before.crystals + earned["crystals"], after.crystals);
        Assert.Equal(before.mmrAsync + earned["mmrAsyncChange"], after.mmrAsync);
        Assert.Equal(before.mmrChaosAsync + earned["mmrChaosAsyncChange"], after.mmrChaosAsync);
    }

    [Theory]
    [InlineData("normal", 3)]
    [InlineData("1v1", 2)]
    public void PeopleShareARealtimeMatchToTheirPlacingsWithoutCorrection(string type, int people)
    {
        using var server = new TestServer(seed: people);
        var players = server.StartRealtime(people, type);

        // Players drop out of the list as their seats finish, and the loop ends when nobody is
        // left.
        for (var playing = players; playing.Count > 0; playing = playing.FindAll(player => !player.Seat.finished))
        {
            playing.ForEach(player => player.Shop());
            server.Wait(playing[0].Ask("timer").As<TimerDto>().seconds + 4);
            // All but the last player ask and have to wait. The last request completes the round,
            // after which the others ask again and get their result.
            var early = playing.SkipLast(1).ToList();
            Assert.All(early, player => Assert.Null(player.TryBrawl()));
            Assert.NotNull(playing[^1].TryBrawl());
            Assert.All(early, player => Assert.NotNull(player.TryBrawl()));
        }

        Assert.All(players, player => Assert.Equal(0, player.Corrections));
        var standings = players[0].Ask("people").As<PeopleAndEmotesDto>().people;
        // Placings must run from 1 to the number of participants, with no gap and no tie.
        Assert.Equal(Enumerable.Range(1, standings.Count), standings.Select(person => person.placing ?? 0).Order());
        Assert.All(players, p => Assert.Equal(p.Board.placing, standings.Single(s => s.uid == p.User.Uid).placing));
    }

    [Fact]
    public void ARestartKeepsTheBoard_TheLastBrawl_AndTheTimeToPlay()
    {
        using var server = new TestServer();
        var player = server.StartRealtime(people: 1).Single().PlayAlone(untilRound: 4);
        player.Shop();
        string brawl = WithoutTime(player.Ask("brawl&round=3"));

        server.Stop();
        // An hour passes while the server is down. The player must still find round 4 with more
        // than 30 seconds left, so that hour is not taken off the round.
        server.Wait(3600);
        server.Restart();

        Assert.Equal("", player.Send([]).Ok());
        Assert.Equal(brawl, WithoutTime(player.Ask("brawl&round=3")));
        Assert.True(player.User.InLobby().lobby is { running: true, round: 4, seconds: > 30 });
        // A new client has only what the server sends, so an equal hash shows that the stored
        // board is complete.
        var returned = new ScriptedPlayer(player.User, player.Lobby);
        Assert.Equal(player.Hash, returned.Hash);
        Assert.Equal(0, returned.PlayAlone(untilRound: 7).Corrections);

        // Cuts the answer before its first comma, because the leading time field differs between
        // two requests. A text without a comma would make the range throw.
        static string WithoutTime(ApiAnswer answer) => answer.Ok()[answer.Text.IndexOf(',')..];
    }
}
