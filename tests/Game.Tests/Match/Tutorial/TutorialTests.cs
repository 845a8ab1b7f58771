/*
 * Drives the tutorial from its first stage or a saved one and checks the script, its hints and
 * what is stored or sent along the way. Tests build a TestTutorial at a stage, let FollowHints act
 * until a condition on the stage holds, and then inspect the board, screen and settings. Layout
 * tests compare the world bounds of the hint's plate with those of the nodes it must leave
 * visible, mostly through AssertUncovered, so they first wait for the plate to be shown. The last
 * test starts from the home screen instead, to see which stored stages are resumed.
 */
namespace Duskmoot.Game.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Five runs of stages, 7–11, 19–24, 28–34, 36–39 and 41–44, whose last stages are those from
    /// which a fight starts; the stages between the runs are left out.
    /// </summary>
    public static TheoryData<int> SavedStages =>
        [7, 8, 9, 10, 11, 19, 20, 21, 22, 23, 24, 28, 29, 30, 31, 32, 33, 34, 36, 37, 38, 39, 41, 42, 43, 44];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newcomer_who_follows_the_hints_wins_the_match_with_any_of_the_treasures(int treasure)
    {
        using var tutorial = new TestTutorial();
        var player = tutorial.Player;
        // As a newcomer has it: the warnings of a ready that leaves gold.
        player.Do(() => (Data.AchievementCollection, Settings.Warnings) = (Downloaded(player.Account), true));
        Assert.Equal(1, tutorial.Player.Session.Round);

        // Pauses ahead of the last fight, where the opponent must still have 1 to 8 health, so
        // that the drop below zero checked next belongs to that fight.
        tutorial.FollowHints(until: stage => stage == 41, treasure);
        Assert.InRange(tutorial.Player.Seat.BoardOpponents[TutorialData.OpponentUid].hp, 1, 8);
        tutorial.FollowHints(until: stage => stage >= TutorialNew.EndStage, treasure);
        Assert.InRange(tutorial.Player.Seat.BoardOpponents[TutorialData.OpponentUid].hp, int.MinValue, -1);

        Assert.Equal(1, tutorial.Board.placing);
        Assert.Contains(45, tutorial.Stages);
        // The whole match is played without a PUT or a brawl request reaching the server.
        Assert.Empty(tutorial.Player.Sent("PUT"));
        Assert.Empty(tutorial.Player.Sent("action=brawl"));
        // No lobby of the server holds the match, so no emote can come from it or go to it.
        Assert.Empty(tutorial.Player.Sent("emote.php"));
        // The stored stage must be gone once the match is over, or the next visit home could
        // resume it.
        Assert.False(tutorial.Player.Client.Platform.Settings.HasKey(TutorialNew.StageKey));
        tutorial.Game.RunFor(6);
        // The first fight is a draw: the goat's parting blow fells the last hound.
        var counters = tutorial.Board.heroSpecific;
        // Five wins, one tie and no loss add up to the six fights of a run from the beginning.
        Assert.Equal((5, 1, 0), (counters["wins"], counters["ties"], counters["losses"]));
        var finish = tutorial.Screen.finishScreen;
        Assert.Empty(finish.Descendants<AchievementDisplay>());
        Assert.Contains(
            "The tutorial does not count towards achievements.",
            finish.Descendants<Label>().Where(label => label.IsLive).Select(label => label.Text)
        );
        tutorial.Click(finish.finishButton);
        tutorial.Game.RunUntil(() => tutorial.Player.IsHome);
        Assert.Empty(tutorial.Player.Sent("action=finish"));
        // Downloads the collection afresh, so the zero counts are the server's and not those the
        // client held during the match.
        Assert.All(Downloaded(player.Account).selfList!, record => Assert.Equal(0, record.count));
    }

    [Theory]
    [MemberData(nameof(SavedStages))]
    public void A_restart_resumes_at_a_saved_stage_with_its_boards_and_hint_and_goes_on_from_there(int stage)
    {
        using var tutorial = new TestTutorial(stage);
        var script = TutorialData.getBoardStates(stage);

        Assert.Equal(stage, tutorial.Script.stage);
        // A script whose round is 0 still plays as round 1.
        Assert.Equal(Math.Max(script.round, 1), tutorial.Player.Session.Round);
        // Both sides are compared in the order their characters are listed, so a change of order
        // fails as well as a change of name.
        Assert.Equal(
            script.board1!.characters.Values.Select(character => character.name),
            tutorial.Board.characters.Values.Select(character => character.name)
        );
        Assert.Equal(script.board1.gold, tutorial.Board.gold);
        Assert.Equal(TutorialHint.For(stage), tutorial.Hints.Shown);

        tutorial.FollowHints(until: now => now != stage);
        // Looks for the first stage that differs from the start: a resume at 9 must go to 10,
        // without a jump.
        Assert.Equal(stage + 1, tutorial.Stages.First(now => now != stage));
    }

    /// <summary>The stages of a fight are never stored, and a stored 1 is not resumed: a restart there starts anew.</summary>
    [Fact]
    public void Through_the_first_fight_the_stored_stage_stays_at_1_and_the_market_after_it_stores_7()
    {
        using var tutorial = new TestTutorial();
        var settings = tutorial.Player.Client.Platform.Settings;
        // Collects distinct values, so a single 1 at the end means that no step sampled in stages
        // 2 to 6 saw another value. A missing key would show up as -1.
        var stored = new SortedSet<int>();
        tutorial.Game.Stepped += () =>
        {
            if (tutorial.Script.stage is >= 2 and <= 6)
                stored.Add(settings.GetInt(TutorialNew.StageKey, -1));
        };

        tutorial.FollowHints(until: stage => stage == 7);

        Assert.Equal([1], stored);
        Assert.False(TutorialNew.IsResumable(1));
        Assert.Equal(7, settings.GetInt(TutorialNew.StageKey, -1));
    }

    [Fact]
    public void Sales_moves_and_purchases_off_the_hints_leave_the_script_going_and_only_the_item_waits_for_its_stage()
    {
        using var tutorial = new TestTutorial(36);
        var seat = tutorial.Player.Seat;

        ActionResult[] tried = [];
        // All four actions run in one go, before any hint is followed, and their results are
        // judged together afterwards.
        tutorial.Player.Do(() =>
            tried = [
                seat.ActionBuyItem(1, 1),
                seat.ActionSellCharacter(2),
                seat.ActionMoveCharacter(3, 9),
                seat.ActionBuyCharacter(1, 7),
            ]
        );

        Assert.Equal([false, true, true, true], tried.Select(result => result.Accepted));
        Assert.Equal("You cannot buy an item for the sake of the tutorial.", tried[0].Message);
        // Places 7 and 9 are those named in the purchase and the move, so this shows that the
        // accepted actions changed the board.
        Assert.Equal(
            ("water wraith", "cat loaf"),
            (tutorial.Board.characters[7].name, tutorial.Board.characters[9].name)
        );
        // One stage on from 36 despite the detour; the script then has to reach 39 by its hints.
        Assert.Equal(37, tutorial.Script.stage);
        tutorial.FollowHints(until: stage => stage == 39);
        // Single also demands that just one item is worn on the whole board, so the refused
        // purchase left none behind.
        Assert.Equal(
            "makeshift shield",
            tutorial.Board.characters.Values.SelectMany(worn => worn.items.Values).Single().name
        );
    }

    [Fact]
    public void A_skipped_treasure_moves_the_script_on()
    {
        using var tutorial = new TestTutorial(29);
        var picker = tutorial.Screen.treasureSelectionBehaviour;
        tutorial.Game.RunUntil(() => picker.IsOpen);
        tutorial.Game.RunFor(1);
        // Taken after the picker has opened and before the click, so that the gain measured below
        // is the skip's.
        int gold = tutorial.Board.gold;

        tutorial.Click(picker.toggleGroup.skipButton);
        tutorial.Game.RunFor(2);

        Assert.Equal(30, tutorial.Script.stage);
        Assert.Empty(tutorial.Board.treasureChoices);
        Assert.Empty(tutorial.Board.treasures);
        Assert.True(tutorial.Board.gold > gold, "The skip paid nothing.");
        tutorial.FollowHints(until: stage => stage == 32);
    }

    [Fact]
    public void The_treasure_hint_leaves_the_choices_and_the_picker_buttons_in_sight()
    {
        using var tutorial = new TestTutorial(29);
        var picker = tutorial.Screen.treasureSelectionBehaviour;
        // Being open is not enough: the choices must be there too, or the list checked below would
        // lack them.
        tutorial.Game.RunUntil(() => picker.IsOpen && picker.Choices.Count == 3);
        tutorial.Click(picker.Choices[1]);
        tutorial.Game.RunFor(1);

        var plate = tutorial.Hints.Plate.WorldBounds;
        var buttons = picker.toggleGroup;
        // The three buttons are checked along with the choices, one of which has been clicked, so
        // the plate is measured with a choice made.
        Node[] uncovered = [.. picker.Choices, buttons.confirmButton, buttons.skipButton, buttons.randomButton];
        Assert.All(uncovered, node => Assert.False(plate.Overlaps(node.WorldBounds), $"the hint covers {node}"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(28)]
    [InlineData(30)]
    [InlineData(38)]
    public void A_hint_in_the_market_leaves_the_hand_the_rows_its_marks_and_a_card_held_at_full_size_in_sight(int stage)
    {
        using var tutorial = new TestTutorial(stage);
        var (screen, own, plate) = (tutorial.Screen, tutorial.Screen.Own, tutorial.Hints.Plate);
        // Waits until the plate is fully faded in and a mark is set; a missing mark would be
        // dropped from the list below without a failure.
        tutorial.Game.RunUntil(() => plate.Alpha == 1 && tutorial.Hints.PointedAt is not null);

        AssertUncovered(
            plate,
            [
                own.Hand,
                own.FrontRow,
                own.BackRow,
                own.heroCurrent,
                own.starContainer,
                own.Treasures,
                screen.Controls.readyButton,
                tutorial.Hints.PointedAt,
                tutorial.Hints.RingedPlace,
            ]
        );

        // Hovering and then holding the pointer down on a card opens its full art; the press lasts
        // until the checks are done.
        tutorial.Host.Hover(tutorial.Board.characters.Values.First().Display!);
        tutorial.Host.PressPointer();
        tutorial.Game.RunUntil(() => screen.FullArt.IsOpen, seconds: 5, description: "the full art");
        tutorial.Game.RunFor(0.5f);
        // All of the window but its veil, which only dims the screen.
        AssertUncovered(plate, screen.FullArt.Children.Skip(1));
        // The mark is taken away while the full art is open.
        Assert.Null(tutorial.Hints.PointedAt);
        tutorial.Host.ReleasePointer();
    }

    [Fact]
    public void The_star_hint_leaves_both_sides_stars_and_fighters_in_sight()
    {
        using var tutorial = new TestTutorial(24);
        // Stage 26 lies within the fight begun from 24, so both sides have fighters on display to
        // check.
        tutorial.FollowHints(until: stage => stage == 26);
        var (screen, plate) = (tutorial.Screen, tutorial.Hints.Plate);
        tutorial.Game.RunUntil(() => plate.Alpha == 1);

        AssertUncovered(
            plate,
            [
                screen.Own.starContainer,
                screen.Opponent.starContainer,
                screen.Own.heroCurrent,
                screen.Opponent.heroCurrent,
                tutorial.Hints.PointedAt,
                .. screen.Own.brawlDisplays.Values,
                .. screen.Opponent.brawlDisplays.Values,
            ]
        );
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_hint_beside_the_table_fits_its_plate_a_gap_above_its_button_and_clear_of_the_ring_around_ready(
        int width,
        int height
    )
    {
        using var tutorial = new TestTutorial(1);
        // Set before anything is measured, as the ring and the plate are compared at this size.
        tutorial.Host.Display.PixelSize = new(width, height);
        var (hints, ready) = (tutorial.Hints, tutorial.Screen.Controls.readyButton);
        tutorial.Game.RunUntil(() => hints.PointedAt == ready && hints.Plate.Alpha == 1);
        // Measured once, while the ring is around ready, and used for all the stages below.
        var glow = hints.PointerGlow!.Value;
        const float Gap = 8;

        // Every hint is shown on the same market, so that the ring stays where it is measured.
        var stages = Enumerable
            .Range(0, TutorialNew.EndStage)
            .Where(stage => TutorialHint.For(stage) is { High: false, UnderPicker: false });
        foreach (int stage in stages)
        {
            // Tells the hints alone of the stage; the script and the market stay where they are.
            tutorial.Player.Do(() => hints.StageChanged(stage));
            tutorial.Game.RunFor(0.5f);
            var (plate, words, button) = (hints.Plate.WorldBounds, hints.Words, hints.ContinueButton);
            // The words may shrink to fit, but not below the style's smallest size; half a unit of
            // overrun is allowed for rounding.
            Assert.True(
                words.Layout.Size.Y <= words.Height + 0.5f && words.Layout.FontSize >= words.Style.MinSize,
                $"stage {stage}: the hint needs {words.Layout.Size} in {words.Size}, written at {words.Layout.FontSize}"
            );
            // With its button live the plate need only keep 8 units from ready itself; without it,
            // the plate must keep that distance from the wider ring.
            if (button.IsLive)
            {
                Assert.False(plate.Overlaps(ready.WorldBounds.Inflate(Gap)), $"stage {stage}: the plate touches ready");
                // Heights grow upwards, so the gap is the words' bottom less the button's top: 108
                // over 100 passes, 107 over 100 fails.
                Assert.True(
                    words.WorldBounds.Bottom - button.WorldBounds.Top >= Gap,
                    $"stage {stage}: the words end at {words.WorldBounds.Bottom}, over a button up to {button.WorldBounds.Top}"
                );
            }
            else
                Assert.False(
                    plate.Overlaps(glow.Inflate(Gap)),
                    $"stage {stage}: the plate at {plate} touches the ring at {glow}"
                );
        }
    }

    /// <summary>Fails for each drawn part of those nodes that the plate lies over.</summary>
    private static void AssertUncovered(Node plate, IEnumerable<Node?> nodes)
    {
        // Drops nulls, then checks each node with all its descendants, since a child may reach
        // beyond its parent. Parts that are not live, have zero alpha or lack an area are skipped,
        // as covering them hides nothing.
        var parts = nodes
            .OfType<Node>()
            .SelectMany(node => node.Descendants<Node>().Prepend(node))
            .Where(part => part.IsLive && part.Alpha > 0 && part.Size is { X: > 0, Y: > 0 })
            .ToList();
        // Nothing drawn yet would leave nothing to cover.
        Assert.NotEmpty(parts);
        Assert.All(
            parts,
            part =>
                Assert.False(
                    plate.WorldBounds.Overlaps(part.WorldBounds),
                    $"the hint covers {part.Parent?.Parent}/{part.Parent}/{part} at {part.WorldBounds}"
                )
        );
    }

    [Fact]
    public void The_treasure_hint_asks_for_the_click_that_opens_the_treasures_text_which_a_pointer_resting_on_it_does_not()
    {
        using var tutorial = new TestTutorial(30);
        var slot = Assert.IsType<TreasureDisplayBehaviour>(tutorial.Hints.PointedAt);
        var tooltip = tutorial.Screen.Descriptions.treasureDescriptionBehaviour;

        // Two seconds of rest give a hover text ample time to appear, so its absence means that
        // hovering does not open it.
        tutorial.Host.Hover(slot);
        tutorial.Game.RunFor(2);
        Assert.True(tooltip.Alpha < 0.1f, "a pointer resting on the slot opened its text");
        tutorial.Click(slot);
        tutorial.Game.RunFor(1);
        // Checks the source too, so that a text opened for another slot does not pass.
        Assert.True(tooltip.Alpha > 0.9f && tooltip.Source == slot, "a click did not open the treasure's text");

        Assert.Contains("Click it", tutorial.Hints.Shown!.Text.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_rows_full_and_gold_left_the_last_ready_warns_of_the_gold_and_the_next_press_starts_the_fight()
    {
        using var tutorial = new TestTutorial(44);
        // Follows the hints by hand: while a place is ringed, the node pointed at is dragged
        // there. The loop ends when no place is ringed, which leaves the hint on ready.
        while (tutorial.Hints.RingedPlace is { } place)
            tutorial.Drag(tutorial.Hints.PointedAt!, place);
        // Without gold left there would be nothing to warn of, and the test would prove nothing.
        Assert.InRange(tutorial.Board.gold, 1, int.MaxValue);
        var ready = tutorial.Screen.Controls.readyButton;
        Assert.Same(ready, tutorial.Hints.PointedAt);
        // Switched on just before the press under test.
        tutorial.Player.Do(() => Settings.Warnings = true);

        tutorial.Click(ready);
        var warning = Assert.Single(tutorial.Player.Notices);
        Assert.StartsWith("Use all your gold each round (buy, roll)!", warning, StringComparison.Ordinal);
        // The first press gives the warning and must not start the fight; the second, with nothing
        // else changed, does.
        Assert.False(tutorial.Player.Session.Brawl.IsActive);

        tutorial.Click(ready);
        tutorial.Game.RunUntil(() => tutorial.Player.Session.Brawl.IsActive, seconds: 5, description: "the fight");
    }

    [Fact]
    public void Ending_the_tutorial_while_a_hint_holds_the_fight_still_lets_time_run_and_wins_it()
    {
        using var tutorial = new TestTutorial(11);
        tutorial.FollowHints(until: stage => stage == 13);
        // Confirms that the hint has stopped time, so that the scale of 1 checked later is a real
        // change.
        Assert.Equal(0, tutorial.Host.Stage.Time.Scale);

        tutorial.Player.Do(tutorial.Player.Session.Ending.Surrender);
        tutorial.Game.RunFor(3);

        Assert.Equal(1, tutorial.Host.Stage.Time.Scale);
        // Surrendering the tutorial still places the player first and takes the script straight
        // from 13 to its end.
        Assert.Equal((TutorialNew.EndStage, 1), (tutorial.Script.stage, tutorial.Board.placing));
        Assert.True(tutorial.Screen.finishScreen.Descendants<PlacingMedal>().Any());
        // An event after the end must neither move the stage on nor store it again.
        tutorial.Player.Do(() => tutorial.Script.Event("continue"));
        Assert.Equal(TutorialNew.EndStage, tutorial.Script.stage);
        Assert.False(tutorial.Player.Client.Platform.Settings.HasKey(TutorialNew.StageKey));
    }

    /// <summary>
    /// The rows lie on both sides of each limit: 1 and 2 at the lower, 45 and 46 at the upper, with
    /// 101 far beyond it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(45, true)]
    [InlineData(46, false)]
    [InlineData(101, false)]
    public void Home_resumes_a_stored_stage_only_between_the_first_fight_and_the_end(int stored, bool resumed)
    {
        using var game = new TestGame();
        var player = game.Join();
        player.Client.Platform.Settings.SetInt(TutorialNew.StageKey, stored);
        // Keeps the former builder so that the wrapper can pass other scenes on to it. The lobby
        // becomes an empty node, so the test sees which scene is chosen without building a match.
        var scenes = player.Client.BuildScene;
        player.Client.BuildScene = scene => scene == GameScene.Lobby ? new Node() : scenes(scene);

        player.OpenHome();

        Assert.Equal(resumed ? GameScene.Lobby : GameScene.Home, player.Client.Scene);
    }

    private static AchievementCollectionDto Downloaded(ApiUser account)
    {
        // Asks the server through the account, past the client, and links the collection before
        // anyone reads it.
        var collection = account.Get("/game/shop.php?action=achievements&version=").As<AchievementCollectionDto>();
        collection.Link();
        return collection;
    }
}
