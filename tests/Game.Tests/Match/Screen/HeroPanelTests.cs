/*
 * Checks the hero panel in its different places: on both sides of the table, in a choice of
 * heroes, and alone with no match around it. The table tests use a TestMatch and move a simulated
 * pointer, while the others launch a player and show a single panel on its host. SelectionInit
 * gives a panel its heroes and comes before SetHp or SetCounters. Changes to the game are made
 * through Do, and the clock is then run on so that fades, punches and unrolling can finish before
 * anything is measured. AssertStandsClear holds the shared check that a hero's text is right and
 * uncovered.
 */
using System.Numerics;

namespace Duskmoot.Game.Tests;

public sealed class HeroPanelTests : HomeTest
{
    // Between the front row and the shop, where the pointer asks about nothing.
    private static readonly Vector2 Aside = new(0, 146);

    // With nothing under the pointer, each hero of the table shows its text in a box of its own, which nothing else
    // drawn covers: the purse, the shop, the rows, the combat spells, the name plates, the emotes or the hero itself.
    // Rows as wide as another server's rules make them narrow the box.
    [Theory]
    [InlineData(1920, 1080, 4, 3, 4)]
    [InlineData(1280, 720, 4, 3, 4)]
    [InlineData(1280, 720, 7, 7, 6)]
    public void The_heroes_of_the_table_keep_their_texts_in_view_and_clear_of_all_else(
        int width,
        int height,
        int front,
        int back,
        int hand
    )
    {
        // A late board with three combat spells puts plenty on the table that could lie over a
        // text. The second function sets the row widths and hand size in the lobby's rules.
        using var match = TestMatch.With(
            board => board.LateGame(seed: 3).With(b => b.combat_spells.AddRange(["fireball", "smite", "fireball"])),
            data =>
                (data.lobbyData.chars_front, data.lobbyData.chars_back, data.lobbyData.hand_size) = (front, back, hand)
        );
        var (screen, camera) = (match.Screen, match.Host.Stage.Camera);
        match.Host.Display.PixelSize = new(width, height);
        // The pointer is put aside before settling, or a tooltip or hover state could cover the
        // box or change its text.
        match.Host.MovePointer(Aside);
        match.Settle();
        match.Screenshot($"hero-texts-shop-{front}-{width}x{height}");
        AssertStandsClear(match, screen.Own);

        match.Player.Do(screen.Session.Ready.Press);
        // The opponent's side must have faded in and the camera arrived before anything is
        // measured; bounds taken on the way would not be those of the fight.
        match.Game.RunUntil(() => screen.Opponent.Alpha == 1 && camera.Y >= MatchLayout.BrawlCameraY - 1);
        match.Player.Do(() =>
        {
            // Both heroes speak, so that the emotes are among the drawings checked half a second
            // later.
            screen.Own.heroCurrent.Emote("hello");
            screen.Opponent.heroCurrent.Emote("hello");
        });
        match.Game.RunFor(0.5f);
        match.Screenshot($"hero-texts-fight-{front}-{width}x{height}");
        AssertStandsClear(match, screen.Own);
        AssertStandsClear(match, screen.Opponent);
    }

    [Fact]
    public void Heroes_played_together_ask_in_the_players_language_to_be_pointed_at_and_then_show_the_one_pointed_at()
    {
        using var match = TestMatch.With(board => board.Hero("odin", "merlin"));
        var panel = match.Screen.Own.heroCurrent;
        match.Host.MovePointer(Aside);
        // The panel is built, and follows the switch without being drawn again.
        match.Player.Do(() => Data.LanguageSet("de"));
        match.Settle();

        (string Name, string Text) hint = ("", ""),
            merlin = ("", "");
        // The expected texts are worked out after the switch of language, with the same lookups
        // for names and descriptions, so no German wording is written into the test.
        match.Player.Do(() =>
        {
            var (data, display) = (match.Screen.data, Data.DisplayData.heroes);
            hint = (
                string.Join(" & ", display["odin"].displayName, display["merlin"].displayName),
                Util.translate("hero-hover")!
            );
            merlin = (
                display["merlin"].displayName,
                display["merlin"].GetHeroDescription(data, match.Board, data.heroes["merlin"])
            );
        });
        // Guards the comparison below: had the language not changed, hint and panel would both be
        // English and still agree.
        Assert.NotEqual("Hover Hero to see description.", hint.Text);
        Assert.Equal(hint, (panel.heroText.Text, panel.descriptionText.Text));
        Assert.True(panel.descriptionCanvas.IsLive && panel.descriptionCanvas.WorldAlpha > 0.99f);

        // Portraits stand in the order the heroes were given, so index 1 is merlin.
        var portrait = panel.Descendants<HeroImageBehaviour>().ToList()[1];
        match.Hover(portrait);
        Assert.Equal(merlin, (panel.heroText.Text, panel.descriptionText.Text));
        match.Host.MovePointer(Aside);
        match.Settle();
        // Until another hero is pointed at.
        Assert.Equal(merlin, (panel.heroText.Text, panel.descriptionText.Text));
        Assert.True(panel.descriptionCanvas.IsLive && panel.descriptionCanvas.WorldAlpha > 0.99f);
    }

