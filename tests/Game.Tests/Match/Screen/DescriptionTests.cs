/*
 * Checks where description panels stand, what they contain, and when they open, stay pinned and
 * close. Panels are either opened directly with Show, to try many cards quickly, or through the
 * pointer, where hovering, clicking and dragging go through the same handling as in play.
 * AssertBeside and Covered hold the shared geometry: the side of the card a panel takes, and how
 * much of its backdrop is filled. The timing tests shorten the frames and read the host's clock,
 * because they tell apart moments within a tenth of a second. The last tests check how keywords
 * and mentioned cards are read from a text, without any panel.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

public sealed class DescriptionTests
{
    [Fact]
    public void Every_character_is_described_beside_its_card_and_nothing_changes()
    {
        using var match = TestMatch.With(board => board.Character(1, "black cat").Character(4, "frog"));
        var panel = match.Screen.Descriptions.charDescriptionBehaviour;
        // The hash is compared again at the end, which proves that describing cards left the
        // player's state alone.
        string before = match.Player.Hash;
        var sides = new HashSet<bool>();

        foreach (var card in new[] { match.Card(1), match.Card(4) })
        {
            var standing = card.CharData;
            foreach (var definition in match.Player.Seat.data.characters.Values)
            {
                // Only the record on the display is exchanged, not the board's, so every character
                // can be described from the same two places. It has to be put back after the loop,
                // or the display would no longer match its board.
                card.CharData = new(definition) { keywordsCurrent = definition.keywords };
                match.Player.Do(() => panel.Show(card));

                var (place, screen) = (panel.WorldBounds, match.Host.Stage.Camera.View);
                // A rectangle equals its intersection with the screen only when it lies wholly
                // inside it.
                Assert.Equal(place, place.Intersect(screen));
                sides.Add(AssertBeside(panel, card));
                // Two columns exactly when a card is mentioned, one beside the other.
                Assert.True(panel.otherScroll.Active == panel.Width > 500, definition.name);
            }
            card.CharData = standing;
        }

        // Both false and true must have been collected; otherwise the two places would have tested
        // one side only.
        Assert.Equal([false, true], sides.Order());
        Assert.Equal(before, match.Player.Hash);
        Assert.Empty(match.Host.Logged.Errors);
    }

    [Fact]
    public void A_description_goes_right_of_its_card_or_left_where_the_right_has_no_room_and_within_the_screen()
    {
        using var match = TestMatch.With(board => board.LateGame(3));
        var panel = match.Screen.Descriptions.charDescriptionBehaviour;
        // The query is lazy and runs again for every screen size, so it picks up whichever
        // displays the board's characters have at that time.
        var cards = match.Board.characters.Values.Concat(match.Board.shop.characters.Values).Select(c => c.Display!);
        var hermes = match.Player.Seat.data.characters["hermes"];
        var pairSides = new HashSet<bool>();

        // Covers a wide screen, a smaller one with large text, and a narrower shape with small
        // text.
        foreach (var (wide, high, uiScale) in new[] { (1920, 1080, 1.5f), (1280, 720, 2f), (1440, 1080, 0.75f) })
        {
            match.Host.Display.PixelSize = new(wide, high);
            match.Player.Do(() => Settings.UiScale = uiScale);
            match.Game.RunFor(0.2f);
            foreach (var card in cards)
            {
                var standing = card.CharData;
                // As itself, then as a card whose text mentions another: two columns wherever it stands.
                foreach (
                    var shown in new[]
                    {
                        standing,
                        new(hermes) { keywordsCurrent = hermes.keywords },
                    }
                )
                {
                    card.CharData = shown;
                    match.Player.Do(() => panel.Show(card));
                    // The panel gets time to finish opening and laying itself out before it is
                    // measured.
                    match.Game.RunFor(0.6f);
                    var (place, aim, view) = (panel.WorldBounds, card.WorldBounds, match.Host.Stage.Camera.View);
                    string what = $"{shown.name} at {wide}x{high}, {uiScale:P0}: {place} by {aim}";

                    // Half a unit of slack allows for rounding at the edge of the screen.
                    Assert.Equal(place, place.Intersect(view.Inflate(0.5f)));
                    Assert.True(Covered(panel) > 0.95f, $"{what}: {Covered(panel)}");
                    // One as tall as the screen shrinks to 1050.
                    Assert.True(panel.Height < 1080 ? panel.Scale.X == 1 : Math.Abs(place.Height - 1050) < 0.5f, what);
                    // The card as itself goes through the plain rule of AssertBeside; only the
                    // two-column case below needs the fallback of 90 from the left.
                    if (shown == standing)
                    {
                        AssertBeside(panel, card);
                        continue;
                    }
                    Assert.True(panel.otherScroll.Active && panel.Width > 500, what);
                    // Right of the card where it fits, else left of it; where neither has room, 90 from the left.
                    var (centre, width) = (aim.Center.X - view.Left, place.Width);
                    // In a view 1920 wide with a panel of 700, a card centred at 800 has room, as
                    // 1580 fits, and the panel starts at 880. At 1200 it would end at 1980, so it
                    // goes left and starts at 420. In a view of 1440, a centre of 760 fits neither
                    // way, as the left would be -20, and the panel starts at 90.
                    bool right = centre + 80 + width <= view.Width;
                    float left = right ? centre + 80 : Math.Max(centre - 80 - width, 90);
                    Assert.Equal(view.Left + left, place.Left, 0.5f);
                    // A panel held at 90 stands on neither side of its card, so it does not count
                    // towards the two sides required at the end.
                    if (right || left > 90)
                        pairSides.Add(right);
                }
                card.CharData = standing;
            }
        }
        Assert.Equal([false, true], pairSides.Order());
    }

    /// <summary>Right of the card, or left of it where the right has no room; says which.</summary>
    private static bool AssertBeside(Node panel, Node card)
    {
        // Works out the expected side from the measured sizes and then holds the panel to it, so a
        // panel that chose the wrong side fails here.
        var (place, aim, view) = (panel.WorldBounds, card.WorldBounds, panel.Stage.Camera.View);
        bool right = aim.Center.X + 80 + place.Width <= view.Right;
        // The edge nearest the card lies 80 from the card's centre: for a centre at 400 that is a
        // left edge at 480, or a right edge at 320.
        Assert.Equal(aim.Center.X + (right ? 80 : -80), right ? place.Left : place.Right, 0.5f);
        // The card is shrunk by one unit first, so edges that merely touch do not count as
        // overlapping.
        Assert.False(place.Overlaps(aim.Inflate(-1)), $"{place} over {aim}");
        return right;
    }

    /// <summary>The share of the inside of the panel's backdrops that its parts fill.</summary>
    internal static float Covered(Node panel)
    {
        // Only direct children that are active take part: the Panel ones are the backdrops, all
        // others are content.
        var backdrops = panel.Children.OfType<Panel>().Where(part => part.Active).ToList();
        var parts = panel.Children.Where(part => part.Active && part is not Panel).ToList();
        var (inside, filled) = (0, 0);
        // Samples the middle of each cell in a grid of 60 by 60, 3600 points in all, spread over
        // the whole panel whatever its size.
        const int Steps = 60;
        for (int x = 0; x < Steps; x++)
        for (int y = 0; y < Steps; y++)
        {
            var at =
                panel.WorldBounds.Min + panel.WorldBounds.Size * new Vector2((x + 0.5f) / Steps, (y + 0.5f) / Steps);
            // Points in a backdrop's border, 20 units at full scale, or in the gap between two
            // backdrops are not counted, since content is not expected there.
            if (!backdrops.Any(backdrop => backdrop.WorldBounds.Inflate(-20 * panel.Scale.X).Contains(at)))
                continue;
            inside++;
            // Each part is widened by 8, so that the ordinary spacing between neighbouring parts
            // counts as filled and only larger holes lower the share.
            filled += parts.Any(part => part.WorldBounds.Inflate(8).Contains(at)) ? 1 : 0;
        }
        // The cast keeps the fraction, as whole numbers would divide to 0. The backdrops must
        // contain at least one sampled point, because 0 by 0 gives NaN, which fails the comparison
        // with 0.95.
        return filled / (float)inside;
    }

    [Fact]
    public void An_opponents_card_is_described_whole_while_the_faded_shop_controls_lie_behind_it()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        var screen = match.Screen;
        int uid = match.Board.opponent;
        // The opponent's board is put in place before the entry is clicked, so that the click
        // opens a board with a known character at place 2.
        screen.Seat.BoardOpponents[uid] = new BoardBuilder(screen.data, uid).Hero("odin").Character(2, "odette").Board;
        var entry = screen.opponentContainer.Descendants<OpponentDisplay>().Single(entry => entry.Uid == uid);
        match.Click(entry);
        // The pointer is moved off the entry to the place of the gold and the screen settles, so
        // the hover on the card starts from rest.
        match.Host.MovePointer(MatchLayout.Gold);
        match.Settle();

        var card = screen.Opponent.CharacterSpaces[2].Descendants<CharDisplayBehaviour>().Single();
        match.Hover(card);
        var panel = screen.Descriptions.charDescriptionBehaviour;
        // The panel must be fully opaque and at full size, untouched by the fading of the controls
        // behind it.
        Assert.Equal((1, 1), (panel.Alpha, panel.Scale.X));
        Assert.False(panel.WorldBounds.Overlaps(card.WorldBounds.Inflate(-1)));
    }

    [Theory]
    [InlineData("black cat", "Dying Breath")]
    [InlineData("half angel", "On Buy")]
    public void Hovering_shows_the_keywords_and_the_mentioned_card(string character, string keyword)
    {
        using var match = TestMatch.With(board => board.Character(2, character).Item(2, "pouch"));
        var panel = match.Screen.Descriptions.charDescriptionBehaviour;
        // Remembers the display of the worn item, because the panel draws the same character
        // again.
        var worn = match.Board.characters[2].items.Values[0].Display;

        match.Hover(match.Card(2));
        match.Screenshot($"description-{character}");

        Assert.Contains(panel.KeywordRows, row => row.Name == keyword);
        Assert.True(panel.otherScroll.Active);
        // The record must still point to the item on the real card, not to one made for the
        // description.
        Assert.Same(worn, match.Board.characters[2].items.Values[0].Display);
        // Hovering a place without a character closes the panel.
        match.Hover(match.Slot(7));
        Assert.Equal(0, panel.Alpha);
    }

    [Theory]
    [InlineData("small imp")]
    [InlineData("frog")]
    public void A_description_is_no_taller_than_its_content(string character)
    {
        using var match = TestMatch.With(board => board.ShopCharacter(character));
        var panel = match.Screen.Descriptions.charDescriptionBehaviour;

        match.Hover(match.Offer(character));
        match.Game.RunFor(1);
        match.Screenshot($"described-{character}");

        // Parts anchored to fill stretch with the panel and would reach its bottom whatever its
        // height, so only the others can reveal empty space.
        var parts = panel.Children.Where(part => part.Active && part.Anchor != Anchor.Fill).ToList();
        // Heights grow upwards, so the smallest bottom is the lowest content. The space below it
        // may be up to 40 units, and an overhang of 1 is tolerated.
        float lowest = parts.Min(part => part.WorldBounds.Bottom);
        Assert.InRange(lowest - panel.WorldBounds.Bottom, -1, 40);
        Assert.Equal(panel.WorldBounds, panel.WorldBounds.Intersect(match.Host.Stage.Camera.View));
    }

    [Fact]
    public void An_item_without_a_text_is_described_by_its_name_alone()
    {
        using var match = TestMatch.With(board => board.ShopItem("makeshift shield"));
        var tooltip = match.Screen.Descriptions.itemDescriptionBehaviour;
        // The text is emptied before the hover, since the tooltip takes it from this data when it
        // opens.
        match.Player.Do(() => Data.DisplayData.items["makeshift shield"].description = "");

        match.Hover(match.Item("makeshift shield"));
        match.Game.RunFor(1);

        // The tooltip shows the display name from the data, which differs from the key that the
        // board uses.
        Assert.Equal("Pot Lid", tooltip.scroll.topText.Text);
        Assert.False(tooltip.scroll.descriptionText.IsLive, $"text: '{tooltip.scroll.descriptionText.Text}'");
    }

    [Fact]
    public void A_tap_keeps_a_description_open_until_the_next_click()
    {
        using var match = TestMatch.With(board => board.ShopSpell("fireball").Treasures("black prism"));
        var descriptions = match.Screen.Descriptions;

        foreach (
            var (card, tooltip) in new (Node, ScrollTooltip)[]
            {
                (match.Spell("fireball"), descriptions.spellDescriptionBehaviour),
                (match.Treasure(0), descriptions.treasureDescriptionBehaviour),
                (match.Treasure(1), descriptions.treasureDescriptionBehaviour),
            }
        )
        {
            match.Click(card);
            match.Screenshot($"tooltip-{tooltip.scroll.topText.Text}");
            // The tooltip must belong to the card just clicked: both treasures share one tooltip,
            // so a stale source would otherwise go unnoticed.
            Assert.Equal((card, 1), (tooltip.Source, tooltip.Alpha));
            Assert.False(tooltip.WorldBounds.Overlaps(card.WorldBounds));

            // The next click closes the tooltip, which also leaves the following round a clean
            // start.
            match.Click(descriptions);
            Assert.Equal(0, tooltip.Alpha);
        }
        // The loop ends on slot 1, and only one treasure was dealt, so this is the title for a
        // slot without one.
        Assert.Equal("Treasure", descriptions.treasureDescriptionBehaviour.scroll.topText.Text);
    }

    /// <summary>A spell, and a treasure slot moved just enough to count as dragged rather than clicked.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_drag_describes_its_card_at_the_first_tenth_of_a_second_after_it_was_let_go(bool treasure)
    {
        using var match = TestMatch.With(board => board.ShopSpell("fireball").Treasures("black prism"));
        var descriptions = match.Screen.Descriptions;
        var (card, tooltip) = treasure
            ? ((Node)match.Treasure(0), (ScrollTooltip)descriptions.treasureDescriptionBehaviour)
            : (match.Spell("fireball"), descriptions.spellDescriptionBehaviour);
        var clock = match.Host.Clock;
        // Short frames, so that the whole drag takes less than a tenth of a second.
        match.Host.FrameSeconds = 1f / 120;

        match.Host.Hover(card);
        var pressed = clock.GetUtcNow();
        match.Host.PressPointer();
        // Off the card, whose spell would describe itself to a pointer resting on it, but well within reach.
        var letGo = card.WorldBounds.Center + new Vector2(-150, 0);
        match.Host.MovePointer(letGo);
        match.Host.ReleasePointer();
        var released = clock.GetUtcNow();
        // Runs frame by frame until the description belongs to the card, so the time read next is
        // exact to one frame.
        match.Host.RunUntil(() => tooltip.Source == card);

        var shown = clock.GetUtcNow();
        // The lower bound sits just under a tenth to allow for rounding of the clock. From the
        // press no upper bound is set, as the length of the drag adds to it.
        Assert.InRange((shown - pressed).TotalSeconds, 0.0999, double.MaxValue);
        // After the release at most one tenth and one frame may pass, 0.1083 seconds in all.
        Assert.InRange((shown - released).TotalSeconds, 0, 0.1 + 1.0 / 120);
        // Even a further pointer event away from the card must leave the description pinned.
        match.Host.MovePointer(letGo);
        Assert.True(descriptions.IsPinned);
    }

    /// <summary>A character, an offer and an item, pressed and let go at once: the tenths are counted from the press.</summary>
    [Theory]
    [InlineData("board")]
    [InlineData("offer")]
    [InlineData("item")]
    public void A_tapped_card_is_described_at_the_first_tenth_of_a_second_after_it_was_pressed(string kind)
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "frog").ShopCharacter("small imp").ShopItem("makeshift shield")
        );
        var descriptions = match.Screen.Descriptions;
        var (card, panel) = kind switch
        {
            "board" => ((Node)match.Card(1), (DescriptionPanel)descriptions.charDescriptionBehaviour),
            "offer" => (match.Offer("small imp"), descriptions.charDescriptionBehaviour),
            _ => (match.Item("makeshift shield"), descriptions.itemDescriptionBehaviour),
        };
        var clock = match.Host.Clock;
        match.Host.FrameSeconds = 1f / 120;

        match.Host.Hover(card);
        var pressed = clock.GetUtcNow();
        match.Host.PressPointer();
        // Long enough for the lift to close what the hover opened, and well short of a tenth.
        match.Host.RunFor(0.05f);
        // The hover had opened the description; holding the card must have closed it, or the wait
        // below would end at once and measure nothing.
        Assert.Null(panel.Source);
        match.Host.ReleasePointer();
        match.Host.RunUntil(() => panel.Source == card);

        var shown = clock.GetUtcNow();
        // Here the upper bound counts from the press: holding for 0.05 seconds does not postpone
        // the description, which comes by 0.1083 seconds.
        Assert.InRange((shown - pressed).TotalSeconds, 0.0999, 0.1 + 1.0 / 120);
        // Well after the release the description must still be pinned, not just flash up.
        match.Host.RunFor(0.3f);
        Assert.True(descriptions.IsPinned);
    }

    [Fact]
    public void A_card_let_go_near_where_it_was_lifted_pins_its_description_and_one_dragged_further_pins_nothing()
    {
        using var match = TestMatch.With(board =>
            board.Character(1, "frog").ShopCharacter("small imp").ShopItem("makeshift shield")
        );
        var descriptions = match.Screen.Descriptions;

        // A character counts as tapped within 2.5 units of where it was lifted, an item within 1.5; an item carried
        // further says once that its description is called off.
        foreach (
            var (card, panel, reach) in new (Node, DescriptionPanel, float)[]
            {
                (match.Card(1), descriptions.charDescriptionBehaviour, 2.5f),
                (match.Offer("small imp"), descriptions.charDescriptionBehaviour, 2.5f),
                (match.Item("makeshift shield"), descriptions.itemDescriptionBehaviour, 1.5f),
            }
        )
        {
            var home = card.WorldPosition;
            // Tries each limit from both sides: 2.1 and 2.9 units for a reach of 2.5, and 1.1 and
            // 1.9 for 1.5.
            foreach (float off in (ReadOnlySpan<float>)[reach - 0.4f, reach + 0.4f])
            {
                // Emptied for each drop, so that the messages counted below come from this one
                // alone.
                match.Host.Logged.Clear();
                match.Drag(card, home + new Vector2(-off * Stage.Unit, 0));
                string what = $"{card.Name} let go {off} units off";
                // Either way the card ends where it started, so the second drop is measured from
                // the same place as the first.
                Assert.Equal(home, card.WorldPosition);
                bool pinned = panel.Source == card && panel.Alpha == 1;
                // The comparison with reach is made first: being within reach and being pinned
                // must be both true or both false.
                Assert.True(off < reach == pinned, what);
                int calledOff = match.Host.Logged.Entries.Count(entry =>
                    entry.Message == "Cancelling delay show routine"
                );
                Assert.True(calledOff == (card is ItemDisplayBehaviour && !pinned ? 1 : 0), what);
                // A pinned description would stay open into the next round, so it is clicked away;
                // one that was never pinned must be gone by itself.
                if (pinned)
                    match.Click(descriptions);
                Assert.Equal(0, panel.Alpha);
            }
        }
    }

    /// <summary>
    /// A keyword counts only as a word of its own: the Star inside Starting is not a match, but a
    /// separate Star is. The second row also shows that the result does not follow the order of the
    /// text, since Star comes first there.
    /// </summary>
    [Theory]
    [InlineData("Starting: start a fight.", "Starting")]
    [InlineData("Starting: charge a Star.", "Star,Starting")]
    [InlineData("Walk 2: Sunlight 3", "Walk,Sunlight")]
    [InlineData("Nothing special.", "")]
    public void A_text_explains_only_the_keywords_that_it_uses(string text, string expected)
    {
        using var game = new TestClient();

        Assert.Equal(expected, string.Join(',', Keyword.In(text).Select(keyword => keyword.Name)));
    }

    /// <summary>
    /// The rows fix the order of preference: romeo's partner beats the card named in his text, a
    /// charu tag beats an earlier char tag, and a char tag beats an earlier spell tag. A spell is
    /// mentioned only when nothing else is.
    /// </summary>
    [Theory]
    [InlineData("romeo", "[char;cat;1]", "juliet", false)]
    [InlineData("frog", "[char;cat;1] and [charu;wolf;1]", "wolf", false)]
    [InlineData("frog", "[spell;fog] and [char;cat;1]", "cat", false)]
    [InlineData("frog", "[spell;fog]", "fog", true)]
    public void The_mentioned_card_is_the_partner_or_else_the_first_by_kind(
        string name,
        string template,
        string mentioned,
        bool isSpell
    ) => Assert.Equal(new Mention(mentioned, isSpell), Mention.In(new() { name = name }, template));
}
