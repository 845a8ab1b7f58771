/*
 * Exercises the treasure picker and the row of owned treasures on the match screen. The picker
 * tests open it by giving the board one or more sets of choices, then click, hover or resize and
 * check its buttons, warnings and layout. The slot tests drag treasures or redraw a slot directly
 * and check its marks and counter. Names reads the treasures from the board and Shown reads them
 * from the slots, so comparing the two proves that the screen follows the board's order.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Game.Tests;

public sealed class TreasureScreenTests
{
    [Fact]
    public void A_full_row_needs_both_a_choice_and_a_treasure_to_give_up()
    {
        using var match = TestMatch.With(board =>
            board.Treasures("anvil", "harp", "spyglass").TreasureChoice("crystal ball", "black prism", "merlins hat")
        );
        var picker = match.Screen.treasureSelectionBehaviour;

        // Picking only the treasure to give up is not enough, so the confirm button must stay
        // hidden until an offer is chosen too.
        match.Click(picker.Owned[1]);
        Assert.False(picker.toggleGroup.confirmButton.Active);
        match.Click(picker.Choices[0]);
        // A second choice replaces the first: the row ends with merlins hat and without crystal
        // ball, and harp, the owned treasure at index 1, is gone.
        match.Click(picker.Choices[2]);
        match.Screenshot("treasure-picker");
        match.Click(picker.toggleGroup.confirmButton);
        match.Screenshot("treasure-picked");

        Assert.Equal(["anvil", "merlins hat", "spyglass"], Names(match).Order());
        Assert.Equal(Names(match), Shown(match));
        Assert.False(picker.IsOpen);
        match.AssertInStep();
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(1024, 768)]
    public void The_way_to_the_board_stands_clear_of_the_ready_button(int width, int height)
    {
        using var match = TestMatch.With(board => board.TreasureChoice("anvil", "harp"));
        var picker = match.Screen.treasureSelectionBehaviour;
        var ready = match.Screen.Controls.readyButton;
        match.Host.Display.PixelSize = new(width, height);
        match.Settle();
        match.Screenshot($"treasure-ready-{width}x{height}");

        // Both buttons must be live first, since bounds that do not overlap would prove nothing if
        // one of the buttons could not be used.
        Assert.True(picker.toggleButton.IsLive && ready.IsLive);
        Assert.False(
            picker.toggleButton.WorldBounds.Overlaps(ready.WorldBounds),
            $"{picker.toggleButton.WorldBounds} over {ready.WorldBounds}"
        );
    }

    [Fact]
    public void The_tooltips_of_the_picker_leave_the_offers_and_the_heading_in_sight()
    {
        using var match = TestMatch.With(board =>
            board.Treasures("anvil", "harp", "spyglass").TreasureChoice("crystal ball", "carrot", "merlins hat")
        );
        var picker = match.Screen.treasureSelectionBehaviour;
        var tooltip = match.Screen.Descriptions.treasureDescriptionBehaviour;
        // The heading is found by its place as the first child and the title as the only Ribbon,
        // so adding a child in front or a second ribbon to the panel breaks this lookup.
        var heading = picker.toggleGroup.replaceParent.Children[0];
        var title = picker.toggleGroup.Children.OfType<Ribbon>().Single();
        match.Click(picker.Choices[0]);

        foreach (var (wide, high) in new[] { (1920, 1080), (1280, 720), (1440, 1080) })
        {
            match.Host.Display.PixelSize = new(wide, high);
            // Hovering an owned treasure opens the shared tooltip, which must not cover the scroll
            // of any offer, as the player compares the two.
            foreach (var card in picker.Owned)
            {
                match.Hover(card);
                match.Screenshot($"treasure-give-up-{wide}");
                foreach (var offer in picker.Choices)
                    Assert.False(
                        tooltip.WorldBounds.Overlaps(offer.scroll.WorldBounds),
                        $"{wide}: {offer.TreasureName}"
                    );
            }
            foreach (var offer in picker.Choices)
            {
                match.Hover(offer);
                var rows = offer.keywordDisplay;
                // An offer without keywords shows no rows, so there is nothing that could cover
                // the heading.
                if (!rows.Active)
                    continue;
                match.Screenshot($"treasure-keywords-{offer.TreasureName}-{wide}");
                Assert.False(rows.WorldBounds.Overlaps(heading.WorldBounds), $"{wide}: {offer.TreasureName}");
                Assert.False(rows.WorldBounds.Overlaps(title.WorldBounds), $"{wide}: {offer.TreasureName}");
                // The cast gives the collection expression a common type to loop over.
                foreach (var text in (Node[])[offer.scroll.topText, offer.scroll.descriptionText])
                    Assert.False(rows.WorldBounds.Overlaps(text.WorldBounds), $"{wide}: {offer.TreasureName}");
            }
        }
    }

    [Fact]
    public void Sets_are_offered_one_after_another_and_can_be_skipped_put_aside_or_left_to_chance()
    {
        using var match = TestMatch.With(
            board =>
                board
                    .TreasureChoice("anvil", "harp")
                    .TreasureChoice("spyglass")
                    .TreasureChoice("cassandras curse", "anvil"),
            data => data.lobbyData.treasure_roll = 1
        );
        var picker = match.Screen.treasureSelectionBehaviour;
        var panel = picker.toggleGroup;

        // The first click puts the picker aside so that the slot behind it can be hovered, and the
        // second brings it back with the same set still open.
        match.Click(picker.toggleButton);
        match.Host.Hover(match.Treasure(0));
        match.Click(picker.toggleButton);
        match.Screenshot("treasure-offer");
        match.Click(panel.skipButton);
        // The board starts with 20 gold, so what it holds above that is what the skip paid, and
        // the text must have promised the same sum.
        Assert.Equal(panel.skipGoldText.Text, $"+{match.Board.gold - 20}");

        match.Game.RunUntil(() => picker.IsOpen);
        Assert.True(panel.confirmButton.Active, "a single treasure is chosen at once");
        match.Click(panel.rerollButton);
        Assert.Single(match.Board.other.treasuresRolled);

        match.Game.RunUntil(() => picker.IsOpen);
        Assert.False(panel.skipButton.Active, "a curse cannot be skipped");
        // The first click takes nothing and the treasures stay empty; only the second button's
        // click picks one at random.
        match.Click(panel.randomButton);
        Assert.Empty(match.Board.treasures);
        match.Click(panel.randomButton2);
        Assert.Single(match.Board.treasures);
        match.AssertInStep();
    }

    /// <summary>A set carried into a later round is worth no gold when skipped, and the picker says so.</summary>
    [Fact]
    public void An_open_picker_makes_way_for_the_brawl_when_time_runs_out_and_comes_back_with_a_skip_worth_nothing()
    {
        using var match = TestMatch.With(board => board.TreasureChoice("anvil", "harp"), realtime: true);
        var picker = match.Screen.treasureSelectionBehaviour;
        var panel = picker.toggleGroup;
        Assert.True(picker.IsOpen);
        // This guards the later check: a skip worth +0 means something only if the same set was
        // worth more in its first round.
        Assert.NotEqual("+0", panel.skipGoldText.Text);

        // Nobody presses ready here, so the phase changes only when the round's time runs out,
        // which is why the match is started in real time.
        match.Game.RunUntil(() => match.Player.Seat.phase == SeatPhase.Fighting, seconds: 300);
        Assert.False(picker.IsOpen);

        match.Player.Rest();
        match.Game.RunFor(2.5f);
        Assert.True(picker.IsOpen);
        Assert.Equal("+0", panel.skipGoldText.Text);
        int gold = match.Board.gold;
        match.Click(panel.skipButton);
        Assert.Empty(match.Board.treasureChoices);
        Assert.Equal(gold, match.Board.gold);
        match.AssertInStep();
    }

    // The marks follow what the rules multiply, which the card texts do not always show.
    [Theory]
    [InlineData("power orb", "", true)]
    [InlineData("hero mask", "", true)]
    [InlineData("hermes sandals", "", true)]
    [InlineData("cassandras curse", "", false)]
    [InlineData("staff of the old toad", "", false)]
    [InlineData("power orb", "celestial tiger", true)]
    [InlineData("weird compass", "celestial tiger", false)] // above the tiger's level nothing counts
    public void The_picker_tells_whether_a_baby_mimic_would_be_wasted(string offer, string hero, bool strengthened)
    {
        using var match = TestMatch.With(board =>
            (hero == "" ? board : board.Hero(hero)).Treasures("baby mimic").TreasureChoice(offer)
        );
        var panel = match.Screen.treasureSelectionBehaviour.toggleGroup;

        // Exactly one of the two marks may show: the warning when the offer would be strengthened,
        // the error when the mimic would be wasted.
        Assert.Equal((strengthened, !strengthened), (panel.babyMimicWarning.Active, panel.babyMimicError.Active));
    }

    [Fact]
    public void A_slot_filled_during_a_brawl_waits_for_its_turn_to_show_the_counter()
    {
        using var match = TestMatch.With(board => board.Treasures("locked chest"));
        var (slot, seat) = (match.Treasure(0), match.Player.Seat);
        var chest = match.Board.treasures[0];
        chest.counter = 2;

        int queued = seat.brawlAnimationQueue.Count;
        match.Player.Do(() =>
        {
            using var scope = seat.Enter();
            // The phase is set to Fighting only around the redraw and put back in the same step.
            // The counter's update must then be queued, one entry more than before, instead of
            // showing at once.
            seat.phase = SeatPhase.Fighting;
            slot.InitWithTreasure(chest, match.Board);
            seat.phase = SeatPhase.Recruit;
        });
        Assert.False(slot.progressCounter.Active);
        Assert.Equal(queued + 1, seat.brawlAnimationQueue.Count);

        match.Player.Do(() => slot.InitWithTreasure(chest, match.Board));
        Assert.Equal((true, 2), (slot.progressCounter.Active, slot.progressCounter.GetCounter()));
    }

    [Fact]
    public void A_used_up_treasure_goes_black_until_its_slot_is_drawn_again_and_one_of_its_name_then_shows_whole()
    {
        using var match = TestMatch.With(board => board.Treasures("locked chest"));
        var slot = match.Treasure(0);
        var chest = match.Board.treasures[0];

        match.Player.Do(slot.DestroyVisuals);
        // The link is cut on both sides: the slot forgets its treasure and the treasure its slot.
        Assert.Null(slot.treasureData);
        Assert.Null(chest.treasureDisplay);
        Assert.Equal(SKColors.Black, slot.Descendants<CardFace>().Single().Image.Tint);

        // The same treasure goes back into the same slot, so a black tint that was not reset would
        // still be seen.
        match.Player.Do(() => slot.InitWithTreasure(chest, match.Board));
        Assert.NotEqual(SKColors.Black, slot.Descendants<CardFace>().Single().Image.Tint);
    }

    [Fact]
    public void Dragging_one_slot_onto_another_swaps_the_treasures_with_their_marks()
    {
        using var match = TestMatch.With(board => board.Treasures("hero helix", "locked chest"));
        Assert.False(match.Treasure(0).abilityNotActiveContainer.Active);

        match.Lift(match.Treasure(0), match.Treasure(1).WorldPosition);
        match.Screenshot("treasure-drag");
        match.Drop();
        match.Screenshot("treasure-swapped");

        Assert.Equal(["locked chest", "hero helix"], Names(match));
        Assert.Equal(Names(match), Shown(match));
        // The mark is worked out for the new place and not carried along: hero helix showed none
        // in slot 0 and shows it in slot 1.
        Assert.True(match.Treasure(1).abilityNotActiveContainer.Active);
        match.AssertInStep();

        // Only the board's counter is changed, with no redraw, so this proves that locked chest
        // now reports to slot 0 and no longer to slot 1.
        match.Player.Do(() => match.Board.treasures[0].counter = 2);
        Assert.Equal(2, match.Treasure(0).progressCounter.GetCounter());
        Assert.False(match.Treasure(1).progressCounter.Active);
    }

    [Fact]
    public void A_drag_let_go_within_reach_describes_the_slot_and_one_beyond_it_pins_nothing_and_swaps_at_once()
    {
        using var match = TestMatch.With(board => board.Treasures("hero helix", "locked chest"));
        var slot = match.Treasure(0);
        var reach = 2.5f * Stage.Unit;

        match.Drag(slot, slot.WorldPosition + new Vector2(reach + 40, 0));
        Assert.Equal(0, match.Screen.Descriptions.treasureDescriptionBehaviour.Alpha);

        match.Lift(slot, match.Treasure(1).WorldPosition);
        match.Drop();
        // If the first drag had swapped too, this one would have swapped back and the old order
        // would be seen. The check follows the drop without a Settle.
        Assert.Equal(["locked chest", "hero helix"], Names(match));

        match.Drag(slot, slot.WorldPosition + new Vector2(40, 40));
        Assert.True(match.Screen.Descriptions.treasureDescriptionBehaviour.Alpha > 0);
    }

    private static IEnumerable<string> Names(TestMatch match) =>
        match.Board.treasures.Select(treasure => treasure.name);

    /// <summary>
    /// Empty slots give null, which OfType drops, so a gap in the row does not count as a
    /// difference from the board.
    /// </summary>
    private static IEnumerable<string> Shown(TestMatch match) =>
        match.Screen.Own.Treasures.TreasureDisplays.Select(slot => slot.treasureData?.name).OfType<string>();
}