    // The text is the hero's own, and nothing drawn but the box and the ground beneath lies over its place.
    private static void AssertStandsClear(TestMatch match, BoardSide side)
    {
        // The panel is taken from the side passed in, while the board for the description comes
        // from the screen.
        var (screen, panel) = (match.Screen, side.heroCurrent);
        var box = panel.descriptionCanvas;
        Assert.True(box.IsLive && box.WorldAlpha > 0.99f, $"the box of {panel.heroString} is not shown");
        string text = "";
        match.Player.Do(() =>
        {
            var data = screen.data;
            text = Data
                .DisplayData.heroes[panel.heroString]
                .GetHeroDescription(data, screen.board, data.heroes[panel.heroString]);
        });
        Assert.Equal(text, panel.descriptionText.Text);

        var place = box.WorldBounds;
        // Looks through the screen and the stage's persistent layer. Bounds are compared without
        // regard to drawing order, so something behind the box counts as covering it too. Nearly
        // transparent drawings, particles, the box's own content and the backdrop are left out.
        var covering = screen
            .Descendants<Drawing>()
            .Concat(match.Host.Stage.Persistent.Descendants<Drawing>())
            .Where(drawn =>
                drawn.IsLive
                && drawn.WorldAlpha > 0.05f
                && drawn is not ParticleSystem
                && !drawn.IsWithin(box)
                && !drawn.IsWithin(screen.Backdrop)
                && drawn.WorldBounds.Overlaps(place)
            )
            .Select(drawn => $"{drawn.GetType().Name} in {drawn.Parent?.Parent} at {drawn.WorldBounds}")
            .ToList();
        // The message names every drawing in the way with its grandparent and bounds, so a failure
        // can be traced without the screenshot.
        Assert.True(covering.Count == 0, $"over {panel.heroString}'s text at {place}: {string.Join("; ", covering)}");
    }

    [Fact]
    public void Each_counting_hero_shows_its_count_on_the_panel_or_on_its_tile()
    {
        using var match = TestMatch.With(board => board.Character(1, "frog"));
        // The fafnew case below finds 10 treasures under these numbers. The expected 2 of 7 agrees
        // with steps that start at 3 and grow by 2: 10 - 3 - 5 leaves 2 towards a step of 7.
        var data = match.Screen.data;
        (data.heroes["fafnew"].stat1, data.heroes["fafnew"].stat2, data.heroes["fafnew"].stat3) = (3, 2, 1);
        // Rules that leave these two out still count for them, as nothing of their definitions is needed.
        data.heroes.Remove("mad catter");
        data.heroes.Remove("fafnir");
        // Read from the lobby so that the mad catter case, which expects 6 less the free rolls,
        // follows the rules in force.
        int freeRolls = data.lobbyData.shop_rolls_free;

        (string Heroes, Action<BoardDto> Set, string Counted, int Number, float Fill)?[] cases =
        [
            ("fafnew", board => board.heroSpecific["ach-tfound"] = 10, "fafnew", 2, 2 / 7f),
            (
                "peter pan",
                board => (board.heroSpecific["peter pan-ups"], board.heroSpecific["peter pan"]) = (1, 3),
                "peter pan",
                2,
                0.5f
            ),
            ("mad catter", board => (board.rolls, board.level) = (3, 4), "mad catter", 6 - freeRolls, 1),
            ("fafnir", board => board.heroSpecific["skipped"] = 2, "fafnir", 2, 1),
            ("adventurer", board => board.heroSpecific["adventurer"] = 1, "adventurer", 1, 0.5f),
            ("odin,joan of arc", board => board.heroSpecific["joan of arc"] = 2, "joan of arc", 2, 2 / 3f),
            ("adventurer", board => board.heroSpecific["adventurer"] = 0, "", 0, 0),
            ("odin", _ => { }, "", 0, 0),
        ];
        foreach (var (heroes, set, counted, number, fill) in cases.Select(c => c!.Value))
        {
            // A fresh board for each case, so that counters set for one hero cannot show up in the
            // next.
            var board = new BoardDto { hero = heroes };
            set(board);
            HeroDisplayBehaviour panel = null!;
            match.Player.Do(() =>
            {
                panel = match.Screen.Add(new HeroDisplayBehaviour());
                panel.SelectionInit(heroes.Split(','), boardUid: -1, keywordShow: false);
                panel.SetCounters(data, board);
            });

            var shown = panel.Descendants<ProgressCounter>().Where(counter => counter.IsLive).ToList();
            // An empty name stands for a hero that must show no counter. The adventurer appears on
            // both sides of this: a count of 1 shows half full, a count of 0 shows nothing.
            if (counted == "")
            {
                Assert.Empty(shown);
                continue;
            }
            var counter = Assert.Single(shown);
            bool onTile = counter.Parent is HeroImageBehaviour;
            // With several heroes the counter must sit on the tile of the one that counts, with a
            // single hero on the panel itself. So "odin,joan of arc" expects its 2 on a tile.
            Assert.Equal((heroes.Contains(','), number), (onTile, counter.GetCounter()));
            // Compared to three decimals, as fills such as 2/7 have no exact value.
            Assert.Equal(fill, counter.GetFillAmount(), 3);
            match.Player.Do(panel.Destroy);
        }
    }

