/*
 * Drives tournaments through the HTTP endpoint, from the entry to the rewards. The calls keep one
 * order: "enter", "here" to answer the presence check, a wait of goSeconds, the match in the lobby
 * that InLobby names, then "back", and "here" again for the next round. Get parses its answer,
 * while Post hands it over unparsed, so that a test can also check the status of a refusal. Some
 * tests read or change the server's tables directly where no endpoint shows the state.
 */
namespace Duskmoot.Server.Tests;

public sealed class TournamentTests : IDisposable
{
    private const string Path = "/game/tournament.php";

    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's accounts or
    /// tournaments. With no administrator ids, the entrant's goTime post can be refused.
    /// </summary>
    private readonly TestServer server = new(config: new() { AdminUserIds = [] });

    public void Dispose() => server.Dispose();

    [Fact]
    public void APlayerEntersPlaysBothRoundsAgainstBots_AndClaimsEachEarnedRewardOnce()
    {
        var user = server.Register();
        var tournament = Open(user);
        Assert.True(tournament is { canJoin: true, joined: false, running: 0, goSeconds: > 0 and < 7200 });
        Post(user, "enter", tournament.id).Ok();
        Assert.Equal(409, Post(user, "enter", tournament.id).Status);
        Post(user, "here", tournament.id).Ok();
        // The entry and the answer to the presence check must outlive a restart, since the first
        // round below depends on both.
        server.Restart();

        for (int round = 1; round <= 2; round++)
        {
            server.Wait(Get<TournamentDto>(user, "goTime", tournament.id).goSeconds!.Value);
            // Sent twice because a repeated go must succeed as well as the first.
            Post(user, "go", tournament.id, "&round=0").Ok();
            Post(user, "go", tournament.id, "&round=0").Ok();
            var check = user.InLobby();
            Assert.True(
                check is { lobby: { running: true, tid: not null, type: "tournament" } } && check.tid == tournament.id
            );
            if (round == 2)
            {
                // The last round takes no newcomers, so the next tournament already does.
                var late = Get<TournamentGetDto>(server.Register("Latecomer"), "list").tournaments;
                Assert.True(late.Find(other => other.id == tournament.id) is { canJoin: false });
                Assert.Contains(late, other => other is { canJoin: true, finished: 0 });
            }
            // Only two rounds are played, yet asking for round 9 must still give the standings of
            // the running one.
            var standings = Get<TournamentStandingRequestDto>(user, "standings", tournament.id, "&round=9");
            // One person and seven bots fill the only lobby.
            Assert.Equal((8, 8), (standings.standings.Count, standings.standings.Count(player => player.inLobby == 1)));
            Assert.Equal(
                new TournamentLobbyProgressDto { id = check.lobby!.id, players = 8 }.Describe(),
                Assert.Single(standings.lobbies).Describe()
            );

            var player = new ScriptedPlayer(user, check.lobby.id);
            // Playing on to the lobby's second round gives the counters something to count before
            // the surrender. The tournament's second round is surrendered at once.
            if (round == 1)
                player.PlayAlone(untilRound: 2);
            var surrendered = player.Tell("surrender").As<BrawlRequestDto>();
            // Whoever leaves while the seven others are still playing takes the last of eight
            // places.
            Assert.Equal(8, surrendered.placing);
            if (round == 1)
                Assert.True(
                    surrendered.heroSpecific["bought"] is > 0 and var bought && bought == Achievement(user, "chars")
                );
            player.Tell("finish").Ok();
            Post(user, "back", tournament.id, $"&lobby={player.Lobby}").Ok();
            // Each further round needs a new answer to the presence check. After round 2 there is
            // none to come.
            if (round == 1)
                Post(user, "here", tournament.id).Ok();
        }

        var final = Get<TournamentStandingRequestDto>(user, "standings", tournament.id);
        var me = Assert.Single(final.standings, player => player.id == user.Uid);
        // Two rounds, each ended in eighth place, add up to 2 points.
        Assert.True(me is { points: 2, games: 2, inLobby: 0, placement: 8 });
        Assert.Equal(1, Get<TournamentDto>(user, "tournament", tournament.id).finished);
        Assert.True(Open(user).id > tournament.id);

        var rewards = Get<TournamentRewardsRequestDto>(user, "rewards", tournament.id);
        Assert.Equal([8, 8], rewards.placements);
        // Read before any claim, so that the comparison below proves that one claim paid 100 and
        // the three refused ones paid nothing.
        int crystals = user.Profile().userInfo.crystals;
        Assert.Equal(100, Post(user, "reward", tournament.id, "&trid=1").As<RedeemDto>().crystals);
        Assert.Equal(409, Post(user, "reward", tournament.id, "&trid=1").Status);
        // These rewards were not earned, hence 403, whereas a reward that was already claimed
        // gives 409.
        Assert.Equal(
            (403, 403),
            (
                Post(user, "reward", tournament.id, "&trid=2").Status,
                Post(user, "reward", tournament.id, "&trid=4").Status
            )
        );
        Assert.Equal(crystals + 100, user.Profile().userInfo.crystals);
        Assert.Equal(1, Get<TournamentRewardsRequestDto>(user, "rewards", tournament.id).rewards[0].redeemed);
    }

