/*
 * Checks emotes between players of one match, from the sender's click to the bubble on the other's
 * screen. Two clients are queued together and both entered, and the tests wait until each knows
 * the other before an emote is sent. EmoteSend shows the sender's own bubble and posts it to the
 * server, and the other client picks it up by polling with the time it has reached. Bubbles reads
 * what a client has on its table, while Sent gives the requests behind it.
 */
namespace Duskmoot.Game.Tests;

public class EmoteTests
{
    [Fact]
    public void Two_players_see_each_others_emotes_once_and_a_muted_one_no_more()
    {
        using var game = new TestGame();
        var (alice, bob) = (game.Join("Alice").WithRealScenes(), game.Join("Bobby").WithRealScenes());
        alice.Account.Enqueue().Ok();
        bob.Account.Enqueue().Ok();
        var tickets = game.Server.AwaitQueue(alice.Account, bob.Account);
        var (aliceTicket, bobTicket) = (tickets[0], tickets[1]);
        // Sharing a lobby is the precondition for the rest, since neither player could otherwise
        // see the other's emotes.
        Assert.Equal(aliceTicket.lobby, bobTicket.lobby);
        alice.Enter(aliceTicket).ConfirmHero();
        bob.Enter(bobTicket).ChooseHero();
        game.RunUntil(() => Seen(alice, bob) && Seen(bob, alice));

        alice.Do(() => Emotes(alice).EmoteSend("hello", withBooks: false));
        game.RunFor(0.5f);
        alice.Do(() => Emotes(alice).EmoteSend("laugh", withBooks: false));
        game.RunFor(0.5f);
        // The laugh came half a second after the hello and was turned away: it shows no bubble
        // here, and only one POST is counted below.
        Assert.Equal(["hello"], Bubbles(alice));
        game.RunUntil(() => Bubbles(bob).Count > 0, seconds: 10);

        Assert.Single(alice.Sent("POST"), request => request.Url.Contains("/game/emote.php"));
        Assert.Equal(["hello"], Bubbles(bob));

        game.RunFor(12);
        Assert.Empty(Bubbles(bob));
        bob.Do(() =>
        {
            EmoteManager.SetUidOpponentShowing(alice.Account.Uid);
            Emotes(bob).MuteToggle();
        });
        // The opponent being shown is a static field, yet Bob's choice must not appear when it is
        // read within Alice's client.
        alice.Do(() => Assert.NotEqual(alice.Account.Uid, EmoteManager._uidOpponentShowing));
        alice.Do(() => Emotes(alice).EmoteSend("laugh", withBooks: false));
        game.RunFor(0.5f);
        // The wait of 12 s has passed since the first emote, so Alice may send again; the bubble
        // on her side proves that Bob's empty table is due to the mute.
        Assert.Equal(["laugh"], Bubbles(alice));
        game.RunFor(8);

        Assert.Empty(Bubbles(bob));
        Assert.True(Emotes(bob).unmuteButton.Active);
    }

    [Fact]
    public void A_bubble_fills_the_strip_over_its_sender_and_leaves_the_shop_clear()
    {
        using var match = TestMatch.With(board => board.LateGame(3));
        var strip = match.Screen.opponentContainer;

        match.Player.Do(() => match.Screen.Emotes.EmoteShow(new() { uid = match.Board.uid, emote = "hello" }));
        match.Game.RunFor(1);
        match.Screenshot("emote-bubble");

        var bubble = strip.Descendants<EmoteDisplay>().Single().WorldBounds;
        // The bubble must take up at least nine tenths of the strip's height and may exceed it by
        // no more than 1.
        Assert.InRange(bubble.Height, 0.9f * strip.Height, strip.Height + 1);
        var cards = match.Board.shop.characters.Values.Select(offer => offer.Display!);
        Assert.DoesNotContain(cards, card => card.WorldBounds.Overlaps(bubble));
    }

    [Fact]
    public void A_failed_or_unreadable_poll_keeps_its_time_and_loses_no_emote()
    {
        using var game = new TestGame();
        var (alice, bob) = (game.Join("Alice").WithRealScenes(), game.Join("Bobby").WithRealScenes());
        alice.Account.Enqueue().Ok();
        bob.Account.Enqueue().Ok();
        var tickets = game.Server.AwaitQueue(alice.Account, bob.Account);
        var (aliceTicket, bobTicket) = (tickets[0], tickets[1]);
        alice.Enter(aliceTicket).ConfirmHero();
        bob.Enter(bobTicket).ChooseHero();
        game.RunUntil(() => Seen(alice, bob) && Seen(bob, alice));

        // Two polls are spoiled in different ways, one by unreadable text and one by status 0,
        // before a real answer can get through.
        bob.Answer("&time=", 200, "<html>", times: 1);
        bob.Answer("&time=", 0, times: 1);
        alice.Do(() => Emotes(alice).EmoteSend("think", withBooks: false));
        game.RunUntil(() => Bubbles(bob).Count > 0, seconds: 15);

        var polls = bob.Sent("&time=");
        Assert.True(polls.Count >= 3);
        // The run stops as soon as the bubble appears, so the last poll is the one that brought
        // it. The two before it asked from the same time, so neither failure moved the time past
        // the emote.
        Assert.Equal(Time(polls[^3]), Time(polls[^1]));
        Assert.Equal(Time(polls[^2]), Time(polls[^1]));
        Assert.Equal(["think"], Bubbles(bob));
    }

    private static bool Seen(TestPlayer viewer, TestPlayer other) =>
        viewer.Session.People.peopleDict.ContainsKey(other.Account.Uid);

    private static EmoteManager Emotes(TestPlayer player) => player.Client.Find<EmoteManager>()!;

    private static List<string> Bubbles(TestPlayer player)
    {
        // The list is filled while the player's host is entered, so no query is left to run
        // outside it. Destroyed bubbles may still hang in the tree and are left out.
        using (player.Host.Enter())
            return
            [
                .. player
                    .Client.Find<MatchScreen>()!
                    .opponentContainer.Descendants<EmoteDisplay>()
                    .Where(bubble => !bubble.IsDestroyed)
                    .Select(bubble => bubble.Emote),
            ];
    }

    /// <summary>
    /// Takes everything behind the first "time=", whose length is the 5: a URL ending in
    /// "&amp;time=12" gives "12". A parameter after it would be included.
    /// </summary>
    private static string Time(NetRequest poll) =>
        poll.Url[(poll.Url.IndexOf("time=", StringComparison.Ordinal) + 5)..];
}