    // Under the pointer the table's panel glows unless its hero has a price, and grows only while heroes are on offer
    // and none of them has been marked: not after the first choice.
    [Theory]
    [InlineData(false, false, false, true, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, true, true)]
    [InlineData(false, true, true, true, false)]
    public void The_tables_hero_glows_under_the_pointer_and_grows_only_while_an_offer_waits_for_a_mark(
        bool priced,
        bool offered,
        bool marked,
        bool glows,
        bool grows
    )
    {
        // The offer is two choices, one of a pair of heroes and one of a single hero. It has to be
        // on the board before the match opens.
        using var match = TestMatch.With(board =>
            board.With(b =>
            {
                if (offered)
                    b.heroes.AddRange(["merlin", "artemis"], ["odin"]);
            })
        );
        var (screen, panel) = (match.Screen, match.Screen.Own.heroCurrent);
        // Gives the table's own hero a price of 30 and then has the seat draw its hero again, so
        // that the panel is drawn with the price known.
        if (priced)
            match.Player.Do(() =>
            {
                Data.SetCosmetics(
                    new()
                    {
                        ["hero"] = new()
                        {
                            [panel.heroString] = new()
                            {
                                id = 901,
                                type = "hero",
                                name = panel.heroString,
                                cost = 30,
                            },
                        },
                    }
                );
                match.Player.Seat.HeroVisual();
            });
        // Marks the first card of the offer. This alone separates the case that grows from the one
        // that does not.
        if (marked)
            match.Click(screen.HeroChoice.Cards[0]);
        if (offered)
            match.Click(screen.HeroChoice.ToggleButton);
        // The width at rest has to be taken with the pointer away, otherwise a border that had
        // already grown would be compared with itself.
        match.Host.MovePointer(Aside);
        match.Settle();
        var border = panel.Descendants<HeroBorder>().Single();
        var glow = border.Descendants<Picture>().First(picture => picture.Additive);
        float width = border.WorldBounds.Width;

        match.Hover(panel.Descendants<HeroImageBehaviour>().First());
        // The glow must be practically full, and growth counts from a tenth upwards: a border 100
        // wide has to pass 110.
        Assert.Equal((glows, grows), (glow.Alpha > 0.99f, border.WorldBounds.Width > width * 1.1f));
    }

    // The health punches from the panel's last one, which starts at nothing; the screen that hides it has it hidden for
    // good, through any rebuild.
    [Fact]
    public void The_first_health_punches_up_and_a_hidden_health_stays_hidden_through_a_rebuild()
    {
        var player = Launch().Register();
        var panel = player.Host.Show(new HeroDisplayBehaviour());
        player.Do(() => panel.SelectionInit(["odin"], boardUid: -1, keywordShow: false));
        // Finds the label anew by its text at every use, since a rebuild may replace it. Single
        // fails if the 30 is missing or shown twice.
        Label Health() => panel.Descendants<Label>().Single(label => label.Text == "30");
        player.Do(() => panel.SetHp(new BoardDto { hero = "odin", hp = 30 }));
        // Taken before the clock runs, so this is the width from which the punch sets out.
        float rest = Health().WorldBounds.Width,
            widest = rest;
        void Watch() => widest = Math.Max(widest, Health().WorldBounds.Width);
        // The width is sampled at every step because a punch swells and falls back; a look at the
        // end alone would miss it.
        Game.Stepped += Watch;
        Game.RunFor(0.6f);
        Game.Stepped -= Watch;
        Assert.True(widest > rest + 1, $"no punch: {widest} of {rest}");

        player.Do(() =>
        {
            // Hidden first, then rebuilt and given its health again: neither later call may bring
            // the label back.
            panel.HpHide();
            panel.SelectionInit(["odin"], boardUid: -1, keywordShow: false);
            panel.SetHp(new BoardDto { hero = "odin", hp = 30 });
        });
        // The label must still exist with its text, or Single would fail; it just may not be
        // visible.
        Assert.False(Health().IsLive);
    }