    // As after a restart that took most of the presence check: the answer comes once the others play the round.
    [Fact]
    public void AnEntrantWhoAnswersOnceTheRoundHasBegunIsSeatedInIt_AndTheRoundWaitsForThatMatch()
    {
        var (early, late) = (server.Register("Early"), server.Register("Late"));
        var tournament = Open(early);
        foreach (var user in new[] { early, late })
        {
            Post(user, "enter", tournament.id).Ok();
            Post(user, "here", tournament.id).Ok();
        }
        server.Wait(tournament.goSeconds!.Value);
        foreach (var user in new[] { early, late })
            PlayOut(user, tournament.id, user.InLobby().lobby!.id);

        // Only Early answers, so the second round begins without Late, who is still an entrant.
        Post(early, "here", tournament.id).Ok();
        server.Wait(Get<TournamentDto>(early, "goTime", tournament.id).goSeconds!.Value);
        var round2 = early.InLobby().lobby!;
        // A go does not replace the missing answer: it is refused until Late has sent "here",
        // which seats Late at once.
        Assert.Equal(409, Post(late, "go", tournament.id, "&round=2").Status);
        Post(late, "here", tournament.id).Ok();

        var seated = late.InLobby().lobby;
        // Early's match has already begun, so Late gets a lobby of its own for the same round.
        Assert.True(seated is { running: true, tRound: 2 } && seated.id != round2.id);
        Post(late, "go", tournament.id, "&round=2").Ok();
        Assert.True(Get<TournamentDto>(late, "tournament", tournament.id) is { here: false, roundCurrent: 2 });
        // Its bots are from outside the tournament, so that none of its own plays the round twice.
        Assert.Equal(
            1,
            server.Read(
                $"SELECT count(*) FROM tournamentSeats s JOIN entrants e USING (tid, account) WHERE s.lobby = {seated!.id}"
            )
        );

        PlayOut(early, tournament.id, round2.id);
        // Early's match is over but Late's is not, so the round, and with it the tournament, stays
        // open until the next PlayOut.
        Assert.Equal(0, Get<TournamentDto>(early, "tournament", tournament.id).finished);
        PlayOut(late, tournament.id, seated.id);
        var final = Get<TournamentStandingRequestDto>(early, "standings", tournament.id).standings;
        Assert.Equal(1, Get<TournamentDto>(early, "tournament", tournament.id).finished);
        // This holds for the bots in the standings too: a bot seated in both matches of round 2
        // would show 3 games.
        Assert.All(final, entry => Assert.Equal(2, entry.games));
    }

