/*
 * Follows a player from Home into a match and back: practices, the live queue, refused starts,
 * quitting and reconnecting. The tests run against the test server, whose config sets QueueSeconds
 * to 10. Answer replaces replies to requests that match a text, Hold keeps replies back until a
 * condition is true, and Sent lists what the client has asked. InQueue brings a new player into
 * the live queue for the tests that start there.
 */
namespace Duskmoot.Game.Tests;

public class PlayTests() : HomeTest(new() { QueueSeconds = 10 })
{
    [Theory]
    [InlineData("Practise tutorial", "practiceType=tutorial&realBots=0&books=t&diff=100", "Play: Untimed")]
    [InlineData("Practise all", "practiceType=all&realBots=0&books=t&diff=100", "Play: Untimed")]
    [InlineData("Play 1v1", "practiceType=1v1&realBots=1&books=t&diff=70", "Play: Untimed Duel")]
    public void A_practice_starts_a_match_and_only_a_rated_one_is_remembered(string button, string query, string again)
    {
        // Set while the client is being prepared, before it starts. Only the rated row expects
        // this 70 in its query; the other two expect 100 whatever is set here.
        var player = Launch(_ => Practice.AsyncDifficulty = 70).Register();
        player.Press("Game Modes");

        player.Press(button);

        Game.RunUntil(() => player.IsInMatch);
        // Exactly one practice may be asked for, so a button that sends its request twice fails
        // here.
        Assert.EndsWith(query, Assert.Single(player.Sent("action=practice")).Url);
        // The account leaves the match by a request of its own, so Home can be opened again to
        // read what the large button now offers.
        player.Account.Send("DELETE", "/game/queue.php").Ok();
        Assert.Contains(again, player.OpenHome().Words);
    }

    // A dead or broken server and an outdated game are named; other refusals and an answer of no match say nothing.
    [Theory]
    [InlineData(0, "", "Cannot connect")]
    [InlineData(400, """{ "errorCode": 10 }""", "A new game version")]
    [InlineData(400, """{ "errorCode": 3 }""", null)]
    [InlineData(200, "", null)]
    [InlineData(200, """{ "lobby": -1 }""", null)]
    public void A_failed_start_says_why_where_it_can_and_gives_the_buttons_back(int status, string text, string? notice)
    {
        var player = Launch().Register();
        // Only the first start gets this answer. The second press below reaches the server, which
        // shows that the buttons work again after each kind of failure.
        player.Answer("action=practice", status, text, times: 1);

        player.Press("Play");
        if (notice is null)
            Assert.Empty(player.Notices);
        else
            Assert.Contains(notice, Assert.Single(player.Notices));

        player.Press("Play");
        Game.RunUntil(() => player.IsInMatch);
    }

    [Fact]
    public void Home_gives_the_keyboard_to_the_large_button()
    {
        var player = Launch().Register();
        // Compares the node itself, so another control with the same caption would not do.
        Assert.Same(player.Control("Play"), player.Host.Stage.Keyboard.Focus);

        // With a rating there is no welcome to close first.
        Game.Server.Alter($"INSERT INTO ratings VALUES ({player.Account.Uid}, 'mmr', 12)");
        player = Relaunch(player);
        Assert.DoesNotContain("Not Now", player.Words);
        Assert.Same(player.Control("Play"), player.Host.Stage.Keyboard.Focus);

        // No control is named here: the key goes to whatever has the focus, so entering a match
        // proves that the large button really takes it.
        player.Host.PressKey(Key.Return);
        Game.RunUntil(() => player.IsInMatch);
    }

    [Fact]
    public void The_queue_counts_can_be_left_and_is_played_again_by_the_large_button()
    {
        var player = InQueue();
        Game.RunUntil(() => player.Words.Contains("0 : 03"), seconds: 3);

        player.Press("Cancel");
        Assert.Null(player.Account.InLobby().matchmaking);
        // The number of polls must stand still for ten seconds, which shows that cancelling stops
        // the polling and not only the display.
        var polls = player.Sent("queue.php?patch").Count;
        Game.RunFor(10);
        Assert.Equal(polls, player.Sent("queue.php?patch").Count);
        Assert.Contains("Play: Live", player.Words);

        // The first three polls get no answer, so the queue must also survive failed polls before
        // it finds the match.
        player.Answer("queue.php?patch", 0, times: 3);
        player.Press("Play");
        Game.RunUntil(() => player.IsInMatch);
        Assert.True(player.Session.IsRealtime);
    }