    [Fact]
    public void Unowned_heroes_are_bought_together_only_when_the_balance_covers_them_all()
    {
        var player = Launch().Register();
        List<Cosmetic> unowned =
        [
            new()
            {
                id = 901,
                type = "hero",
                name = "odin",
                cost = 30,
            },
            new()
            {
                id = 902,
                type = "hero",
                name = "merlin",
                cost = 25,
            },
        ];
        // Replaces the heroes on sale with these two, keyed by name, so that the prices behind the
        // sums below are known.
        player.Do(() => Data.Cosmetics!["hero"] = unowned.ToDictionary(hero => hero.name));
        player.Answer("action=buy", 200, "{}");
        int cost = unowned.Sum(hero => hero.cost);
        // The two cost 30 + 25 = 55. The balance gets 54 books, one too few, and exactly the
        // crystals that 55 books are worth, so one way to pay must fail and the other must just
        // suffice.
        var account = player.Client.Data.UserInfoDto!;
        (account.books, account.crystals) = (cost - 1, cost * Data.BooksToCrystalFactor);

        var panel = player.Host.Show(HeroDisplayBehaviour.Choice());
        player.Do(() => panel.SelectionInit([.. unowned.Select(hero => hero.name)], boardUid: -1, keywordShow: false));
        Assert.Equal(cost, panel.cost);

        var pay = panel.Descendants<ButtonCrystalOrBooks>().Single();
        Assert.False(pay.buttonBooks.Interactable);
        // Calls the handler directly, past the disabled state of the button, to show that the
        // purchase itself refuses when the books fall short.
        player.Do(() => pay.buttonBooks.Clicked!());
        Assert.Empty(player.Sent("action=buy"));

        player.Do(() => pay.buttonCrystal.Clicked!());
        player.Do(() => pay.buttonCrystal.Clicked!()); // a second press while the first is out buys nothing more
        Game.RunFor(1);
        // One request for each of the two heroes. Had the second press counted, there would be
        // four.
        Assert.Equal(2, player.Sent("action=buy").Count);
        // The crystals are spent to the last, the 54 books are untouched, and the panel has
        // nothing left to charge for.
        Assert.Equal((0, cost - 1, 0), (account.crystals, account.books, panel.cost));
        Assert.DoesNotContain(panel.Descendants<ButtonCrystalOrBooks>(), button => button.IsLive);

        // Set up again with the same heroes, the panel must find them owned and ask for nothing.
        player.Do(() => panel.SelectionInit([.. unowned.Select(hero => hero.name)], boardUid: -1, keywordShow: false));
        Assert.Equal(0, panel.cost);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_choice_shows_its_text_only_under_the_pointer_and_a_first_one_from_the_start(bool later)
    {
        var player = Launch().Register();
        var away = new System.Numerics.Vector2(0, 700);
        // The pointer is out of the way before the card appears, so the first check sees the card
        // as it is without hovering.
        player.Host.MovePointer(away);
        var card = player.Host.Show(HeroDisplayBehaviour.Choice());
        // Set before SelectionInit, so the card already knows which kind of choice it is when it
        // is filled.
        card.isShopDisplay = later;
        player.Do(() => card.SelectionInit(["odin"], boardUid: -1, keywordShow: false));
        var text = card.Descendants<VisualScroll>().Single();
        bool Shown() => text.IsLive && text.WorldAlpha > 0.99f;

        Game.RunFor(1);
        Assert.Equal(!later, Shown());
        player.Host.Hover(card);
        Game.RunFor(1);
        Assert.True(Shown());
        player.Host.MovePointer(away);
        Game.RunFor(1);
        // Once the pointer has left, a later choice hides its text again while a first one keeps
        // it: the same outcome as before the hover.
        Assert.Equal(!later, Shown());
    }

    [Fact]
    public void A_choice_dealt_out_of_sight_unrolls_to_hold_its_whole_text()
    {
        var player = Launch().Register();
        // The parent is inactive, so the card is added and filled while out of sight. It is
        // activated in a separate step, after the filling is complete.
        var hidden = player.Host.Show(new Node { Active = false });
        HeroDisplayBehaviour card = null!;
        player.Do(() =>
        {
            card = hidden.Add(HeroDisplayBehaviour.Choice());
            card.SelectionInit(["joan of arc"], boardUid: -1, keywordShow: false);
        });
        player.Do(() => hidden.Active = true);

        Game.RunFor(1);
        var text = card.Descendants<VisualScroll>().Single();
        // After a second in view the scroll must be as tall as its content, compared to one
        // decimal; a height fixed while hidden would cut the text off.
        Assert.Equal(text.Content.Height, text.Height, 1);
    }
}
