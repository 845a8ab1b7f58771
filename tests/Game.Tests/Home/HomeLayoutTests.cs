/*
 * Opens Home's pages as a player would and compares the boxes of live nodes in world coordinates.
 * Most tests register a fresh player, press their way to a page, let game time run so that the
 * layout and its movements settle, and then measure overlaps, font sizes or heights. Some repeat
 * this at several display sizes or in other languages. AssertTextFits is the shared check that the
 * labels under a node fit their boxes. Queries are often checked for being non-empty first,
 * because Assert.All passes on an empty list.
 */
namespace Duskmoot.Game.Tests;

/// <summary>Where Home's windows put things: apart, inside their boxes, and at a size that can be read.</summary>
public class HomeLayoutTests : HomeTest
{
    [Fact]
    public void A_second_click_on_Back_lands_on_no_button_of_the_front_page()
    {
        var player = Launch().Register();
        player.Press("Shop");
        // Taken while the page is still open, since the question is what lies under the same spot
        // once Back has led to the front page.
        var back = player.Control("Back").WorldBounds;
        player.Press("Back");

        var front = player.Home.Window!.Front;
        Assert.All(
            front.Features.Children.Concat(front.Tools.Children).Concat(front.Ways.Children),
            button => Assert.False(button.WorldBounds.Overlaps(back), $"{button.Name} is under Back")
        );
    }

    [Theory]
    [InlineData("Game Modes", 1920, 1080)]
    [InlineData("Game Modes", 1280, 720)]
    [InlineData("Credits", 1920, 1080)]
    [InlineData("Credits", 1280, 720)]
    public void A_pages_panels_stand_clear_of_Back(string button, int width, int height)
    {
        var player = Launch().Register();
        // The size is set before the page opens, so the page is laid out for it from the start.
        player.Host.Display.PixelSize = new(width, height);
        player.Press(button);
        Game.RunFor(1);

        var back = player.Control("Back").WorldBounds;
        // Single also checks that no second page is still live, whose panels would be missed here.
        var page = player.Home.Window!.Descendants<HomePage>().Single(page => page.IsLive);
        var panels = page.Descendants<Panel>().Where(panel => panel.IsLive).ToList();
        Assert.NotEmpty(panels);
        Assert.All(
            panels,
            panel => Assert.False(panel.WorldBounds.Overlaps(back), $"{panel.WorldBounds} is under Back")
        );
    }

    [Theory]
    [InlineData("Shop", true)]
    [InlineData("Map", true)]
    [InlineData("Achievements", true)]
    [InlineData("History", true)]
    [InlineData("Leaderboard", true)]
    [InlineData("Tournaments", true)]
    [InlineData("Custom Lobbies", false)]
    [InlineData("Game Modes", false)]
    [InlineData("Credits", false)]
    public void A_page_leaves_the_logo_in_sight_and_a_framed_one_takes_the_height_of_a_squarer_screen(
        string button,
        bool framed
    )
    {
        var player = Launch().Register();
        player.Press(button);
        // The page stays open while the display changes under it, so this also covers the new
        // layout after a resize. Two sizes are 16:9 and two are the squarer 4:3.
        foreach (var (width, height) in new[] { (1920, 1080), (1440, 1080), (1280, 720), (1024, 768) })
        {
            player.Host.Display.PixelSize = new(width, height);
            Game.RunFor(1);

            var logo = player.Home.Landscape.Logo.WorldBounds;
            var page = player.Home.Window!.Descendants<HomePage>().Single(page => page.IsLive);
            var panels = page.Descendants<Panel>().Where(panel => panel.IsLive).ToList();
            Assert.NotEmpty(panels);
            Assert.All(
                panels,
                panel =>
                    Assert.False(
                        panel.WorldBounds.Overlaps(logo),
                        $"{panel.WorldBounds} covers the logo at {width}×{height}"
                    )
            );
            if (framed)
            {
                // Measured in units of the stage, not in pixels: on a stage 1440 high, the tallest
                // panel would have to reach 1440 - 360 = 1080.
                var room = player.Host.Stage.Size.Y - 360;
                // It is enough that one panel fills the height; smaller ones beside it are no
                // fault.
                var tallest = panels.Max(panel => panel.WorldBounds.Height);
                Assert.True(tallest >= room, $"{tallest} high where {room} is free at {width}×{height}");
            }
        }
    }