    [Fact]
    public void Polls_go_in_rounds_of_two_and_only_a_round_without_an_answer_pauses()
    {
        var player = InQueue();
        Assert.Single(player.Sent("queue.php?patch"));
        // Set after the first poll was sent, so that one is answered and the polls that follow
        // fail.
        player.Answer("queue.php?patch", 0);
        // Holds the frame of each poll after the first, which the "- 1" leaves out. The inner loop
        // adds one entry per poll, so two polls in the same frame both get that frame's number.
        List<int> sentAt = [];
        int frame = 0;
        Game.Stepped += () =>
        {
            frame++;
            while (sentAt.Count < player.Sent("queue.php?patch").Count - 1)
                sentAt.Add(frame);
        };

        // Four entries are enough: the second poll of the answered round, the two of the failed
        // round, and the first one after the pause.
        Game.RunUntil(() => sentAt.Count >= 4);

        // The answered round's second poll, then a whole round that fails, then a pause of a second.
        Assert.InRange(sentAt[2] - sentAt[0], 0, 2);
        // A pause of a second is about ten frames at the pace of the test game, and the range
        // leaves two frames to spare.
        Assert.InRange(sentAt[3] - sentAt[2], 10, 12);
    }

    [Fact]
    public void A_failed_poll_is_logged_only_when_it_ends_its_round()
    {
        var player = InQueue();
        // Waits for the first poll before the failures begin, so the first round is one that had
        // an answer.
        Game.RunUntil(() => player.Sent("queue.php?patch").Count == 1);
        player.Answer("queue.php?patch", 0);

        Game.RunUntil(() => Failures().Count() == 2);

        // The answered poll, the failure that ends its round, and a round of two of which only the second is logged.
        Assert.Equal(4, player.Sent("queue.php?patch").Count);
        Assert.All(Failures(), line => Assert.Equal("QueueCheck request failed. Error: Cannot reach the server", line));

        // Reads the log again at each call, so the wait above sees lines written since its last
        // check.
        IEnumerable<string> Failures() =>
            player
                .Host.Logged.Entries.Where(entry => entry.Message.StartsWith("QueueCheck request failed"))
                .Select(entry => entry.Message);
    }

    [Fact]
    public void Entering_the_queue_finds_a_match_only_by_its_lobby_and_polls_otherwise()
    {
        var player = Launch().Register();
        // The reply says that there is something to reconnect to but names no lobby; the client
        // must go by the lobby.
        player.Answer("action=normal", 200, """{ "reconnect": true, "lobby": -1 }""", times: 1);
        var entry = player.Home.Entry;

        player.Press("Game Modes");
        player.Press("Live");
        player.Press("Play normal");

        // Ends on whichever comes first, a match found or a poll. The assertion then tells which
        // it was, so a wrong match fails at once and not after a timeout.
        Game.RunUntil(() => entry.IsGameFound || player.Sent("queue.php?patch").Count > 0);
        Assert.False(entry.IsGameFound);
    }

    [Fact]
    public void A_cancelled_queue_is_left_once_the_profile_has_come_again()
    {
        var player = InQueue();
        var queue = player.Home.Window!.Queue;
        // Requests made on the way here are counted first, so the wait below can tell the one that
        // Cancel causes.
        var asked = player.Sent("game-init").Count;
        var released = false;
        player.Hold("game-init", () => released);

        player.Press("Cancel");
        Game.RunUntil(() => player.Sent("game-init").Count > asked);
        // The request has gone out but its reply is held back, so the queue must still count as
        // running.
        Assert.True(queue.InQueue);

        released = true;
        Game.RunUntil(() => !queue.InQueue);
        Assert.Null(player.Account.InLobby().matchmaking);
    }