    [Fact]
    public void OnlyEntrantsMayAnswerAndDropOut_AndOnlyAnAdministratorMayStartTheRound()
    {
        var (entrant, stranger) = (server.Register("Entrant"), server.Register("Stranger"));
        var tournament = Open(entrant);
        Post(entrant, "enter", tournament.id).Ok();

        Assert.All(
            new[]
            {
                Post(stranger, "here", tournament.id),
                Post(stranger, "dropout", tournament.id),
                Post(stranger, "fun", tournament.id, "&fun=3"),
            },
            answer => Assert.Equal(403, answer.Status)
        );
        // The same action is open to players as a GET, which only tells the time. As a POST it
        // would start the round.
        Assert.Equal(403, Post(entrant, "goTime", tournament.id).Status);
        Assert.Equal(400, Post(entrant, "fun", tournament.id, "&fun=-5").Status);
        Post(entrant, "fun", tournament.id, "&fun=12").Ok();
        Assert.Equal(12, Get<TournamentStandingRequestDto>(entrant, "standings", tournament.id).standings[0].fun);

        Post(entrant, "dropout", tournament.id).Ok();
        // Dropping out is final: unlike an entrant who was merely absent, this one cannot join
        // again.
        Assert.True(Get<TournamentDto>(entrant, "tournament", tournament.id) is { joined: false, canJoin: false });
        Assert.Null(entrant.InLobby().tid);
        Assert.Equal(404, entrant.Get($"{Path}?action=tournament&tid=999").Status);
    }

    [Fact]
    public void AnAbsentEntrantMissesTheFirstRound_WhichWaitsUntilSomeoneIsThere()
    {
        var (present, absent) = (server.Register("Present"), server.Register("Absent"));
        var tournament = Open(present);
        Post(absent, "enter", tournament.id).Ok();
        server.Wait(tournament.goSeconds!.Value);
        // Absent entered but never sent "here". With nobody present the start passes without a
        // round, and a new waiting time is set.
        Assert.True(Get<TournamentDto>(present, "tournament", tournament.id) is { running: 0, goSeconds: > 0 });

        Post(present, "enter", tournament.id).Ok();
        Post(present, "here", tournament.id).Ok();
        server.Wait(Get<TournamentDto>(present, "goTime", tournament.id).goSeconds!.Value);

        Assert.NotNull(present.InLobby().lobby);
        Assert.True(absent.InLobby() is { lobby: null, tid: null });
        // Missing the start cost Absent its entry, but it may enter again while the first round
        // runs.
        Assert.True(
            Get<TournamentDto>(absent, "tournament", tournament.id) is { running: 1, joined: false, canJoin: true }
        );
    }

    // A round ends only when every seat of it is placed, and nobody comes back to the match of a deleted account.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntrantWhoseAccountIsDeletedMidRoundIsPlacedThere_AndTheTournamentGoesOnWithoutIt(bool earlierBuild)
    {
        var (leaving, staying) = (server.Register("Leaving"), server.Register("Staying"));
        var tournament = Open(staying);
        foreach (var user in new[] { leaving, staying })
        {
            Post(user, "enter", tournament.id).Ok();
            Post(user, "here", tournament.id).Ok();
        }
        server.Wait(tournament.goSeconds!.Value);
        var (gone, stays) = (leaving.InLobby().lobby!.id, staying.InLobby().lobby!.id);
        // The two must sit apart, so that no person is left in Leaving's match once the account is
        // gone.
        Assert.NotEqual(gone, stays);

        // Both branches must lead to the same standings. The first writes the deletion straight
        // into the tables and leaves the seats alone, and the second goes through the endpoint.
        if (earlierBuild)
            // What a deletion did before it surrendered anything, under the name that it gave then.
            server.Alter(
                $"""
                UPDATE accounts SET name = '#{leaving.Uid}', nameKey = '#{leaving.Uid}', email = NULL,
                    passwordHash = NULL, instantHash = NULL WHERE id = {leaving.Uid};
                DELETE FROM sessions WHERE account = {leaving.Uid};
                UPDATE schemas SET steps = 2 WHERE feature = 'accounts';
                """
            );
        else
            leaving.Post("/authentication/acc-delete.php").Ok();
        // The round can end only now, because Staying's own match was still open.
        new ScriptedPlayer(staying, stays).Tell("surrender").Ok();

        var standings = Get<TournamentStandingRequestDto>(staying, "standings", tournament.id);
        // The deleted account stays in the standings with its one game counted, but it is no
        // longer inside.
        Assert.True(standings.standings.Single(p => p.id == leaving.Uid) is { inside: 0, inLobby: 0, games: 1 });
        Assert.All(standings.lobbies, lobby => Assert.Equal(lobby.players, lobby.placedCount));
        Assert.Equal(0, server.Read($"SELECT count(*) FROM seats WHERE account = {leaving.Uid} AND held"));
        var next = Get<TournamentDto>(staying, "goTime", tournament.id);
        // Nine started, the two people and seven others. Without Leaving there are 8, which is
        // just enough for the single lobby of round 2 checked below.
        Assert.True(next is { roundCurrent: 1, goSeconds: > 0, playersStart: 9, playersNow: 8 });

        Post(staying, "here", tournament.id).Ok();
        server.Wait(next.goSeconds!.Value);
        int last = staying.InLobby().lobby!.id;
        var round2 = Get<TournamentStandingRequestDto>(staying, "standings", tournament.id);
        Assert.Equal((last, 8), (Assert.Single(round2.lobbies).id, round2.lobbies[0].players));

        // With the last person gone the tournament is over, and the next one takes entries.
        staying.Post("/authentication/acc-delete.php").Ok();
        var others = server.Register("Other");
        Assert.Equal(1, Get<TournamentDto>(others, "tournament", tournament.id).finished);
        Assert.True(Open(others) is { canJoin: true } open && open.id > tournament.id);
    }

