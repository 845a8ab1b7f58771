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

        Assert.All(player.Sent("POST"), post => Assert.EndsWith("&hero=" + Uri.EscapeDataString(Hero), post.Url));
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
}
