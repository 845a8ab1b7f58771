/*
 * Checks how heroes are shown around the table: the strip of players, the rabbit's clock, the
 * wounds of a fight and the constellation of stars. Each test opens a TestMatch, changes the board
 * or calls a visual directly, lets the clock run and reads the nodes on the screen. A change to
 * the board's hero is followed by HeroVisual, which brings the panel, strip and clock up to date.
 * The last test follows real fights and compares the strip with the health the server sent, using
 * Health and Shown to read it.
 */
namespace Duskmoot.Game.Tests;

public class HeroTests
{
    [Fact]
    public void ThePinMovesBetweenRivalsAndNeverLandsOnOneself()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var strip = match.Screen.opponentContainer;
        // Split by whether the entry is the player's own: entries[true] holds that one,
        // entries[false] the rivals.
        var entries = strip.Descendants<OpponentDisplay>().ToLookup(entry => entry.Uid == match.Board.uid);

        match.Click(entries[true].Single());
        Assert.Null(strip.Pinned);

        foreach (var rival in entries[false].Take(2))
        {
            match.Click(rival);
            // The pointer leaves the entry, so a peek that still shows is held by the pin and not
            // by hovering.
            match.Host.MovePointer(MatchLayout.Gold);
            match.Settle();
            Assert.Equal(rival.Uid, strip.Pinned);
            Assert.True(match.Screen.Peek.IsShowing);
        }

