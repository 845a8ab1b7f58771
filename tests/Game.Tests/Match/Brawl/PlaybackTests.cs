/*
 * Plays fights back on the screen of a test match and checks that the cards shown end up as the
 * rules have worked them out. StartFight takes a match from the shop into playback, and
 * WatchToTheEnd steps it frame by frame and compares the two sides once the fight is over. After a
 * fight or a surrender no fighting card may be left on the table. One test leaves whole fights
 * aside and runs the single visual steps alone, with their cards present, removed midway or
 * missing from the start.
 */
namespace Duskmoot.Game.Tests;

public class PlaybackTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_whole_match_is_played_back_and_every_fight_ends_as_it_was_worked_out(int seed, bool skips)
    {
        using var match = new TestMatch(seed: seed, frameSeconds: 0.1f);
        match.Player.ChooseHero();

        // Each pass is one shop phase and one fight, until the session is finished. With skips the
        // playback is cut short by its button, and the end state must still agree.
        while (!match.Player.Session.IsFinished)
        {
            match.Player.Shop();
            StartFight(match);
            if (skips)
                match.Host.Click(match.Screen.Brawl.buttonSkipBrawl);
            WatchToTheEnd(match);
        }

        // Corrections are ruled out only when heroesWasList has at most one entry. With two or
        // more the check is left out.
        if (!match.Board.other.heroesWasList.Skip(1).Any())
            Assert.Empty(match.Player.Corrections);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_crowded_late_board_is_played_back(int seed)
    {
        using var match = TestMatch.With(board => board.LateGame(seed));
        match.Player.Host.FrameSeconds = 0.1f;

        StartFight(match);
        WatchToTheEnd(match);
    }

    [Fact]
    public void A_surrender_in_mid_fight_clears_the_table_and_restores_the_pace_of_time()
    {
        using var match = TestMatch.With(board => board.Character(1, "fox", attack: 1, hp: 30));
        match.Player.Do(() =>
            match.Screen.Descendants<SpeedSlider>().Single().Descendants<Slider>().Single().Value = 10
        );
        Assert.Equal(1, match.Screen.Time.Scale); // only stored, until a playback allows it
        StartFight(match);
        match.Game.RunUntil(() => match.Screen.brawlTransformParent.Descendants<CharDisplayBehaviour>().Any());
        // The slider's value of 10 gives a time scale of 2, and only now that a playback is
        // running. Before the fight the scale was still 1.
        Assert.Equal(2, match.Screen.Time.Scale);

        // The surrender comes while cards are on the table, so the clean-up that a fight does at
        // its end has to happen here too.
        match.Player.Do(match.Player.Session.Ending.Surrender);
        match.Game.RunUntil(() => match.Board.placing is not null);
        match.Game.RunFor(3);

        Assert.Equal(1, match.Screen.Time.Scale);
        AssertNoCardIsLeftBehind(match);
    }

    [Fact]
    public void Every_step_plays_to_its_end_also_when_its_card_vanishes_or_was_never_there()
    {
        using var match = TestMatch.With(board => board.Character(1, "fox").Character(5, "page").Treasures("anvil"));
        var (screen, seat) = (match.Screen, match.Player.Seat);
        // The steps are found by reflection in the interfaces that IVisuals inherits, so a step
        // added to one of them is tested without further work, as long as Sample has a value for
        // its parameters. GetInterfaces leaves out IVisuals itself.
        var steps = typeof(IVisuals)
            .GetInterfaces()
            .SelectMany(kind => kind.GetMethods())
            .Where(builder => builder.ReturnType == typeof(IVisualStep));
        var visuals = new BrawlVisuals(screen);
        seat.phase = SeatPhase.Fighting;

        foreach (var builder in steps)
        {
            foreach (var fate in new[] { "stays", "vanishes", "is missing" })
            {
                // Each run gets its own clone and a cleared table, so that one step cannot affect
                // the next.
                var board = match.Board.Clone();
                Routine? playing = null;
                match.Player.Do(() =>
                {
                    screen.Own.ClearCards();
                    visuals.VisualBoard(fate == "is missing" ? [] : [board]);
                    var arguments = builder.GetParameters().Select(parameter => Sample(parameter.ParameterType, board));
                    playing = screen.Run(screen.Brawl.Play((IVisualStep)builder.Invoke(visuals, [.. arguments])!));
                    // The step has already been started here, so its card disappears while it is
                    // under way.
                    if (fate == "vanishes")
                        screen.Own.ClearCards();
                });
                match.Game.RunUntil(() => playing is { IsRunning: false }, seconds: 5, $"{builder.Name}: {fate}");
            }
        }

        // Picks an argument by the parameter's type. A type without a case falls to the string
        // list at the end, and Invoke throws if that does not fit.
        object Sample(Type type, BoardDto board) =>
            type.Name switch
            {
                nameof(BoardDto) => board,
                nameof(CharData) => board.characters[1],
                nameof(TreasureData) => board.treasures[0],
                nameof(ITreasureDisplay) => match.Treasure(0),
                nameof(ItemData) => new ItemData(),
                nameof(StarData) => new StarData(new StarData(3, 2), sIndex: 1),
                nameof(RuleParticle) => RuleParticle.fireball,
                nameof(Single) => 0.1f,
                nameof(Boolean) => true,
                nameof(Int32) => board.uid,
                _ when type == typeof(IReadOnlyList<CharData>) => board.characters.Values,
                _ when type == typeof(IReadOnlyList<int>) => new[] { 0, 5 },
                _ => new[] { "fireball" },
            };
    }

    /// <summary>
    /// Returns once the skip button can be pressed, which is why a caller may click it straight
    /// away.
    /// </summary>
    private static void StartFight(TestMatch match)
    {
        var session = match.Player.Session;
        match.Player.Rest();
        match.Player.Do(session.Ready.Press);
        match.Game.RunUntil(() => match.Screen.Brawl.buttonSkipBrawl is { Interactable: true, IsLive: true });
    }

    private static void WatchToTheEnd(TestMatch match)
    {
        var (screen, seat) = (match.Screen, match.Player.Seat);
        // Stays as it is if the fight is already over on entry, and the comparison then fails
        // instead of passing on nothing.
        var worked = "not seen";
        while (seat.phase == SeatPhase.Fighting)
        {
            // Taken before each step, so what remains after the loop is the board in the last
            // frame of the fight. The board is not read again afterwards, when the phase has moved
            // on.
            worked = Describe(match.Board.characters.Where(at => seat.data.IsOnBoard(at.Key)));
            match.Game.Step();
        }
        Assert.Equal(
            worked,
            Describe(screen.Own.brawlDisplays.Select(at => KeyValuePair.Create(at.Key, at.Value.CharData)))
        );

        match.Game.RunUntil(() => !match.Player.Session.Brawl.IsActive);
        // Cards may still be leaving when the brawl ends, so they get 2.5 seconds before the table
        // is checked.
        match.Game.RunFor(2.5f);
        AssertNoCardIsLeftBehind(match);
    }

    /// <summary>
    /// Sorted by place, so that the order in which the two sides list their cards does not matter.
    /// A fox on place 1 with 1 attack and 30 health reads "1: fox 1/30".
    /// </summary>
    private static string Describe(IEnumerable<KeyValuePair<int, CharData>> places) =>
        string.Join(
            ", ",
            places
                .OrderBy(at => at.Key)
                .Select(at => $"{at.Key}: {at.Value.name} {at.Value.attackCurrent}/{at.Value.hpCurrent}")
        );

    private static void AssertNoCardIsLeftBehind(TestMatch match)
    {
        var screen = match.Screen;
        Assert.Empty(screen.brawlTransformParent.Descendants<CharDisplayBehaviour>());
        Assert.Empty(screen.Opponent.Descendants<CharDisplayBehaviour>());
        // Cards of the player's own may stay, but only those whose data belongs to the match's
        // board. One left over from the fight's clone would fail.
        Assert.All(
            screen.Own.Descendants<CharDisplayBehaviour>(),
            card => Assert.Contains(card.CharData, match.Board.allChars())
        );
    }
}
