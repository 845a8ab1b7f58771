/*
 * Drives tournaments through the client's home windows, from the list to entry, matches, standings
 * and rewards. A test registers a player with Launch().Register(), presses controls by their
 * captions, and lets game time pass with Game.RunUntil or Game.RunFor before it looks at the words
 * on screen, the requests sent or the log. Where the server's own answer does not give the wanted
 * case, Edit, Answer, Hold or Tamper changes, replaces or delays it, and this has to be set up
 * before the press that sends the request. Leave and Standing bypass the windows and speak to the
 * server through the player's account, so what they do or find does not depend on what is drawn.
 */
namespace Duskmoot.Game.Tests;

public class TournamentTests : HomeTest
{
    /// <summary>
    /// The tournament that the tests open from the list. Requests about it carry tid=1, which is
    /// why that id stands in the request filters below.
    /// </summary>
    private const string Cup = "Dusk Cup #1";

    [Fact]
    public void A_tournament_is_joined_played_round_by_round_and_its_reward_claimed_once()
    {
        var player = Launch().Register();
        player.Press("Tournaments");
        player.Press(Cup);
        player.Press("Rules");
        Assert.Contains("Everyone can join.", player.Words);
        player.Press("Close");
        player.Press("Join");
        player.Press("Enter");
        Assert.Contains("You have joined.", player.Words);

        // The presence check has to be answered anew in each round. The waits are given in game
        // seconds and are long because the check and the match come when the tournament reaches
        // them, not on a press.
        for (int round = 1; round <= 2; round++)
        {
            Game.RunUntil(() => player.Words.Contains("I'm Here!"), seconds: 240);
            player.Press("I'm Here!");
            player.Press("Cheer");
            Game.RunUntil(() => player.IsInMatch, seconds: 120);
            // The lobby id is read while the match is still on, because the surrender, the finish
            // and the later back request are all tied to it.
            var lobby = player.Account.InLobby().lobby!.id;
            Game.RunUntil(() => player.Sent("action=connect").Count > 0);
            Leave(player, lobby);
            player.OpenHome();
            // Back to the standings, also after the last round, which has ended the tournament.
            Assert.DoesNotContain("Not Now", player.Words);
            // The expected words depend on the round: after round 1 the player is still entered,
            // while after round 2 the tournament has ended and the same window says so.
            Game.RunUntil(() => player.Words.Contains(round == 1 ? "You have joined." : "This tournament is over."));
            // The lobby id in the filter keeps the rounds apart, so a count of 1 means that the
            // return from this very match was reported once, not that one report was made in
            // total.
            Game.RunUntil(() => player.Sent($"action=back&tid=1&lobby={lobby}").Count == 1);
            // The server must have counted the match as well: games is 1 after the first pass and
            // 2 after the second.
            Assert.True(Standing(player) is { games: var games } && games == round);
        }

        Game.RunUntil(() => player.Words.Contains("This tournament is over."));
        // Both matches were surrendered, and the standing still shows a fun of 2 after the two
        // rounds.
        Assert.Equal(2, Standing(player)!.fun);
        Assert.DoesNotContain("Drop Out", player.Words);
        // The balance is taken just before the claim, so that the difference of 100 checked below
        // can come only from the reward and not from anything earned in the matches.
        var crystals = player.Account.Profile().userInfo.crystals;
        player.Press("Rewards");
        player.Press("Claim 1");
        Assert.Contains("Your Reward", player.Words);
        Assert.Contains("The tournament has brought you", player.Words);
        Assert.Contains("Claimed", player.Words);
        // The button stays in the window after the claim but can no longer be pressed. Together
        // with the single reward request below, this shows that the reward is claimed once.
        Assert.False(player.Control("Claim 1").IsInteractable);
        Assert.Equal(crystals + 100, player.Account.Profile().userInfo.crystals);
        Assert.Single(player.Sent("action=reward&"));
        // The tournament's own lines: a report's success alone, an answer that is read after the name.
        var said = player.Host.Logged.Entries.Select(entry => entry.Message).ToList();
        Assert.Contains("RedeemRequest request success", said);
        Assert.Contains("BackRequest request success", said);
        Assert.Contains(said, line => line.StartsWith("GetRewards {", StringComparison.Ordinal));
    }