        // This rival was the last one clicked and still holds the pin, so a second click on it
        // must let go.
        match.Click(entries[false].ElementAt(1));
        match.Host.MovePointer(MatchLayout.Gold);
        match.Settle();
        Assert.Null(strip.Pinned);
        Assert.False(match.Screen.Peek.IsShowing);
    }

    [Fact]
    public void TheOwnEntryInTheStripFollowsTheHeroPanel()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var own = match
            .Screen.opponentContainer.Descendants<OpponentDisplay>()
            .Single(entry => entry.Uid == match.Board.uid);
        Assert.Single(own.Descendants<HeroImageBehaviour>());

        match.Player.Do(() =>
        {
            // Two heroes in one string, separated by a comma; the strip must then show two
            // portraits where it had one.
            match.Board.hero = "mask,odin";
            match.Player.Seat.HeroVisual();
        });
        match.Settle();

        Assert.Equal("mask,odin", match.Player.Seat.BoardOpponents[match.Board.uid].hero);
        Assert.Equal(2, own.Descendants<HeroImageBehaviour>().Count());
    }

    [Fact]
    public void TheRabbitsClockShowsTheRoundBeforeItForgetsAndGoesWithTheRabbit()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var clock = match.Screen.Shop.rabbitClock;
        // The limit comes from the hero's own numbers. If it were 4, a count of 2 would keep the
        // clock away and a count of 3, the round before, would show it.
        int forgets = match.Player.Seat.data.heroes["forgetful rabbit"].stat3;
        // Sets hero and counter together and then redraws, so the clock never sees one without the
        // other.
        void Show(string hero, int counter) =>
            match.Player.Do(() =>
            {
                (match.Board.hero, match.Board.heroSpecific["forgetful rabbit"]) = (hero, counter);
                match.Player.Seat.HeroVisual();
            });

        Show("forgetful rabbit", forgets - 2);
        Assert.False(clock.Active);
        Show("forgetful rabbit", forgets - 1);
        Assert.True(clock.Active);
        // Without the rabbit the clock would warn of nothing.
        Show("mask", forgets - 1);
        Assert.False(clock.Active);
    }

    [Fact]
    public void AWoundLandsOnItsOwnersPanelWhenBothPlayTheSameHero()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        // A copy keeps the same hero but can take its own uid and health. With both sides playing
        // one hero, the uid is left to tell the panels apart.
        var rival = Json.Copy(match.Board);
        rival.uid = match.Board.opponent;
        var visuals = new BrawlVisuals(match.Screen);

        match.Player.Do(() => match.Screen.Opponent.ShowPlayer(rival));
        // The health changes after the rival was shown, so 777 can reach a panel through the
        // update being played. The number is unusual enough to be searched for by its text.
        rival.hp = 777;
        match.Player.Do(() => visuals.Play(visuals.VisualHeroUpdate(rival)));

        Assert.Contains(match.Screen.Opponent.heroCurrent.Descendants<Label>(), label => label.Text == "777");
        Assert.DoesNotContain(match.Screen.Own.heroCurrent.Descendants<Label>(), label => label.Text == "777");
    }

    [Fact]
    public void TheConstellationShowsBetweenFightsAndItsStarsLightOnIt()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var row = match.Screen.Own.starContainer;
        var star = row.Stars[3];
        Assert.Equal(6, row.Lines.Count());
        Assert.All(row.Lines, line => Assert.True(line.IsLive && line.WorldAlpha > 0.3f));
        // Unlit stars are shrunk to 0.3 and their contents fully transparent, while the lines
        // between them stay visible.
        Assert.All(row.Stars.Values, dark => Assert.Equal((0, 0.3f), (dark.showGroup.Alpha, dark.Scale.X)));

        match.Player.Do(() => star.Activate(new StarData(5, 2)));
        var turns = new List<float>();
        // Twenty steps of 0.02 seconds cover 0.4 seconds. The turn is over by the end, so its peak
        // has to be caught on the way.
        for (var frame = 0; frame < 20; frame++)
        {
            match.Game.RunFor(0.02f);
            turns.Add(Math.Abs(star.Rotation));
        }
        Assert.InRange(turns.Max(), 0.1f, 1); // a nudge of a degree
        Assert.Equal((1, 1.5f), (star.showGroup.Alpha, star.Scale.X)); // the usual interface scale
        Assert.Contains(star.Descendants<Label>(), label => label.Text == "5");

        match.Player.Do(star.Shoot);
        match.Game.RunFor(0.3f);
        // After the shot the star is back to exactly its unlit state, and the lines have not gone
        // with it.
        Assert.Equal((0, 0.3f), (star.showGroup.Alpha, star.Scale.X));
        Assert.All(row.Lines, line => Assert.True(line.IsLive && line.WorldAlpha > 0.3f));
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(2)]
    public void ALitStarTakesTheInterfaceScale(float uiScale)
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var star = match.Screen.Own.starContainer.Stars[5];

        // The scale is set before the star is lit, and has half a second to be reached.
        match.Player.Do(() => Settings.UiScale = uiScale);
        match.Player.Do(() => star.Activate(new StarData(3, 1)));
        match.Game.RunFor(0.5f);

        Assert.Equal(uiScale, star.Scale.X, 0.001f);
    }

    [Fact]
    public void TheStripCountsHealthBelowNothingAsNothing()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"), data => data.lobbyData.survive_max = 1);
        // The rival comes back with a health of -2, which the strip must show as 0.
        var reviving = new UidHeroDto(match.Board.opponent, match.Board.hero, "Rival", -2, 3, 0);

        match.Player.Do(() => match.Screen.opponentContainer.SpawnOpponents([reviving]));

        // A single entry remains, so the new list has replaced the players the match started with.
        var entry = Assert.Single(match.Screen.opponentContainer.Descendants<OpponentDisplay>());
        Assert.Equal(["0"], entry.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text));
    }

    // The strip gives each player's standing as the server last sent it, which changes only as the shop returns; in
    // the meantime the hero panels of the fight follow its blows, and may stand a few points below the strip.
    [Fact]
    public void TheStripHoldsTheStandingsOfBeforeAFightAndTakesTheServersAsTheShopReturns()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var (player, strip) = (match.Player, match.Screen.opponentContainer);
        SlotMap<int, FightHpChanges>? standings = null;
        // Lets requests through to the real server and hands on its answers unchanged, keeping the
        // health table of the latest answer that has one. This is what the strip is measured
        // against.
        player.Tamper(
            "action=brawl",
            (request, real) =>
                real.Send(request)
                    .Select(answer =>
                    {
                        if (Json.Read<BrawlRequestDto?>(answer.Text) is { hpChanges.Count: > 0 } record)
                            standings = record.hpChanges;
                        return answer;
                    })
        );
        var shownInFight = new HashSet<string>();
        // Sampled at every step outside the shop. The set folds equal readings together, so a
        // strip that holds still leaves exactly one.
        match.Game.Stepped += () =>
        {
            if (player.Seat.phase != SeatPhase.Recruit)
                shownInFight.Add(Shown(Health(strip)));
        };

        for (int fight = 0; fight < 3; fight++)
        {
            string before = Shown(Health(strip));
            // Cleared before each fight, or the reading of the previous one would be mixed in.
            shownInFight.Clear();

            player.Fight();

            // One entry equal to the reading from before the fight means the strip did not change
            // at any step of it.
            Assert.Equal([before], shownInFight);
            Assert.NotNull(standings);
            var shown = Health(strip);
            // Goes through the players the strip still shows and looks up what the server sent for
            // them: 12 is expected as "12", and -3 as "0".
            Assert.Equal(shown.Keys.Select(uid => $"{Math.Max(standings[uid].hp, 0)}"), shown.Values);
        }
    }

    // By player, the health in the strip of those who are still in.
    private static Dictionary<int, string> Health(OpponentContainer strip) =>
        strip
            .Descendants<OpponentDisplay>()
            .Select(entry => (entry.Uid, Label: entry.Descendants<Label>().FirstOrDefault(label => label.IsLive)))
            .Where(entry => entry.Label is not null)
            .ToDictionary(entry => entry.Uid, entry => entry.Label!.Text);

    /// <summary>
    /// Joins the healths into one line, such as "30 27 12", so that a change to one of them or the
    /// loss of an entry gives a different text.
    /// </summary>
    private static string Shown(Dictionary<int, string> health) => string.Join(' ', health);
}
