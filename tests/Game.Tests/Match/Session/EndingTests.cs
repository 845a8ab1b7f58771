/*
 * Checks how a match ends for a player: by surrender before, during or after other work, by a
 * surrender that fails, and by the finish button. GiveUp presses surrender and runs the game until
 * the ending is over, so it suits only surrenders that get through; the failing one is pressed
 * directly. Answers are held back or rigged to place the surrender at a chosen moment. Where it
 * matters what the server has kept, the client is restarted and enters the same lobby again by its
 * id.
 */
namespace Duskmoot.Game.Tests;

public sealed class EndingTests : IDisposable
{
    private const string Surrender = "action=surrender";

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_surrender_before_the_first_round_ends_with_a_hero_to_show_also_after_a_reconnect()
    {
        // The second account joins the queue but never picks a hero, which keeps the match in the
        // hero choice while the player gives up.
        var (undecided, player) = (game.Server.Register("Undecided"), game.Join());
        undecided.Enqueue().Ok();
        player.Account.Enqueue().Ok();
        player.Enter(game.Server.AwaitQueue(player.Account, undecided)[0]);
        string first = player.Session.Heroes.Options[0];

        GiveUp(player);
        Assert.Equal((first, 8), (player.Board.hero, player.Board.placing));

        int lobby = player.Session.LobbyId;
        player = game.Restart(player).Reenter(lobby);
        game.RunFor(60);
        Assert.Equal((first, true), (player.Board.hero, player.Session.Controls.Finish));
        // Intersect yields names in the order they were shown, so this checks both that the two
        // screens came and which came first.
        Assert.Equal(
            ["GameStarting", "ShowFinishScreen"],
            player.Shown.Intersect(["GameStarting", "ShowFinishScreen"])
        );
        Assert.Empty(player.Shown.Intersect(["HeroChoicesSpawn", "ShowCountdown"]));
    }

    [Theory]
    [InlineData("BrawlRequested")]
    [InlineData("LeaveShop")]
    [InlineData("OpenPlayback")]
    [InlineData("ShowResult")]
    public void A_surrender_during_the_brawl_does_not_reopen_the_shop(string stage)
    {
        var player = game.InFirstShop();
        player.BuyFirstCharacter();
        string bought = player.Board.characters[1].name;
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Shown.Contains(stage));
        // Forgets what was shown up to the chosen stage, so that only calls made after the
        // surrender can fail the test.
        player.Screen.Calls.Clear();

        GiveUp(player);
        game.RunFor(5);

        Assert.Empty(player.Shown.Intersect(["SpawnShop", "ReturnToShop"]));
        Assert.Empty(player.Sent("&r=2&"));
        Assert.Equal(new(Ready: false, Surrender: false, Finish: true), player.Session.Controls);
        Assert.Equal((bought, 8), (player.Board.characters[1].name, player.Board.placing));
    }

    [Fact]
    public void After_a_failed_surrender_the_brawl_and_the_timer_go_on()
    {
        var player = game.InFirstShop(realtime: true);
        var failsAt = game.Server.Clock.GetUtcNow().AddSeconds(20);
        // The useless answer is held for 20 seconds of server time, long enough to span the start
        // of the fight. Any try made after that moment gets it at once.
        player.Tamper(
            Surrender,
            (_, _) => NetCall.Answered(new(200, "{}")).HeldUntil(() => game.Server.Clock.GetUtcNow() > failsAt)
        );
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Shown.Contains("EnterBrawl"));

        player.Do(player.Session.Ending.Surrender);
        game.RunFor(5);
        // While the surrender is unanswered the brawl must not run through to the shop; it goes on
        // only after the failure has given both buttons back.
        Assert.DoesNotContain("ReturnToShop", player.Shown);
        game.RunUntil(() => player.Session.Controls is { Ready: true, Surrender: true });
        player.Fight();

        Assert.Equal(["Surrender request failed."], player.Notices);
        Assert.Empty(player.Corrections);
    }

    [Fact]
    public void A_surrender_first_delivers_the_actions_still_queued()
    {
        var player = game.InFirstShop();
        player.BuyFirstCharacter();
        string bought = player.Board.characters[1].name;
        // The purchase has not been uploaded yet, so the surrender itself has to see to its
        // delivery.
        Assert.Equal(1, player.Session.Uploads.Pending);

        GiveUp(player);
        int lobby = player.Session.LobbyId;
        player = game.Restart(player).Reenter(lobby);
        game.RunUntil(() => player.Session.Ending.IsOver);

        // The restarted client knows only what the server has, so finding the character proves the
        // upload arrived. A missing one gives null and a readable mismatch instead of an
        // exception.
        Assert.Equal(bought, player.Board.characters.GetValueOrDefault(1)?.name);
        Assert.Equal(1, player.Board.heroSpecific["bought"]);
    }

    [Fact]
    public void A_surrender_while_the_brawl_is_fetched_survives_the_fight_dropping_what_its_upload_carries()
    {
        var player = game.InFirstShop(realtime: true);
        player.BuyFirstCharacter();
        // The round's uploads fail; the surrender's goes through, but its answer comes once the fight has begun.
        bool surrendered = false;
        player.Tamper(
            "PUT",
            (request, real) =>
                surrendered
                    ? real.Send(request).HeldUntil(() => player.Seat.phase == SeatPhase.Fighting)
                    : NetCall.Answered(NetResponse.Unreachable())
        );
        player.Hold("action=brawl", () => surrendered);
        game.RunUntil(() => player.Sent("action=brawl").Count > 0);
        Assert.Equal(1, player.Session.Uploads.Pending);

        // Has to be set before giving up: it lets the surrender's upload through and releases the
        // held brawl, so that the fight begins while that upload is still unanswered.
        surrendered = true;
        GiveUp(player);

        Assert.Empty(player.Host.Logged.Errors);
        Assert.Equal(0, player.Session.Uploads.Pending);
        Assert.NotNull(player.Board.placing);
    }

    [Fact]
    public void A_surrender_whose_answers_were_lost_ends_the_match_all_the_same()
    {
        var player = game.InFirstShop();
        player.LoseAnswers(Surrender, times: 2);

        GiveUp(player);

        Assert.Equal(8, player.Board.placing);
    }

    [Fact]
    public void A_failed_finish_gives_its_button_back()
    {
        var player = game.InFirstShop();
        GiveUp(player);
        // Both tries of the first press fail. The queue result must outlast them, because the
        // second press needs the match to still be there to finish.
        player.Answer("action=finish", 0, times: 2);

        player.Do(player.Session.Ending.FinishGame);
        game.RunFor(1);
        Assert.Equal([Backend.CannotConnect], player.Notices);
        Assert.NotNull(player.Client.Data.QueueResultDto);

        player.Do(player.Session.Ending.FinishGame);
        game.RunUntil(() => player.IsHome);
    }

    /// <summary>
    /// Returns only once the ending is over, so callers can check the placing and the board
    /// straight away.
    /// </summary>
    private void GiveUp(TestPlayer player)
    {
        player.Do(player.Session.Ending.Surrender);
        game.RunUntil(() => player.Session.Ending.IsOver);
    }
}
