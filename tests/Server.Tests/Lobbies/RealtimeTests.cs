/*
 * Tests matches between people under a clock: hero selection, ready signals, late uploads, absent
 * players and surrender. Players come from MeetInQueue, before they choose heroes, or from
 * StartRealtime, in round 1, and server.Wait then moves time past the deadlines. TryBrawl and
 * TryStart give null or false while the match still waits for somebody, so the order in which the
 * players ask is part of each test.
 */
namespace Duskmoot.Server.Tests;

public sealed class RealtimeTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test, so no match or clock is shared
    /// between tests.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void HeroSelectionWaitsForEveryone_UntilItsTimeIsUp()
    {
        var players = server.MeetInQueue(people: 2);
        var (quick, absent) = (players[0], players[1]);
        string path = $"/game/heroSelection.php?lobby={quick.Lobby}&hero=";
        // The hero comes from the other player's offer, so it is refused.
        Assert.Equal(409, quick.User.Post(path + absent.Board.heroes[0][0]).Status);
        quick.ChooseHero();
        // Repeating a choice already made is accepted, so a request can be sent again.
        quick.User.Post(path + quick.Board.hero).Ok();
        Assert.Empty(quick.Ask("connect").As<BoardDto>().heroes);

        // Five seconds past the time shown the match still waits, and after five more it starts,
        // so the allowance ends between the two.
        server.Wait(SecondsLeft(quick) + 5);
        Assert.False(quick.TryStart());
        server.Wait(5);
        Assert.True(quick.TryStart());

        // The absent player's local board still holds the old offer. The server has meanwhile
        // given that player the first hero, so a late choice of the last one is refused.
        Assert.Equal(409, absent.User.Post(path + absent.Board.heroes[0][^1]).Status);
        Assert.Equal(absent.Board.heroes[0][0], absent.Ask("connect").As<BoardDto>().hero);
        Assert.Equal("", quick.Send([]).Ok());
    }

    [Fact]
    public void ReadyFromAllShortensThatRoundOnly()
    {
        var players = server.StartRealtime(people: 2);
        int full = SecondsLeft(players[0]);

        // One ready signal out of two leaves the time as it was; the second cuts it to a few
        // seconds for both.
        Assert.Equal(full, players[0].Tell("ready&round=1").As<TimerDto>().seconds);
        Assert.InRange(players[1].Tell("ready&round=1").As<TimerDto>().seconds, 3, 5);
        Assert.InRange(SecondsLeft(players[0]), 3, 5);

        players[0].TryBrawl();
        int next = players[1].TryBrawl()?.seconds ?? 0;
        Assert.True(next > full + 10, "The next round must leave time for the playback.");
        // A late signal for round 1 gets 0, and the next line shows that it has not counted
        // towards round 2.
        Assert.Equal(0, players[0].Tell("ready&round=1").As<TimerDto>().seconds);
        Assert.Equal(next, players[1].Tell("ready&round=2").As<TimerDto>().seconds);
    }

    [Fact]
    public void UploadsAreTakenPastTheDeadline_UntilTheSeatAsksForTheBrawl()
    {
        var players = server.StartRealtime(people: 2);
        var player = players[0];
        server.Wait(SecondsLeft(player) + 4);
        player.Shop();
        Assert.Equal(0, player.Corrections);
        // Shops in single attempts until the seat can act, because the lock below has to be
        // carried out locally first.
        while (!player.Seat.ActionsPermitted())
            player.Shop(attempts: 1);
        string closed = player.Hash;

        // The other seat has not asked yet, so there is no brawl, but asking has closed this seat.
        // The lock sent next is answered with the board as it was.
        Assert.Null(player.TryBrawl());
        player.Upload(player.Seat.ActionLock().Record);

        Assert.Equal((1, closed), (player.Corrections, player.Hash));
    }

    [Fact]
    public void AnAbsentPlayerHoldsNobodyUp_AndIsSetRightOnReturning()
    {
        var players = server.StartRealtime(people: 2);
        var (present, absent) = (players[0], players[1]);
        for (int round = 1; round <= 2; round++)
        {
            server.Wait(SecondsLeft(present) + 4);
            // Four seconds past the deadline the absent player is still waited for; at eight the
            // brawl goes ahead without that player.
            Assert.Null(present.TryBrawl());
            server.Wait(4);
            Assert.NotNull(present.TryBrawl());
        }

        // After two missed rounds the first request leads straight to round 3, and the empty batch
        // then shows both boards agree.
        Assert.Equal(3, absent.TryBrawl()?.round);
        Assert.Equal("", absent.Send([]).Ok());
    }

    [Fact]
    public void AMatchThatEveryoneIsAwayFromMovesOnByOneRoundOnly()
    {
        var player = server.StartRealtime(people: 1).Single();

        // A whole day passes, yet the match stands in round 2 with time left, so missed rounds are
        // not played one after another.
        server.Wait(86_400);

        Assert.True(player.User.InLobby().lobby is { round: 2, seconds: > 30 });
    }

    [Fact]
    public void ASurrenderTakesTheLastPlace_AndTheOtherWinsAtTheNextBrawl()
    {
        var players = server.StartRealtime(people: 2, "1v1");
        var (winner, quitter) = (players[0], players[1]);
        Assert.Null(winner.TryBrawl());

        Assert.Equal(2, quitter.Tell("surrender").As<BrawlRequestDto>().placing);
        // A repeated surrender gives the same placing again.
        Assert.Equal(2, quitter.Tell("surrender").As<BrawlRequestDto>().placing);
        // A ready signal is still tolerated after surrender, but a brawl is not.
        quitter.Tell("ready&round=1").Ok();
        Assert.Equal(409, quitter.Ask("brawl&round=1").Status);

        var last = winner.TryBrawl();
        Assert.Equal((1, 2), (last?.placing, last?.hpChanges[quitter.User.Uid].placing));
        Assert.True(winner.Board.heroSpecific["mmr1v1Change"] > 0);
        // The rating began at 0, so the change and the new rating are equal.
        Assert.Equal(winner.Board.heroSpecific["mmr1v1Change"], winner.User.Profile().userInfo.mmr1v1);
        Assert.Equal(0, quitter.User.Profile().userInfo.mmr1v1);
    }

    [Fact]
    public void ASurrenderBeforeChoosingLetsTheOthersStart_AndEarnsNothing()
    {
        var players = server.MeetInQueue(people: 2);
        players[0].ChooseHero();

        var answer = players[1].Tell("surrender").As<BrawlRequestDto>();

        // Leaving before choosing a hero gives last place of eight and no crystals.
        Assert.Equal((8, 0), (answer.placing, answer.heroSpecific["crystals"]));
        Assert.True(players[0].TryStart());
        Assert.Equal(0, players[0].PlayAlone(untilRound: 5).Corrections);
    }

    private static int SecondsLeft(ScriptedPlayer player) => player.Ask("timer").As<TimerDto>().seconds;
}