    [Fact]
    public void Quitting_leaves_the_queue_first_but_does_not_wait_for_ever()
    {
        var player = InQueue();
        // The reply to leaving is never given, so only a limit on the waiting can let the game
        // close.
        player.Hold("PUT", () => false);

        player.Press("Quit");
        // Checked right after the press: the game must not close before it has tried to leave the
        // queue.
        Assert.False(player.Host.HasQuit);

        Game.RunUntil(() => player.Host.HasQuit, seconds: 3);
        // Only the reply was held back. The request itself reached the server, so the player is
        // out of the queue there.
        Assert.Null(player.Account.InLobby().matchmaking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_found_while_quitting_is_entered_unless_the_window_was_closed(bool closed)
    {
        var player = InQueue();
        // A real match is made on the server for this account, and its result is given as the
        // reply to leaving. The client thus learns of a match at the moment it tries to quit, and
        // has a lobby it can enter.
        player.Answer("PUT", 200, Json.Write(player.Account.Practice().As<QueueResultDto>()), times: 1);

        if (closed)
            player.Host.CloseWindow();
        else
            player.Press("Quit");

        // Either outcome ends the wait. Quit gives way to the match, while a closed window must
        // end the game in spite of it.
        Game.RunUntil(() => player.IsInMatch || player.Host.HasQuit);
        Assert.Equal(closed, player.Host.HasQuit);
    }

    [Fact]
    public void A_newcomer_put_back_in_the_queue_is_not_offered_the_tutorial_over_it()
    {
        // The answer is set on the second client before it starts, so its first question about the
        // lobby already finds the player in the queue. The first client only makes the account.
        var player = Relaunch(
            Launch().Register(),
            starting => starting.Answer("inLobbyTest", 200, """{ "matchmaking": { "type": "normal" } }""", times: 1)
        );

        Assert.True(player.Home.Window!.Queue.InQueue);
        Assert.DoesNotContain("Start Tutorial", player.Words);
    }

    [Fact]
    public void A_client_killed_in_a_match_is_offered_the_way_back_or_out()
    {
        var player = Launch().Register();
        player.Press("Play");
        Game.RunUntil(() => player.IsInMatch);
        // Kept from before the kill, to show that the way back leads into the same match and not
        // into a new one.
        var hero = player.ChooseHero().Board.hero;

        player = Relaunch(player);
        player.Press("Reconnect");
        Game.RunUntil(() => player.IsInMatch);
        Assert.Equal(hero, player.Board.hero);

        player = Relaunch(player);
        // The first attempt to leave gets no answer, so the offer has to stay for the second
        // "Leave", which reaches the server.
        player.Answer("DELETE", 0, times: 1);
        player.Press("Leave");
        player.Press("Leave");
        Assert.Null(player.Account.InLobby().lobby);
        Assert.Contains("Play: Untimed", player.Words);
    }

    [Fact]
    public void A_match_that_cannot_be_loaded_ends_in_the_offer_to_leave_it()
    {
        var player = Launch().Register();
        // Set without a number of times, so loading goes on failing and the match cannot start on
        // a later try.
        player.Answer("action=connect", 500);

        player.Press("Play");

        // Home is built again first, and its start looks over every card.
        Game.RunUntil(() => player.Words.Contains("Leave"), seconds: 60);
    }

    [Fact]
    public void Chaos_shows_its_progress_until_it_is_unlocked()
    {
        var player = Launch().Register();
        player.Press("Game Modes");
        Assert.Contains("0/1000", player.Words);

        // Two steps: "Unlock Now" asks for it and "Unlock" confirms. Only then is "Play chaos"
        // there to press.
        player.Press("Unlock Now");
        player.Press("Unlock");
        player.Press("Play chaos");

        Game.RunUntil(() => player.IsInMatch);
        Assert.Contains("practiceType=all&realBots=1&books=f", player.Sent("action=practice")[0].Url);
    }

    [Fact]
    public void The_promotion_is_gone_for_the_run_once_answered()
    {
        // Goes to the TestGame directly, since the Launch of HomeTest takes no config.
        var player = Game.Launch(Device, config: new() { PromotionAddress = "https://moot.example/" }).Register();

        player.Press("Show Me");

        // The whole list is compared, so a page opened twice fails as well.
        Assert.Equal([new Uri("https://moot.example/")], player.Visited);
        Assert.DoesNotContain("Show Me", player.OpenHome().Words);
    }

    // Returns right after the last press without waiting for a poll, so a test that depends on the
    // first poll has to check or wait for it.
    private TestPlayer InQueue()
    {
        var player = Launch().Register();
        player.Press("Game Modes");
        player.Press("Live");
        player.Press("Play normal");
        return player;
    }
}
