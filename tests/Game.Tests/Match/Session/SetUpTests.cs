namespace Duskmoot.Game.Tests;

public sealed class SetUpTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TestPlayer player;

    public SetUpTests() => player = game.Join();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_a_lobby_nothing_is_asked_and_the_player_is_sent_home()
    {
        Assert.True(player.Enter(new QueueResultDto()).IsHome);
        Assert.Empty(player.Network.Requests);
    }

    [Theory]
    [InlineData("action=data", 0, "")]
    [InlineData("action=data", 200, "{}")]
    [InlineData("action=connect", 403, "")]
    [InlineData("action=connect", 200, "{}")]
    public void Two_failed_fetches_lead_home_with_a_notice(string fetch, int status, string text)
    {
        player.Answer(fetch, status, text);

        Assert.True(player.Enter().IsHome);
        Assert.Equal(2, player.Sent(fetch).Count);
        Assert.Single(player.Notices);
    }

    [Fact]
    public void The_match_is_played_on_the_server_that_the_ticket_names_and_finished_on_the_main_one()
    {
        var ticket = player.FindMatch();
        ticket.link = $"http://localhost:{game.Server.Address.Port}/api/v2";
        player.Enter(ticket).ChooseHero().Fight();
        player.Do(player.Session.Ending.Surrender);
        game.RunUntil(() => player.Session.Controls.Finish);
        player.Do(player.Session.Ending.FinishGame);

        var toMainServer = player.Network.Requests.Where(request => !request.Url.StartsWith(ticket.link));
        Assert.EndsWith("action=finish", Assert.Single(toMainServer).Url);
    }

    [Fact]
    public void What_others_wrote_can_change_neither_the_lobby_text_nor_the_query()
    {
        const string Hero = "jack & jill#1";
        player.Edit<GameDataDto>("action=data", data => data.lobbyData.name = "<size=0>Gone");
        player.Edit<BoardDto>("action=connect", board => board.heroes[0][0] = Hero);
        player.Enter();
        Assert.Contains(RichText.Escape("<size=0>Gone"), player.Session.LobbyInfo);

        player.ConfirmHero();
        game.RunUntil(() => player.IsHome);

        // The choice is tried twice, and refused both times.
        var choices = player.Sent("POST");
        Assert.Equal(2, choices.Count);
        Assert.All(choices, post => Assert.EndsWith("&hero=" + Uri.EscapeDataString(Hero), post.Url));
        Assert.Equal(["Your hero could not be chosen."], player.Notices);
    }

    [Fact]
    public void The_marked_hero_is_taken_when_time_runs_out()
    {
        player.Enter(realtime: true);
        string marked = player.Session.Heroes.Options[^1];
        player.Do(() => player.Session.Heroes.HeroChoiceClick(marked));

        game.RunUntil(() => player.Session.IsInit);

        Assert.Equal(marked, player.Board.hero);
        // A hero may fill the shop as it arrives, before the first shop is shown.
        string[] order = ["HeroChoicesSpawn", "HeroChoicesHide", "GameStarting", "SpawnShop", "RoundChanged"];
        Assert.Equal(order, player.Shown.Where(order.Contains).Distinct());
    }

    [Fact]
    public void A_match_that_starts_between_the_two_fetches_is_not_started_twice()
    {
        string dealt = player.Enter(realtime: true).ChooseHero().Hash;
        var back = game.Restart(player);
        back.Edit<GameDataDto>("action=data", data => data.lobby.round = 0);

        back.Reconnect();
        game.RunUntil(() => back.Session.IsInit);

        Assert.Equal((1, dealt), (back.Session.Round, back.Hash));
        back.Fight();
        Assert.Empty(back.Corrections);
    }

    [Fact]
    public void A_player_who_chose_before_reconnecting_waits_out_the_others()
    {
        var absent = game.Server.Register("Absent");
        absent.Enqueue().Ok();
        player.Account.Enqueue().Ok();
        player.Enter(game.Server.AwaitQueue(player.Account, absent)[0]).ConfirmHero();

        var back = game.Restart(player).Reconnect();

        Assert.True(back.Session.Heroes.IsWaiting);
        Assert.Contains(back.Host.Logged.Entries, entry => entry.Message == "Waiting heroes 0");
        game.RunUntil(() => back.Session.IsInit);
        Assert.Contains(
            back.Host.Logged.Entries,
            entry => entry.Message.StartsWith("HeroSelectEnumerator Waiting request successful. Response: {")
        );
        Assert.DoesNotContain("HeroChoicesSpawn", back.Shown);
        Assert.Empty(back.Sent("POST"));
        back.Fight();
        Assert.Empty(back.Corrections);
    }

    // Where many tables share the painter, one of them always wants some picture now; the ground behind the cover must
    // not wait for a moment when none does.
    [Fact]
    public async Task The_cover_lifts_while_other_tables_keep_asking_the_painter_for_pictures_wanted_now()
    {
        var painter = new PictureLibrary(long.MaxValue, maxWorkers: 1);
        using var scope = PictureLibrary.Enter(painter);
        // A small window, so that the ground takes little painting.
        player.Host.Display.PixelSize = new(640, 360);
        var cut = BoardArt.Cut("default", opponent: false, player.Host.Stage.Size, player.Host.Stage.PixelScale)!;
        var ground = (cut.Painting.Path, 4L * cut.Painting.Pixels.Width * cut.Painting.Pixels.Height);
        using var others = new OtherTables(painter, groundKept: () => painter.Kept.Contains(ground));

        player.WithRealScenes().Enter();
        Assert.Equal("default", player.Board.board);
        // However long the set-up took, the ground is asked for by now, and ahead of their next one.
        others.StopAfter(1000);
        var covers = player.Host.Stage.Scene.Descendants<LoadingBehaviour>();
        game.RunUntil(() => !covers.Any(cover => cover.Active));

        var forGround = await others.Stopped.Task.WaitAsync(player.Host.TaskPatience);
        Assert.True(forGround, "The ground was painted only once no other picture was wanted.");
    }

    /// <summary>
    /// Other tables at one painter: each of their pictures asks for the next as it is painted, so that one of them is
    /// always waiting, until the ground is kept or, after <see cref="StopAfter" />, so many more have been painted.
    /// </summary>
    private sealed class OtherTables : IDisposable
    {
        private readonly PictureLibrary painter;
        private readonly Func<bool> groundKept;
        private long painted;
        private long last = long.MaxValue;

        public OtherTables(PictureLibrary painter, Func<bool> groundKept)
        {
            (this.painter, this.groundKept) = (painter, groundKept);
            Ask(0);
        }

        /// <summary>Whether they stopped for the ground, rather than because they had painted enough.</summary>
        public TaskCompletionSource<bool> Stopped { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void StopAfter(int more) => Interlocked.Exchange(ref last, Interlocked.Read(ref painted) + more);

        // A test that fails half way must not leave them painting for the rest of the run.
        public void Dispose() => StopAfter(0);

        private Painting Picture(int which) => new($"table-{which}", 4, 4, _ => Painted(which));

        private void Ask(int which) => _ = painter.SpriteOf(Picture(which)).Loading;

        private void Painted(int which)
        {
            var count = Interlocked.Increment(ref painted);
            var kept = groundKept();
            if (kept || count >= Interlocked.Read(ref last))
            {
                Stopped.TrySetResult(kept);
                return;
            }
            // The other one was painted before this one, and is kept; once freed it can be wanted again.
            painter.Release(Picture(1 - which));
            Ask(1 - which);
        }
    }
}