    // With a long title and description the room is at its tallest, and the countdown makes it taller still.
    [Fact]
    public void The_lobby_room_keeps_its_ribbon_off_the_logo_and_writes_its_start_as_large_as_its_other_buttons()
    {
        var player = Launch().Register();
        player.Press("Custom Lobbies");
        player.Press("New Lobby");
        player.Fill("New code", "tall room");
        player.Fill("Title", "The Longest Evening at the Market");
        player.Fill("Description", "Eight friends, one table, and no mercy for the slow.");
        player.Press("Create Lobby");
        // The window can be current before the lobby's data has come, so the wait asks for both.
        var lobbies = player.Client.Find<CustomManager>()!;
        Game.RunUntil(() => lobbies.Current == CustomWindows.Lobby && lobbies._customLobbyDto is not null);
        // The font size as it appears on the stage, with the scale of the nodes above the label:
        // size 30 in a label 40 high that is drawn 20 high counts as 15. Comparing Layout.FontSize
        // alone would miss a caption shrunk by its parent.
        float Written(string caption) =>
            ((ButtonSfx)player.Control(caption)).Caption is var label
                ? label.Layout.FontSize * label.WorldBounds.Height / label.Height
                : 0;
        // The longer caption may be a fifth smaller: beside "Leave" at 30, "Start Countdown" must
        // reach 24.
        Assert.True(
            Written("Start Countdown") >= Written("Leave") * 0.8f,
            $"\"Start Countdown\" at {Written("Start Countdown")}, \"Leave\" at {Written("Leave")}"
        );
        // The room without a countdown has to come first, because the second pass starts the
        // countdown and nothing here stops it again.
        foreach (var countdown in new[] { false, true })
        {
            if (countdown)
            {
                player.Press("Start Countdown");
                // The words are the sign that the room has switched to its counting layout;
                // measuring before they appear would test the first state twice.
                Game.RunUntil(() => player.Words.Contains("The match starts in"), seconds: 10);
            }
            foreach (var (width, height) in new[] { (1920, 1080), (1280, 720), (1440, 1080) })
            {
                player.Host.Display.PixelSize = new(width, height);
                Game.RunFor(1);
                var logo = player.Home.Landscape.Logo.WorldBounds;
                var ribbons = lobbies.Descendants<Ribbon>().Where(ribbon => ribbon.IsLive).ToList();
                Assert.NotEmpty(ribbons);
                Assert.All(
                    ribbons,
                    ribbon =>
                        Assert.False(
                            ribbon.WorldBounds.Overlaps(logo),
                            $"{ribbon.WorldBounds} touches the logo {logo} at {width}×{height}, counting {countdown}"
                        )
                );
            }
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Edit_Plate_writes_every_name_clear_of_its_prices(int width, int height)
    {
        var player = Launch().Register();
        player.Host.Display.PixelSize = new(width, height);
        // The way to "Edit plate" leads through the player's own box in the top bar, which is
        // clicked as a node because it is not reached by a caption.
        player.Host.Click(player.Home.Window!.TopBar.playerContainer);
        Game.RunFor(1);
        player.Press("Edit plate");
        foreach (var tab in new[] { "Pictures", "Titles", "Picture borders", "Plate borders", "Backgrounds" })
        {
            player.Press(tab);
            Game.RunFor(1);
            var entries = player.Home.Window.Descendants<ProfileEditDisplay>().Where(entry => entry.IsLive).ToList();
            Assert.NotEmpty(entries);
            foreach (var entry in entries)
            {
                // An entry may show only one of its two buttons; the one that is not live keeps
                // bounds that do not matter, so it is passed over.
                Node[] controls = [entry.buyButton, entry.equipButton];
                Assert.DoesNotContain(
                    controls,
                    control => control.IsLive && control.WorldBounds.Overlaps(entry.nameText.WorldBounds)
                );
                AssertTextFits(entry);
            }
        }
    }

    [Fact]
    public void The_leaderboard_heads_its_columns_above_the_rows_in_letters_that_can_be_read()
    {
        var player = Launch().Register();
        player.Press("Leaderboard");
        player.Press("Show games");

        var board = player.Home.Window!.Descendants<LeaderboardManager>().Single();
        // The board can hold several scroll views; the tallest live one is taken for the list of
        // rows.
        var rows = board.Descendants<ScrollView>().Where(view => view.IsLive).MaxBy(view => view.WorldBounds.Height)!;
        // Labels inside the rows are left out, so a row's own text cannot pass for a heading. The
        // three words belong to one pattern, so the conditions before it hold for each of them.
        var heads = board
            .Descendants<Label>()
            .Where(label => label.IsLive && !label.IsWithin(rows) && label.Text is "Rating" or "Games" or "Avg.")
            .ToList();
        // The exact count catches a heading that is missing, which the check below could not see.
        // In that check Y grows upwards: a heading stands above the rows when its bottom is at
        // least as high as their top.
        Assert.Equal(12, heads.Count);
        // At 1280×720 a letter of 24 is 16 pixels high.
        Assert.All(
            heads,
            head =>
                Assert.True(
                    head.WorldBounds.Bottom >= rows.WorldBounds.Top && head.Layout.FontSize >= 24,
                    $"{head.Text} at {head.WorldBounds} over {rows.WorldBounds}, size {head.Layout.FontSize}"
                )
        );
    }

    [Fact]
    public void The_hero_picker_writes_every_name_alike_and_inside_its_scroll()
    {
        var player = Launch().Register();
        player.Host.Click(player.Home.Window!.TopBar.playerContainer);
        Game.RunFor(1);
        player.Press("Favourite hero 1");
        var profile = player.Home.Window.Descendants<ProfileManager>().Single();
        Game.RunFor(2);

        // The container may hold other nodes too, so only the hero displays are kept.
        var offers = profile.favHeroEditContainer.Children.OfType<ProfileHeroDisplay>().ToList();
        // Looks for one hero by name, which also shows that the list is filled before the sizes
        // are compared.
        Assert.Contains(offers, offer => offer.scroll.topText.Text == "The Cloud Shepherd");
        // One distinct value means that all are alike: sizes 30, 30 and 28 leave two values, and
        // Single fails.
        Assert.Single(offers.Select(offer => offer.scroll.topText.Layout.FontSize).Distinct());
        Assert.Single(offers.Select(offer => offer.scroll.Height).Distinct());
        foreach (var offer in offers)
            AssertTextFits(offer.scroll);
    }

    [Fact]
    public void The_wait_for_the_next_daily_reward_is_written_as_large_as_the_claim_it_stands_for()
    {
        var player = Launch().Register();
        player.Press("Daily");
        player.Press("Day 1");
        Game.RunFor(1);

        // Claiming Day 1 puts the wait on the day after it, which is the card with Index 1.
        var next = player.Home.Window!.Descendants<DailyClaimDisplay>().Single(day => day.Index == 1);
        Assert.StartsWith("Claim in: ", next.waitContainer.Text);
        Assert.True(next.waitContainer.IsLive);
        Assert.True(next.waitContainer.Layout.FontSize >= 24, $"written at {next.waitContainer.Layout.FontSize}");
        AssertTextFits(next);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("fr")]
    [InlineData("nl")]
    [InlineData("jp")]
    [InlineData("zh-t")]
    public void The_wait_for_the_next_daily_reward_keeps_to_its_card_in_languages_of_long_words(string language)
    {
        var player = Launch().Register();
        // The language is stored first and the client started again, so the whole of Home is built
        // in that language.
        player.Do(() => Settings.SetString("language", language));
        player = Relaunch(player);
        // The dialogs offered at the start would cover the page. They are listed before the first
        // is closed, because a lazy query would walk the tree while the clicks change it.
        foreach (var offer in player.Home.Window!.Descendants<Dialog>().Where(dialog => dialog.IsLive).ToList())
            player.Host.Click(offer.CloseButton);
        player.Press("Daily");
        player.Press("Day 1");
        // Two figures of hours and two of minutes, as long as a wait of under a day is written.
        Game.RunFor(61);
        // Leaves the page and opens it again, so the card is measured as a later visit shows it,
        // with the shorter wait.
        player.Host.PressKey(Key.Escape);
        Game.RunFor(1);
        player.Press("Daily");

        var next = player.Home.Window!.Descendants<DailyClaimDisplay>().Single(day => day.Index == 1);
        Assert.True(next.waitContainer.IsLive);
        // Only the end is compared, as the words before it depend on the language. If the wait
        // starts at 23 hours, 61 seconds leave 22:58:59, which is written as 22h 58m; a single
        // second would leave 22h 59m.
        Assert.EndsWith("22h 58m", next.waitContainer.Text);
        AssertTextFits(next);
    }

    [Fact]
    public void The_factions_on_offer_write_their_names_alike()
    {
        var player = Launch().Register();
        player.Press("Map");
        Game.RunFor(2);

        // Only live displays count, so one that is kept but hidden does not add to the five.
        var factions = player.Home.Window!.Descendants<FactionDisplay>().Where(faction => faction.IsLive).ToList();
        Assert.Equal(5, factions.Count);
        Assert.Single(factions.Select(faction => faction.scroll.topText.Layout.FontSize).Distinct());
        foreach (var faction in factions)
            AssertTextFits(faction.scroll);
    }

    [Fact]
    public void The_factions_unroll_their_scrolls_on_every_visit_of_the_map()
    {
        var player = Launch().Register();
        // The second round is the point of the test: scrolls that unroll only when they are first
        // made would pass the first visit and fail here.
        foreach (var visit in new[] { "first", "second" })
        {
            player.Press("Map");
            // Gives the scrolls time to unroll, since their height is read only once, afterwards.
            Game.RunFor(3);

            var scrolls = player
                .Home.Window!.Descendants<FactionDisplay>()
                .Where(faction => faction.IsLive)
                .Select(faction => faction.scroll)
                .ToList();
            Assert.Equal(5, scrolls.Count);
            // The extra unit keeps rounding from passing for an open scroll: with a sizeSmall of
            // 100, a height of 101 still counts as rolled up.
            Assert.All(
                scrolls,
                scroll =>
                    Assert.True(
                        scroll.Height > scroll.sizeSmall + 1,
                        $"\"{scroll.topText.Text}\" is rolled up on the {visit} visit"
                    )
            );
            // Each round ends on the front page, so the next press of "Map" is a real visit.
            player.Press("Back");
        }
    }

    /// <summary>No text of the branch is cut, shrunk below its smallest size, or written past its box.</summary>
    private static void AssertTextFits(Node branch)
    {
        // Hidden and empty labels are passed over, since they write nothing. The method also
        // passes when the branch has no label left to check.
        foreach (var label in branch.Descendants<Label>().Where(label => label.IsLive && label.Text != ""))
        {
            var layout = label.Layout;
            // Half a unit is left for rounding: a text 200.4 wide passes in a box of 200, one of
            // 200.6 does not.
            Assert.True(
                layout.Size.X <= label.Width + 0.5f && layout.Size.Y <= label.Height + 0.5f,
                $"\"{label.Text}\" needs {layout.Size} in {label.Size}"
            );
            // A label without a MinSize has no lower bound to check. The small tolerance is for
            // the inexact arithmetic of floats.
            if (label.Style.MinSize is { } least)
                Assert.True(layout.FontSize >= least - 0.01f, $"\"{label.Text}\" is written at {layout.FontSize}");
        }
    }
}