    // A restart eats most of the presence check, so the answer comes once the round has begun for the others.
    [Fact]
    public void A_player_who_restarts_between_rounds_and_answers_the_check_late_still_plays_the_round()
    {
        // The second player needs a data folder of their own, as the account is kept with the
        // device's data. The folder also outlives the kill below, so the relaunch finds the same
        // player in it.
        using var otherDevice = new TempFolder();
        var stays = Launch().Register("Rowan");
        var restarts = Game.Launch(otherDevice.Data).Register("Birch");
        foreach (var player in new[] { stays, restarts })
        {
            player.Press("Tournaments");
            player.Press(Cup);
            player.Press("Join");
            player.Press("Enter");
        }
        Game.RunUntil(() => stays.Words.Contains("I'm Here!") && restarts.Words.Contains("I'm Here!"), seconds: 240);
        stays.Press("I'm Here!");
        restarts.Press("I'm Here!");
        PlayRound(stays, restarts);

        Game.Kill(restarts);
        // There is no Register here: launching on the same folder brings Birch back. The variable
        // has to be assigned again, since the old client has been killed.
        restarts = Game.Launch(otherDevice.Data);
        Game.RunUntil(() => stays.Words.Contains("I'm Here!") && restarts.Words.Contains("I'm Here!"), seconds: 240);
        stays.Press("I'm Here!");
        // Rowan is already in the match while Birch has not answered yet. The button must still be
        // on Birch's screen at that moment, or the late answer could not be given.
        Game.RunUntil(() => stays.IsInMatch, seconds: 120);
        Assert.Contains("I'm Here!", restarts.Words);
        restarts.Press("I'm Here!");
        PlayRound(stays, restarts);

        // A count of 2 for both shows that the late answer did not cost Birch the second round.
        Assert.All(new[] { stays, restarts }, player => Assert.Equal(2, Standing(player)!.games));
    }

    // Each plays the round's match to its end and comes back to the standings.
    private void PlayRound(params TestPlayer[] players)
    {
        // Both must be in their match before the first one leaves. The loop below ends the matches
        // one after another, so a wait inside it could find a player whose match is already over.
        Game.RunUntil(() => players.All(player => player.IsInMatch), seconds: 120);
        foreach (var player in players)
        {
            var lobby = player.Account.InLobby().lobby!.id;
            Game.RunUntil(() => player.Sent("action=connect").Count > 0);
            Leave(player, lobby);
            player.OpenHome();
            Game.RunUntil(() => player.Sent($"action=back&tid=1&lobby={lobby}").Count == 1);
        }
    }

    // An answer that is not a list ends the request; one that says nothing is a failed attempt, and asked for again.
    [Theory]
    [InlineData("<html>", 1)]
    [InlineData("null", 2)]
    public void A_list_that_is_no_list_is_asked_for_once_and_an_empty_one_twice(string answer, int attempts)
    {
        var player = Launch().Register();
        player.Answer("action=list", 200, answer);

        player.Press("Tournaments");
        Game.RunUntil(() => player.Words.Contains("This could not be loaded."));

        Assert.Equal(attempts, player.Sent("action=list").Count);
        // Each failed attempt leaves two log entries with this beginning, so "<html>" with 1
        // attempt gives 2 entries and "null" with 2 attempts gives 4.
        Assert.Equal(
            2 * attempts,
            player.Host.Logged.Entries.Count(entry =>
                entry.Message.StartsWith("GetTournamentList request failed. Error: ")
            )
        );
        // An answer that was read is logged as the request's name followed by its text, as with
        // GetRewards in the first test. The page must not turn up in that form.
        Assert.DoesNotContain(player.Host.Logged.Entries, entry => entry.Message.StartsWith("GetTournamentList <"));
    }

