/*
 * Checks the round's clock: the rope, the versus screen, the brawl request that follows the
 * deadline, and how ready and timer answers move that deadline. The constructor enters the first
 * shop in real time, so the round runs out without any press. Tests let time pass with RunUntil,
 * RunFor or Step and read SecondsLeft to see where the deadline lies, while requests are rigged,
 * held or cut off to show what may change it.
 */
namespace Duskmoot.Game.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TestPlayer player;

    public TimerTests() => player = game.InFirstShop(realtime: true);

    /// <summary>
    /// Goes below zero once the deadline has passed: the brawl starts at about -4.
    /// </summary>
    private float SecondsLeft => player.Session.Timer.GetTimerMilliseconds() / 1000f;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_rope_burns_for_twenty_seconds_the_versus_screen_follows_and_four_seconds_later_the_brawl()
    {
        game.RunUntil(() => player.Shown.Contains("BurnRope"));
        Assert.InRange(SecondsLeft, 19.5, 20.5);
        // The countdown on screen runs ahead of the timer: with about 20 seconds left it already
        // shows 18.
        Assert.Equal(18, player.Screen.Calls.Last(call => call.Name == "ShowCountdown").Arguments[0]);

        game.RunUntil(() => player.Shown.Contains("ShowVersus"));
        Assert.InRange(SecondsLeft, -0.5, 0.5);
        // Until the brawl is asked for, a ready can still be given.
        Assert.True(player.Session.Controls.Ready);

        game.RunUntil(() => player.Session.Brawl.IsActive);
        Assert.InRange(SecondsLeft, -4.5, -3.5);
        Assert.False(player.Session.Controls.Ready);
        var versus = Assert.Single(player.Screen.Calls, call => call.Name == "ShowVersus");
        var opponent = Assert.IsType<BoardDto>(versus.Arguments[1]);
        Assert.Equal(player.Session.People.peopleDict[player.Board.opponent].hero, opponent.hero);

        player.Rest();
        Assert.Contains("HideVersus", player.Shown);
        Assert.True(player.Session.Controls.Ready);
    }

    [Fact]
    public void A_failed_ready_is_told_and_leaves_the_round_to_its_deadline_without_the_button()
    {
        // One failure is enough here, as a ready is not tried again. The second press below sends
        // nothing either, which the single request proves.
        player.Answer("action=ready", 0, times: 1);
        player.Do(player.Session.Ready.Press);
        game.RunFor(1);
        Assert.Equal([Backend.CannotConnect], player.Notices);
        Assert.True(player.Session is { Ready.IsReady: false, Controls.Ready: false });

        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Session.Brawl.IsActive);
        Assert.Single(player.Sent("action=ready"));
        Assert.InRange(SecondsLeft, -4.5, -3.5);

        player.Rest();
        Assert.True(player.Session is { Round: 2, Controls.Ready: true });
    }

    [Fact]
    public void A_ready_given_after_the_deadline_is_sent_and_the_brawl_still_comes()
    {
        game.RunUntil(() => player.Shown.Contains("ShowVersus"));
        // One second past the deadline lies within the four before the brawl is asked for, so the
        // press still counts.
        game.RunFor(1);
        player.Do(player.Session.Ready.Press);
        game.RunUntil(() => player.Session.Brawl.IsActive);

        Assert.Single(player.Sent("action=ready"));
        Assert.False(player.Session.Controls.Ready);
        player.Rest();
        Assert.True(player.Session is { Round: 2, Controls.Ready: true });
    }

    [Fact]
    public void An_accepted_ready_shortens_the_round_and_lasts_until_its_deadline()
    {
        player.Do(player.Session.Ready.Press);
        game.Step();
        Assert.True(player.Session is { Ready.IsReady: true, Controls.Ready: false });
        Assert.InRange(SecondsLeft, 0, 2);

        game.RunUntil(() => player.Shown.Contains("ShowVersus"));
        Assert.False(player.Session.Ready.IsReady);
    }

    [Theory]
    [InlineData("""{"seconds":500}""")]
    [InlineData("{}")]
    public void A_timer_answer_that_is_later_or_says_nothing_leaves_the_deadline(string answer)
    {
        // After 12 seconds of play the time left must have dropped by exactly those 12, whatever
        // the timer answers said in between.
        float before = SecondsLeft;
        player.Answer("action=timer", 200, answer);

        game.RunFor(12);

        Assert.NotEmpty(player.Sent("action=timer"));
        Assert.Equal(before - 12, SecondsLeft, 0.1);
    }

    [Theory]
    [InlineData("action=timer")]
    [InlineData("action=ready")]
    public void An_answer_from_the_round_before_does_not_shorten_this_one(string request)
    {
        bool released = false;
        player.Hold(request, () => released);
        game.RunUntil(() => SecondsLeft < 8);
        player.Fight();
        float before = SecondsLeft;

        // The answer asked for in round 1 arrives only now, in round 2. The small tolerance below
        // leaves room for the time that one step takes.
        released = true;
        game.Step();

        Assert.Equal(before, SecondsLeft, 0.2);
        Assert.True(player.Session is { Ready.IsReady: false, Controls.Ready: true });
    }

    [Fact]
    public void Actions_that_missed_the_deadline_never_go_out_under_the_next_round()
    {
        // Requests marked with round 1 fail, so the purchase never reaches the server; the next
        // round has to start without the character and upload an empty list.
        player.Answer("&r=1&", 0);
        player.BuyFirstCharacter();

        player.Fight();

        Assert.All(player.Sent("&r=2&"), upload => Assert.Equal("[]", upload.Body?.Text));
        Assert.Empty(player.Board.characters);
    }

    [Fact]
    public void The_timer_asks_for_the_brawl_until_the_server_is_back()
    {
        player.BuyFirstCharacter();
        game.Server.Stop();
        game.RunUntil(() => player.Notices.Contains("Could not connect to fight."));

        game.Server.Restart();
        // Nobody presses Ready: the timer alone asks again until the restarted server answers. The
        // character bought before the outage must still be there afterwards.
        game.RunUntil(() => player.Session.Round == 2);
        player.Rest();

        Assert.NotEmpty(player.Board.characters);
        Assert.Empty(player.Corrections);
    }
}
