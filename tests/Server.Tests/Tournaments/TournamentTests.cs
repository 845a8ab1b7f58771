namespace Duskmoot.Server.Tests;

public sealed class TournamentTests : IDisposable
{
    private const string Path = "/game/tournament.php";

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
        server.Restart();

        for (int round = 1; round <= 2; round++)
        {
            server.Wait(Get<TournamentDto>(user, "goTime", tournament.id).goSeconds!.Value);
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
            var standings = Get<TournamentStandingRequestDto>(user, "standings", tournament.id, "&round=9");
            Assert.Equal((8, 8), (standings.standings.Count, standings.standings.Count(player => player.inLobby == 1)));
            Assert.Equal(
                new TournamentLobbyProgressDto { id = check.lobby!.id, players = 8 }.Describe(),
                Assert.Single(standings.lobbies).Describe()
            );

            var player = new ScriptedPlayer(user, check.lobby.id);
            if (round == 1)
                player.PlayAlone(untilRound: 2);
            var surrendered = player.Tell("surrender").As<BrawlRequestDto>();
            Assert.Equal(8, surrendered.placing);
            if (round == 1)
                Assert.True(
                    surrendered.heroSpecific["bought"] is > 0 and var bought && bought == Achievement(user, "chars")
                );
            player.Tell("finish").Ok();
            Post(user, "back", tournament.id, $"&lobby={player.Lobby}").Ok();
            if (round == 1)
                Post(user, "here", tournament.id).Ok();
        }

        var final = Get<TournamentStandingRequestDto>(user, "standings", tournament.id);
        var me = Assert.Single(final.standings, player => player.id == user.Uid);
        Assert.True(me is { points: 2, games: 2, inLobby: 0, placement: 8 });
        Assert.Equal(1, Get<TournamentDto>(user, "tournament", tournament.id).finished);
        Assert.True(Open(user).id > tournament.id);

        var rewards = Get<TournamentRewardsRequestDto>(user, "rewards", tournament.id);
        Assert.Equal([8, 8], rewards.placements);
        int crystals = user.Profile().userInfo.crystals;
        Assert.Equal(100, Post(user, "reward", tournament.id, "&trid=1").As<RedeemDto>().crystals);
        Assert.Equal(409, Post(user, "reward", tournament.id, "&trid=1").Status);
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
        Assert.Equal(403, Post(entrant, "goTime", tournament.id).Status);
        Assert.Equal(400, Post(entrant, "fun", tournament.id, "&fun=-5").Status);
        Post(entrant, "fun", tournament.id, "&fun=12").Ok();
        Assert.Equal(12, Get<TournamentStandingRequestDto>(entrant, "standings", tournament.id).standings[0].fun);

        Post(entrant, "dropout", tournament.id).Ok();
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
        Assert.True(Get<TournamentDto>(present, "tournament", tournament.id) is { running: 0, goSeconds: > 0 });

        Post(present, "enter", tournament.id).Ok();
        Post(present, "here", tournament.id).Ok();
        server.Wait(Get<TournamentDto>(present, "goTime", tournament.id).goSeconds!.Value);

        Assert.NotNull(present.InLobby().lobby);
        Assert.True(absent.InLobby() is { lobby: null, tid: null });
        Assert.True(
            Get<TournamentDto>(absent, "tournament", tournament.id) is { running: 1, joined: false, canJoin: true }
        );
    }

    // The finish screen shows a tournament match's progress, so the match must count it.
    private static int Achievement(ApiUser user, string name) =>
        user.Get("/game/shop.php?action=achievements&version=")
            .As<AchievementCollectionDto>()
            .selfList!.Single(record => record.name == name)
            .count;

    private static TournamentDto Open(ApiUser user) =>
        Assert.Single(Get<TournamentGetDto>(user, "list").tournaments, tournament => tournament.finished == 0);

    private static T Get<T>(ApiUser user, string action, int? tid = null, string more = "") =>
        user.Get($"{Path}?action={action}{(tid is null ? "" : $"&tid={tid}")}{more}").As<T>();

    private static ApiAnswer Post(ApiUser user, string action, int tid, string more = "") =>
        user.Post($"{Path}?action={action}&tid={tid}{more}");
}