    /// <summary>
    /// The order of events makes this test: the request for tournament 1 is held, tournament 99 is
    /// opened in the meantime, and only then does the answer for 1 arrive.
    /// </summary>
    [Fact]
    public void A_late_answer_for_one_tournament_does_not_replace_the_one_opened_since()
    {
        var player = Launch().Register();
        // Works as a gate. Hold asks it through the lambda, so setting it to true later lets the
        // held answer through.
        var released = false;
        player.Edit<TournamentGetDto>(
            "action=list",
            list => list.tournaments.Add(Named(list.tournaments[0], 99, "Second"))
        );
        player.Answer("tid=99", 200, Json.Write(Named(new(), 99, "Second")));
        player.Hold("action=tournament&tid=1", () => released);
        player.Press("Tournaments");

        player.Press(Cup);
        // The caption carries "(loading)" because the request for the cup is still held. Leaving
        // has to be possible in that state.
        player.Press("All Tournaments (loading)");
        player.Press("Second");
        // Released only once the second tournament is open, so that the answer for the first comes
        // last. The two seconds that follow give it time to arrive and do its harm, if it can.
        released = true;
        Game.RunFor(2);

        Assert.Contains("Second", player.Words);
        // Named sets the requirement of tournament 99 to "uids", so this line would have to come
        // from the late answer for tournament 1.
        Assert.DoesNotContain("Everyone can join.", player.Words);
    }

    [Fact]
    public void An_entry_still_being_sent_leaves_the_join_button_of_another_tournament()
    {
        var player = Launch().Register();
        // The second tournament is built from the server's real answer for the first, so that it
        // is as open to entry as the cup itself and differs only in what is set below.
        var cup = player.Account.Get("/game/tournament.php?action=tournament&tid=1").As<TournamentDto>();
        var second = Named(cup, 99, "Second");
        // Undoes the "uids" that Named has set. The test needs a tournament that this player may
        // join, so that the Join button is offered.
        second.entryRequirement = "everyone";
        player.Edit<TournamentGetDto>("action=list", list => list.tournaments.Add(second));
        player.Answer("tid=99", 200, Json.Write(second));
        // The condition never becomes true, so the entry stays unanswered to the end of the test.
        player.Hold("action=enter&tid=1", () => false);
        player.Press("Tournaments");
        player.Press(Cup);
        player.Press("Join");
        player.Press("Enter");
        // While the entry is under way the cup shows no Join button. This is the state that must
        // not carry over to the other tournament.
        Assert.DoesNotContain("Join", player.Words);

        player.Press("All Tournaments");
        player.Press("Second");
        Game.RunFor(2);

        Assert.True(player.Control("Join").IsInteractable);
    }

    [Fact]
    public void Going_back_from_a_joined_tournament_keeps_the_list_through_later_redraws()
    {
        var player = Launch().Register();
        player.Press("Tournaments");
        player.Press(Cup);
        player.Press("Join");
        player.Press("Enter");

        player.Press("All Tournaments");
        // Long enough for redraws of the joined tournament to come due after the player has left
        // it. Any of them that still drew would put "You have joined." back in place of the list.
        Game.RunFor(35);

        Assert.Contains(Cup, player.Words);
        Assert.True(player.Control(Cup).IsInteractable);
        Assert.DoesNotContain("You have joined.", player.Words);
    }