    [Fact]
    public void TheDeletionOfTheLastPersonInsideEndsTheTournament_NotOnlyTheRound()
    {
        var only = server.Register("Only");
        var tournament = Open(only);
        Post(only, "enter", tournament.id).Ok();
        Post(only, "here", tournament.id).Ok();
        server.Wait(tournament.goSeconds!.Value);
        Assert.NotNull(only.InLobby().lobby);

        only.Post("/authentication/acc-delete.php").Ok();

        var ended = Get<TournamentDto>(server.Register("Other"), "tournament", tournament.id);
        // The tournament is finished while still in round 1, so no second round was begun for the
        // 7 of 8 who remain.
        Assert.True(ended is { finished: 1, roundCurrent: 1, playersNow: 7 });
    }

    /// <summary>
    /// Ends a match in the fewest steps. The lobby is told first, by surrender and finish, and the
    /// tournament learns of the return only through the separate "back".
    /// </summary>
    private static void PlayOut(ApiUser user, int tid, int lobby)
    {
        var player = new ScriptedPlayer(user, lobby);
        player.Tell("surrender").Ok();
        player.Tell("finish").Ok();
        Post(user, "back", tid, $"&lobby={lobby}").Ok();
    }

    // The finish screen shows a tournament match's progress, so the match must count it.
    private static int Achievement(ApiUser user, string name) =>
        user.Get("/game/shop.php?action=achievements&version=")
            .As<AchievementCollectionDto>()
            .selfList!.Single(record => record.name == name)
            .count;

    /// <summary>
    /// Finds the one unfinished tournament and fails if there are two. It therefore cannot be
    /// called while a last round is running, when the next tournament is already listed beside it.
    /// </summary>
    private static TournamentDto Open(ApiUser user) =>
        Assert.Single(Get<TournamentGetDto>(user, "list").tournaments, tournament => tournament.finished == 0);

    /// <summary>
    /// Without a tid the parameter is left out, as "list" needs none. The text in more is appended
    /// as it stands, so it must begin with "&amp;".
    /// </summary>
    private static T Get<T>(ApiUser user, string action, int? tid = null, string more = "") =>
        user.Get($"{Path}?action={action}{(tid is null ? "" : $"&tid={tid}")}{more}").As<T>();

    private static ApiAnswer Post(ApiUser user, string action, int tid, string more = "") =>
        user.Post($"{Path}?action={action}&tid={tid}{more}");
}
