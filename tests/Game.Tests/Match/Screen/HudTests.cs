/*
 * Plays a match through its screen with clicks, keys and the pointer, then compares what the
 * client shows with the board behind it. A test builds a TestMatch, or a TestGame where two
 * accounts are needed, sometimes alters the board or the rules, acts, and reads Board, Session and
 * the screen's nodes. Matches made with realtime run against the round's clock, so those tests
 * step the game with RunUntil until a state is reached. Changes to client state from a test go
 * through Player.Do. Many tests end in AssertInStep or AssertShowsBoard, which tie the outcome to
 * more than the one value under test.
 */
namespace Duskmoot.Game.Tests;

/// <summary>What surrounds the table: the choice of heroes, the keys, the timer, the peek and the menu.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Marks one card and then another before confirming, so the second mark has to replace the
    /// first. With no card marked there is nothing to confirm, and a first choice has no skip
    /// either.
    /// </summary>
    [Fact]
    public void TheClickedHeroIsPlayed()
    {
        using var match = new TestMatch();
        var panel = match.Screen.HeroChoice;
        Assert.False(panel.ConfirmButton.Active || panel.SkipButton.Active);

        // The first choice too can be put aside for a look at the table, by its key.
        match.Player.Do(() => Data.Shortcuts["toggleShow"] = Key.H);
        // The same key hides the panel and brings it back, so the card has to come back into sight
        // before it can be clicked below.
        match.Press(Key.H);
        Assert.False(Shows(panel.Cards[0]));
        match.Press(Key.H);
        Assert.True(Shows(panel.Cards[0]));

        match.Click(panel.Cards[0]);
        Assert.True(panel.ConfirmButton.Active);
        match.Click(panel.Cards[1]);
        match.Screenshot("heroes");
        // The name is read while the choice is still open, to be compared after the confirm with
        // both the board's hero and the card on the table.
        string chosen = panel.Cards[1].heroString;
        match.Click(panel.ConfirmButton);
        match.Game.RunUntil(() => match.Player.Session.Controls.Ready);

        Assert.Equal((chosen, chosen), (match.Board.hero, match.Screen.Own.heroCurrent.heroString));
        match.AssertShowsBoard();
        Assert.False(panel.Active);
        match.AssertInStep();
    }

    /// <summary>
    /// The second account queues but never picks a hero, which keeps the first player waiting for
    /// as long as the test needs.
    /// </summary>
    [Fact]
    public void AFirstChoiceWaitsOnTheTableForTheOthersAndAfterAReconnectWithoutAPanel()
    {
        using var game = new TestGame();
        var absent = game.Server.Register("Absent");
        absent.Enqueue().Ok();
        var player = game.Join().WithRealScenes();
        player.Account.Enqueue().Ok();
        player.Enter(game.Server.AwaitQueue(player.Account, absent)[0]);
        var panel = player.Client.Find<MatchScreen>()!.HeroChoice;

        player.ConfirmHero();
        game.RunFor(1);
        Assert.True(player.Session.Heroes.IsWaiting);
        var chosen = panel.Cards.Single(card => card.heroString == player.Session.Heroes.Marked);
        // While waiting, the marked card stays in sight and the confirm button is gone, but random
        // is still on offer. Using it once takes that button away too.
        Assert.Equal((true, false, true), (Shows(chosen), panel.ConfirmButton.Active, panel.RandomButton.Active));
        player.Do(panel.RandomButton.SimulateClick);
        Assert.False(panel.RandomButton.Active);

        // The client is restarted in the middle of the wait. The session comes back still waiting,
        // and the panel has to stay shut both then and once the match has begun.
        var back = game.Restart(player).WithRealScenes().Reconnect();
        game.RunFor(1);
        Assert.True(back.Session.Heroes.IsWaiting);
        Assert.False(back.Client.Find<MatchScreen>()!.HeroChoice.Active);
        game.RunUntil(() => back.Session.IsInit);
        Assert.False(back.Client.Find<MatchScreen>()!.HeroChoice.Active);
    }

    /// <summary>
    /// Nobody clicks here, so only the running clock can end the choice.
    /// </summary>
    [Fact]
    public void AtTheDeadlineAHeroIsTakenForThePlayerWhoLeavesRandomOnOffer()
    {
        using var match = new TestMatch(realtime: true);
        var (panel, heroes) = (match.Screen.HeroChoice, match.Player.Session.Heroes);
        bool? randomWhileWaiting = null;
        // The ??= keeps the first answer that is not null. Steps before the wait store null and
        // leave it open, and the first waiting step fixes it to the state of the random button.
        match.Game.Stepped += () => randomWhileWaiting ??= heroes.IsWaiting ? panel.RandomButton.Active : null;

        match.Game.RunUntil(() => match.Player.Session.IsInit);

        // Null fails this assertion as well, so it also proves that the wait was seen at all.
        Assert.True(randomWhileWaiting);
        Assert.NotEqual("", match.Board.hero);
    }

    [Fact]
    public void ALaterChoiceCanBePutAsideAndSkipped()
    {
        // Two choices are queued, one after the other. Skipping the first leaves a list that holds
        // only odin, so the random pick below has a single possible result.
        using var match = TestMatch.With(board => board.With(b => b.heroes.AddRange(["merlin", "artemis"], ["odin"])));
        var panel = match.Screen.HeroChoice;
        match.Screenshot("later-heroes");

        // Toggled away, the panel leaves the shop free for a roll. It is toggled back before the
        // skip, whose button belongs to the panel.
        match.Click(panel.ToggleButton);
        match.Click(match.Screen.Shop.rollButton);
        match.Click(panel.ToggleButton);
        match.Click(panel.SkipButton);
        match.Click(panel.RandomButton);

        Assert.Equal("odin", match.Screen.Own.heroCurrent.heroString);
        Assert.False(panel.Active);
        match.AssertInStep();
    }

    [Fact]
    public void KeysActOnlyInAnOpenShop()
    {
        // The frog costs 99 against 20 gold, so a random purchase can only take the cat.
        using var match = TestMatch.With(board => board.ShopCharacter("black cat", 3).ShopCharacter("frog", 99));
        match.Player.Do(() => (Data.Shortcuts["buyRandom"], Data.Shortcuts["moveRandom"]) = (Key.B, Key.M));
        // The order matters: buy, move, roll, lock. A locked shop refuses a roll, so the lock has
        // to come last for all four keys to leave their trace.
        Key[] keys = [Key.B, Key.M, Key.Space, Key.L];
        void PressAll() => Array.ForEach(keys, key => match.Host.PressKey(key));

        // With the menu open the four keys must do nothing, so the gold is still 20. Escape then
        // closes the menu for the round of presses that counts.
        match.Click(match.Screen.Controls.MenuButton);
        PressAll();
        Assert.Equal(20, match.Board.gold);
        match.Press(Key.Escape);

        Array.ForEach(keys, match.Press);
        Assert.Equal("black cat", Assert.Single(match.Board.characters.Values).name);
        // 20 gold less 3 for the cat and 1 for the roll leaves 16.
        Assert.Equal((16, true), (match.Board.gold, match.Player.Seat.LockedCurrent));
        match.AssertShowsBoard();

        bool answered = false;
        // Holds back the answer to the brawl request until the flag is set, which stretches the
        // moment between pressing ready and the fight. Keys pressed in that gap must leave the
        // hash as it was.
        match.Player.Hold("action=brawl", () => answered);
        match.Press(Key.Return);
        string hash = match.Player.Hash;
        PressAll();
        Assert.Equal(hash, match.Player.Hash);
        answered = true;
        match.Player.Rest();
        Assert.Equal(2, match.Player.Session.Round);
        Assert.Equal("Lock", match.Screen.Shop.lockButton.Caption.Text); // a lock lasts for one refill
        match.AssertInStep();
    }

    /// <summary>
    /// Looks at an opponent's board first by hovering and then by a click that pins it. The hover
    /// ends when the pointer leaves, the pin only with the unlock button.
    /// </summary>
    [Fact]
    public void APinnedPeekShowsTheRowsAndAsMuchOfTheHandAsWouldFight()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var (screen, data) = (match.Screen, match.Screen.data);
        int uid = match.Board.opponent;
        // Sets how many cards of the hand join the fight to one. Of the frogs at 9 and 10 only the
        // one at 9 may then be shown, beside the characters at 2 and 5.
        data.characters["deckmember"].stat1 = 1;
        var other = new BoardBuilder(data, uid)
            .Hero("odin")
            .Treasures("excalibur")
            .Character(2, "deckmember")
            .Character(5, "good boy");
        screen.Seat.BoardOpponents[uid] = other.Character(9, "frog").Character(10, "frog").Board;
        screen.Session.People.peopleDict[uid].board = "../../Characters/frog";
        // Taken before the peek, so that the comparison below shows whether drawing the board
        // changed it.
        string before = Json.Write(other.Board);

        var entry = screen.opponentContainer.Descendants<OpponentDisplay>().Single(entry => entry.Uid == uid);
        match.Hover(entry);
        Assert.True(screen.Peek.IsShowing);
        match.Host.MovePointer(MatchLayout.Gold);
        match.Settle();
        Assert.False(screen.Peek.IsShowing);

        match.Hover(entry);
        match.Click(entry);
        match.Host.MovePointer(MatchLayout.Gold);
        match.Settle();
        match.Screenshot("peek");
        // Space would roll the shop and cost a gold. Under a pinned peek it must not, which is why
        // the gold is still 20 below.
        match.Press(Key.Space);

        // Every space of the opponent's side is in the dictionary, filled or not. Those with a
        // child under characterParent are the ones that hold a card.
        var shown = screen.Opponent.CharacterSpaces.Where(slot => slot.Value.characterParent.Children.Count > 0);
        Assert.Equal([2, 5, 9], shown.Select(slot => slot.Key));
        Assert.Equal((20, before), (match.Board.gold, Json.Write(other.Board)));

        // Unlocking gives the player's own table back, which the drag proves by moving a card on
        // it.
        match.Click(screen.Peek.UnlockButton);
        match.Drag(match.Card(1), match.Slot(2));
        Assert.Equal([2], match.Board.characters.Keys);
    }

    /// <summary>
    /// A click on an opponent during the fight sets the pin without opening the peek. The peek
    /// opens by itself once the shop is back.
    /// </summary>
    [Fact]
    public void APinMadeDuringABrawlShowsThatBoardAsTheShopReturns()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"), realtime: true);
        var (screen, session) = (match.Screen, match.Player.Session);
        var entry = screen
            .opponentContainer.Descendants<OpponentDisplay>()
            .First(entry => entry.Uid != match.Board.uid);

        // Nobody presses ready, so the shop's clock has to run out first, hence the generous
        // limit. Waiting for the transition to pass as well puts the click in the fight itself.
        match.Game.RunUntil(
            () => match.Player.Seat.phase == SeatPhase.Fighting && !screen.brawlTransitionManager.showing,
            seconds: 300
        );
        match.Click(entry);
        Assert.False(screen.Peek.IsShowing);

        match.Game.RunUntil(() => session is { Round: 2, Brawl.IsActive: false });
        match.Settle();
        Assert.Equal(
            (entry.Uid, true, true),
            (screen.opponentContainer.Pinned, screen.Peek.IsShowing, screen.Peek.UnlockButton.Active)
        );
    }

    /// <summary>
    /// Leaves the first round to its clock and ends the second by the ready button, so both ways
    /// out of a shop are covered.
    /// </summary>
    [Fact]
    public void ARealtimeRoundBurnsDownIntoTheNextShop()
    {
        using var match = TestMatch.With(
            board => board.Character(1, "frog").ShopCharacter("black cat"),
            realtime: true
        );
        var session = match.Player.Session;

        match.Game.RunUntil(() => session.Timer.GetTimerMilliseconds() < 9000);
        match.Screenshot("rope");
        match.Game.RunUntil(() => match.Screen.brawlTransitionManager.showing);
        // The round number alone is not enough: the ready button is clicked next, and it has to be
        // usable by then.
        match.Game.RunUntil(() => session is { Round: 2, Controls.Ready: true });

        match.AssertShowsBoard();
        match.Click(match.Screen.Controls.readyButton);
        // The server has heard it, and cut the round short; its acceptance lasts only to that deadline.
        Assert.True(session.Timer.GetTimerMilliseconds() < 1000, "the ready was not heard");
        // No correction means that the server agreed with what the client had done over both
        // rounds.
        Assert.Empty(match.Player.Corrections);
    }

    /// <summary>
    /// Rebinds roll from Space to F5 by way of the menu. The old key must then cost nothing and the
    /// new one must spend gold.
    /// </summary>
    [Fact]
    public void AKeyReboundInTheMenuRollsTheShop()
    {
        using var match = TestMatch.With(board => board.ShopCharacter("frog", 1));
        var menu = match.Screen.Controls.Menu;

        match.Click(match.Screen.Controls.MenuButton);
        match.Click(menu.Descendants<TabButton>().Single(tab => tab.Text == "Shortcuts"));
        match.Click(menu.shortcuts.Single(row => row.shortcutKey == "roll").button);
        match.Press(Key.F5);
        match.Player.Rest();
        // Closes the menu. Keys rest while it is open, so without this the press of Space would
        // prove nothing about the old binding.
        match.Press(Key.Escape);
        match.Press(Key.Space);
        Assert.Equal(20, match.Board.gold);

        match.Press(Key.F5);
        Assert.True(match.Board.gold < 20);
        match.AssertInStep();
    }

    /// <summary>
    /// A shortcut comes before the menu's own use of Escape. Once roll is bound to it, the press
    /// spends gold and the menu stays closed.
    /// </summary>
    [Fact]
    public void EscapeOpensAndClosesTheMenu_UnlessAShortcutHasTheKey()
    {
        using var match = TestMatch.With(board => board.ShopCharacter("frog", 1));
        var menu = match.Screen.Controls.Menu;

        match.Press(Key.Escape);
        Assert.True(menu.IsOpen);
        match.Press(Key.Escape);
        Assert.False(menu.IsOpen);

        match.Player.Do(() => Data.Shortcuts["roll"] = Key.Escape);
        match.Press(Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.True(match.Board.gold < 20);
    }

    /// <summary>
    /// The first button only opens the question. Escape there leaves the player without a placing,
    /// and only the second button gives up the match.
    /// </summary>
    [Fact]
    public void SurrenderAsksFirst()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var hud = match.Screen.Controls;

        match.Click(hud.MenuButton);
        match.Screenshot("menu");
        match.Click(hud.Menu.buttonSurrender);
        match.Screenshot("surrender");
        match.Press(Key.Escape);
        Assert.Null(match.Board.placing);

        match.Click(hud.MenuButton);
        match.Click(hud.Menu.buttonSurrender);
        match.Click(hud.Menu.surrenderButton);
        Assert.Equal(8, match.Board.placing);
        // After the surrender the menu has closed itself and the way to surrender is no longer
        // offered.
        Assert.False(hud.Menu.IsOpen || hud.Menu.buttonSurrender.Active);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void TheRoundsLabelSitsOutThePansThatSlideTheOpponentsNameUnderIt(int width, int height)
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        match.Host.Display.PixelSize = new(width, height);
        match.Settle();
        var (label, session) = (match.Screen.Controls.roundText, match.Player.Session);
        var plate = match.Screen.Opponent.Descendants<PlayerContainer>().Single();
        int round = session.Round;
        var crossings = new List<string>();

        // The round number is read above, before ready is pressed, so the condition below can tell
        // the next shop from this one.
        match.Player.Do(session.Ready.Press);
        // The condition measures as well as stops: whenever it is evaluated it notes an overlap of
        // a visible label with a live name plate. Only the first overlap gets a screenshot, the
        // others just a line of text.
        match.Game.RunUntil(() =>
        {
            if (label.Alpha > 0 && plate.IsLive && label.WorldBounds.Overlaps(plate.WorldBounds))
            {
                crossings.Add($"{label.Alpha:0.00} at {label.WorldBounds} over {plate.WorldBounds}");
                if (crossings.Count == 1)
                    match.Screenshot($"round-over-name-{width}x{height}");
            }
            return session.Round > round && !session.Brawl.IsActive;
        });
        match.Player.Rest();

        // A label that stayed hidden for good would pass this too, so the wait after it demands
        // full alpha again.
        Assert.Empty(crossings);
        match.Game.RunUntil(() => label.Alpha == 1); // back in the shop
        match.AssertInStep();
    }

    // Along a sine the pan's fastest frame is π/2 of its mean pace; a cubic ease would be three times it.
    [Fact]
    public void TheCameraPansToTheBrawlAndBackAlongASine()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var (camera, session) = (match.Host.Stage.Camera, match.Player.Session);
        int round = session.Round;
        // Starts with the height at rest, so that the first step of the pan has something to be
        // measured from.
        List<float> heights = [camera.Y];
        match.Game.Stepped += () => heights.Add(camera.Y);

        match.Player.Do(session.Ready.Press);
        match.Game.RunUntil(() => session.Round > round && !session.Brawl.IsActive);
        // The round can change before the camera is home. Waiting for exactly 0 brings the whole
        // way back into the list.
        match.Game.RunUntil(() => camera.Y == 0);

        // Heights of 0, 1 and 3 give steps of 1 and 2. Positive steps make up one pan and negative
        // ones the other, while frames at rest give 0 and fall out of both.
        var steps = heights.Zip(heights.Skip(1), (before, after) => after - before).ToList();
        foreach (var pan in new[] { steps.Where(step => step > 0).ToList(), steps.Where(step => step < 0).ToList() })
        {
            Assert.NotEmpty(pan);
            float fastest = pan.Max(MathF.Abs),
                mean = MathF.Abs(pan.Sum()) / pan.Count;
            // Steps of 1, 2 and 1 have a mean of 4/3 and a fastest of 2, so their ratio of 1.5
            // would pass. A constant pace gives 1 and fails.
            Assert.InRange(fastest / mean, 1.4f, 1.8f);
        }
    }

    /// <summary>
    /// A live node can still be faded out by itself or by a parent, so its alpha in the world has
    /// to be above one half as well.
    /// </summary>
    private static bool Shows(Node node) => node.IsLive && node.WorldAlpha > 0.5f;
}