    [Fact]
    public void A_failed_claim_hides_its_button_until_the_reward_is_drawn_again()
    {
        var player = Launch().Register();
        // Two failures use up both attempts of one claim, so no claim reaches the server and the
        // reward is still open when the window is drawn again.
        player.Answer("action=reward&", 0, times: 2);
        player.Press("Tournaments");
        OpenRewards();
        player.Press("Claim 1");
        // The second request marks the last attempt, but the window hears of the failure a little
        // later, hence the further two seconds before the button is checked.
        Game.RunUntil(() => player.Sent("action=reward&").Count == 2);
        Game.RunFor(2);
        Assert.False(IsClaimable(player));
        // An ended tournament is not drawn again by itself: opening it again shows the reward as it stands.
        player.Press("Close");
        player.Press("All Tournaments");
        OpenRewards();
        Game.RunUntil(() => IsClaimable(player));
        Assert.DoesNotContain("Claimed", player.Words);
        Assert.Empty(player.Notices);

        // An ended tournament that the player has placed in.
        void OpenRewards()
        {
            // The edits are what make the rewards claimable: the tournament counts as finished,
            // and the player has placement 1, which gives the button "Claim 1". They are set
            // before the press on the cup that fetches both answers.
            player.Edit<TournamentDto>("action=tournament", tournament => tournament.finished = 1);
            player.Edit<TournamentRewardsRequestDto>("action=rewards", rewards => rewards.placements = [1]);
            player.Press(Cup);
            player.Press("Rewards");
        }

        // Searches the scene instead of calling Control, which throws when there is no such
        // control. Here a missing button is a valid result and has to give false.
        static bool IsClaimable(TestPlayer player) =>
            player
                .Host.Stage.Scene.Descendants<Button>()
                .Any(button => button is { IsLive: true, Name: "Claim 1", IsInteractable: true });
    }

    [Fact]
    public void Names_from_the_server_are_shown_as_they_stand()
    {
        const string name = "<b>Moot</b> <color=red>Cup</color>";
        var player = Launch().Register();
        // The name is changed in both answers, because the list and the opened tournament each
        // bring their own copy of it.
        player.Edit<TournamentGetDto>("action=list", list => list.tournaments[0].name = name);
        player.Edit<TournamentDto>("action=tournament", tournament => tournament.name = name);
        player.Press("Tournaments");
        player.Press(name);

        var labels = player.Host.Stage.Scene.Descendants<Label>().Where(label => label.IsLive && label.Text == name);
        // Assert.All passes on an empty sequence, so the check that there are such labels at all
        // has to come with it.
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.True(label.Literal));
    }

    [Fact]
    public void Only_an_administrator_sees_the_round_controls_and_a_refused_one_says_nothing()
    {
        var player = Launch().Register();
        player.Press("Tournaments");
        player.Press(Cup);
        Assert.DoesNotContain("Go Now", player.Words);

        // The uid is read before the client is killed, because the relaunch on the same device
        // needs it in its configuration to make this same account an administrator.
        var uid = player.Account.Uid;
        Game.Kill(player);
        player = Game.Launch(Device, config: new() { AdminUserIds = [uid] });
        // The relaunched client may open with an offer that covers the home window. It is declined
        // only if it is there.
        if (player.Words.Contains("Not Now"))
            player.Press("Not Now");
        player.Press("Tournaments");
        player.Press(Cup);
        // "three" is not a number, so the press must end in the client without a request.
        player.Fill("Lobby id", "three");
        player.Press("Send Back");
        Assert.Empty(player.Sent("action=back&"));

        player.Fill("Lobby id", "3");
        player.Press("Send Back");
        Game.RunFor(2);
        // The refused request is tried twice and then given up, with no notice to the player.
        Assert.Equal(2, player.Sent("action=back&tid=1&lobby=3").Count);
        Assert.Empty(player.Notices);
        player.Press("All Tournaments");
        Assert.DoesNotContain("Go Now", player.Words);
    }

    // The window learns of a failure only once the pause after the last attempt is over.
    [Fact]
    public void A_refused_start_shows_its_button_again_only_after_the_last_pause()
    {
        var player = Launch().Register();
        var uid = player.Account.Uid;
        Game.Kill(player);
        player = Game.Launch(Device, config: new() { AdminUserIds = [uid] });
        if (player.Words.Contains("Not Now"))
            player.Press("Not Now");
        // A tournament without a go time, which the polls leave so, and whose start is refused.
        player.Edit<TournamentDto>(
            "action=tournament",
            tournament => (tournament.running, tournament.goSeconds) = (0, null)
        );
        // Holds the real time of each refused attempt. The two pauses checked at the end are
        // measured from these times.
        List<double> refusedAt = [];
        player.Tamper(
            "action=goTime",
            (request, _) =>
            {
                // Reads and writes share this action. Reads get a plain answer without a go time,
                // so that only the start itself fails and the button keeps its reason to be shown.
                if (request.Method != "POST")
                    return NetCall.Answered(new(200, """{"finished":0}"""));
                refusedAt.Add(player.Host.Stage.Time.RealNow);
                return NetCall.Answered(new(500));
            }
        );
        player.Press("Tournaments");
        player.Press(Cup);

        player.Host.Click(player.Control("Start Soon"));
        Game.RunUntil(() => refusedAt.Count == 2 && player.Words.Contains("Start Soon"));

        // Both pauses last about half a second. If the refusals come at 10.0 and 10.5, the button
        // may return between 10.95 and 11.15, and not at 10.5 together with the second refusal.
        Assert.InRange(refusedAt[1] - refusedAt[0], 0.45, 0.65);
        Assert.InRange(player.Host.Stage.Time.RealNow - refusedAt[1], 0.45, 0.65);
        Assert.Contains(
            player.Host.Logged.Entries,
            entry => entry.Message == "SetGoTimeRequest request failed. Error: HTTP 500\n500"
        );
    }

    [Fact]
    public void A_player_in_a_match_can_be_watched_from_the_standings()
    {
        var player = Launch().Register();
        // Both players are in a lobby, but only the first is inside, so the two rows show that it
        // is inside that brings the Watch button.
        var standings = new TournamentStandingRequestDto
        {
            standings =
            [
                new()
                {
                    id = 4242,
                    name = "Busy Bee",
                    inLobby = 1,
                    inside = 1,
                },
                new()
                {
                    id = 4343,
                    name = "Idle Ida",
                    inLobby = 2,
                    inside = 0,
                },
            ],
        };
        player.Answer("action=standings", 200, Json.Write(standings));
        player.Press("Tournaments");
        player.Press(Cup);
        // Control throws when it finds nothing, which serves here as proof that the second row has
        // no such button.
        Assert.Throws<InvalidOperationException>(() => player.Control("Watch Idle Ida"));

        player.Press("Watch Busy Bee");
        Game.RunFor(2);

        Assert.Contains("uid=4242&action=uid", player.Sent("spectate.php")[0].Url);
        Assert.NotEmpty(player.Notices);
    }

    /// <summary>
    /// Gives a tournament that differs from the template in id, name and requirement. These are set
    /// on the result of Json.Copy, and "uids" keeps it apart from a tournament that everyone can
    /// join.
    /// </summary>
    private static TournamentDto Named(TournamentDto template, int id, string name)
    {
        var copy = Json.Copy(template);
        (copy.id, copy.name, copy.entryRequirement) = (id, name, "uids");
        return copy;
    }

    /// <summary>
    /// Asks the server and not the window, and gives null when the player is not in the standings.
    /// </summary>
    private static TournamentStandingPlayerDto? Standing(TestPlayer player) =>
        player
            .Account.Get($"/game/tournament.php?action=standings&tid=1")
            .As<TournamentStandingRequestDto>()
            .standings.Find(entry => entry.id == player.Account.Uid);

    /// <summary>
    /// Ends a match on the server alone: first the surrender, then the finish. The client is not
    /// told, so callers take it back with OpenHome afterwards.
    /// </summary>
    private static void Leave(TestPlayer player, int lobby)
    {
        player.Account.Post($"/game/lobby.php?lobby={lobby}&action=surrender").Ok();
        player.Account.Post($"/game/lobby.php?lobby={lobby}&action=finish").Ok();
    }
}
