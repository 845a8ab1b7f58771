/*
 * Opens the compendium, both from Home and inside the custom lobby editor, and checks its grids,
 * search, sliders, keyword toggles and layout against the rules and the display texts. Most tests
 * go through Open, which presses the tab and waits until that family's grid is complete, because
 * cells are made over several frames. Data is static and shared, so texts removed or a language
 * set in a test are seen by the windows that read them later.
 */
namespace Duskmoot.Game.Tests;

public class CompendiumTests : HomeTest
{
    [Fact]
    public void Every_card_is_listed_in_pool_order_and_found_by_its_words()
    {
        var player = Launch().Register();
        var compendium = Open(player, "Characters");
        var characters = compendium.Characters;
        var rules = compendium.GetData();

        Assert.Equal(rules.characters.Count, characters.Displays.Count);
        // SiblingIndex is the order on screen, which the dictionary of displays does not promise.
        var listed = characters
            .Displays.Values.OrderBy(cell => cell.SiblingIndex)
            .Select(cell => rules.characters[cell.Key]);
        // Once the first card without a positive weight is reached, no positive one may follow:
        // weights 5, 3, 0, -1 pass, while 5, 0, 3 fails.
        Assert.True(listed.SkipWhile(card => card.weight > 0).All(card => card.weight <= 0));

        // A search of blanks counts as no search and hides nothing.
        player.Fill("Search Characters", "   ");
        Assert.All(characters.Displays.Values, cell => Assert.True(cell.Active));
        player.Fill("Search Characters", "sla");
        var found = characters.Displays.Values.Where(cell => cell.Active).ToList();
        Assert.NotEmpty(found);
        Assert.True(found.Count < characters.Displays.Count);
        // "mislay" holds "sla" in its middle, so a card found only through it would show that the
        // search matches inside words instead of at their start.
        Assert.DoesNotContain(found, cell => Data.DisplayData.characters[cell.Key].description.Contains("mislay"));
        player.Fill("Search Characters", Data.DisplayData.characters["sunlord"].displayName.ToLowerInvariant());
        Assert.True(characters.Displays["sunlord"].Active);
    }

    /// <summary>
    /// Covers negative, zero and positive sides, since a slider that clamps or labels its value
    /// could lose the sign. First throws if the rules hold no character of the side, so a case
    /// cannot pass unseen.
    /// </summary>
    [Theory]
    [InlineData(-1, "-1")]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    public void A_characters_side_is_shown_on_its_slider_as_the_number_it_holds(int alignment, string side)
    {
        var player = Launch().Register();
        var compendium = Open(player, "Characters");
        var card = compendium.GetData().characters.First(card => card.Value.alignment == alignment).Key;

        player.Do(() => compendium.SelectCharacter(card));

        Assert.Equal(side, compendium.Characters.Sliders["alignment"].text.Text);
    }

    [Fact]
    public void The_upgraded_view_doubles_the_shown_numbers_and_browsing_changes_no_rules()
    {
        var player = Launch().Register();
        var compendium = Open(player, "Characters");
        var characters = compendium.Characters;
        var sunlord = compendium.GetData().characters["sunlord"];
        // The rules as text, compared again at the end: the upgraded view, the slider and the
        // keyword toggle below may change what is shown, but never the rules that the compendium
        // reads.
        var before = Json.Write(compendium.GetData());

        player.Press("Upgraded");
        var cell = (CharEditDisplay)characters.Displays["sunlord"];
        Assert.Equal(
            (sunlord.hp * 2, sunlord.attack * 2),
            (cell.charDisplay.CharData.hpCurrent, cell.charDisplay.CharData.attackCurrent)
        );

        // The card is selected while the upgraded view is on, so its detail must start doubled,
        // fall back at the next press and be doubled again after the third.
        player.Do(() => cell.Select());
        Assert.Equal(sunlord.hp * 2, characters.DetailCard.CharData.hpCurrent);
        player.Press("Upgraded");
        Assert.Equal(sunlord.hp, characters.DetailCard.CharData.hpCurrent);
        player.Press("Upgraded");
        // The same field has its own range in each family: stat1 runs from -16 to 16 for this
        // character and from -10 to 10 for the hero selected below.
        Assert.Equal((-16, 16), (characters.Sliders["stat1"].slider.Min, characters.Sliders["stat1"].slider.Max));
        Assert.Equal(50, characters.Sliders["hp"].slider.Max);
        // 49 lies within the maximum of 50, so the slider really takes the new value and has
        // something to write.
        player.Do(() => characters.Sliders["hp"].SetValue(49));
        player.Do(() => characters.Keywords.Values.First().IsOn = !characters.Keywords.Values.First().IsOn);
        player.Do(() => compendium.SelectHero("pup"));
        Assert.Equal(
            (-10, 10),
            (compendium.Heroes.Sliders["stat1"].slider.Min, compendium.Heroes.Sliders["stat1"].slider.Max)
        );
        Assert.Equal(before, Json.Write(compendium.GetData()));
    }

    [Fact]
    public void In_the_editor_the_toggles_write_a_characters_words_and_selecting_one_keeps_them()
    {
        var player = Launch().Register();
        player.Press("Custom Lobbies");
        player.Press("New Lobby");
        var lobbies = player.Client.Find<CustomManager>()!;
        var rules = lobbies.Rules!;
        // A card with at least two keywords, so that one can be switched off while others remain.
        var (key, card) = rules.characters.First(card => card.Value.keywords.Contains(' '));
        // No toggle stands for this word. Selecting the card must leave it alone, while the first
        // toggle that is used writes the words anew from the toggles and so drops it.
        card.keywords += " unheard";
        string words = card.keywords;
        player.Do(lobbies.CompendiumShow);
        Game.RunFor(0.5f);
        player.Press("Characters");
        var characters = lobbies.Editor.Compendium.Characters;
        Game.RunUntil(() => characters.IsComplete);

        // Selecting sets the toggles to match the card; if that counted as an edit, the words
        // would be written back without the unknown one.
        player.Do(() => characters.Select(key));
        Assert.Equal(words, card.keywords);
        var first = card.keywords.Split(' ')[0];
        player.Do(() => characters.Keywords[first].IsOn = false);
        Assert.Equal(string.Join(' ', card.keywords.Split(' ')), card.keywords);
        Assert.DoesNotContain(first, card.keywords.Split(' '));
        Assert.DoesNotContain("unheard", card.keywords);
    }

    [Fact]
    public void The_editors_card_sliders_reach_every_value_of_the_card_set()
    {
        var player = Launch().Register();
        var compendium = Open(player, "Heroes");
        var rules = compendium.GetData();

        // Each card of each family is paired with each field that has a slider. The query keeps
        // those whose value falls outside the range, so a failure lists family, card, field and
        // value. A slider too short for its card would clamp the value as soon as it was bound.
        var outside =
            from family in compendium.Families
            from card in family.CardsOf(rules)
            from field in family.Sliders.Keys
            let value = FieldValues.Get(card.Card, field)
            let range = CardSliderRanges.Of(family, field, value)
            where value < range.Min || value > range.Max
            select $"{family.Name} {card.Key} {field} {value}";
        Assert.Empty(outside);
    }

    [Theory]
    [InlineData("Heroes")]
    [InlineData("Characters")]
    [InlineData("Treasures")]
    [InlineData("Spells")]
    [InlineData("Items")]
    public void A_card_without_texts_shows_its_key_and_can_still_be_found(string tab)
    {
        var player = Launch().Register();
        string key = "";
        // The texts are removed before the compendium is first opened, so its cells are made
        // without them. The last arm of the switch serves the Items case.
        player.Do(() =>
        {
            var (cards, texts) = tab switch
            {
                "Heroes" => (Data.data!.heroes.Keys, Data.DisplayData.heroes),
                "Characters" => (Data.data!.characters.Keys, Data.DisplayData.characters),
                "Treasures" => (Data.data!.treasures.Keys, Data.DisplayData.treasures),
                "Spells" => (Data.data!.spells.Keys, Data.DisplayData.spells),
                _ => (Data.data!.items.Keys, Data.DisplayData.items),
            };
            key = cards.Last();
            texts.Remove(key);
        });
        var compendium = Open(player, tab);
        var family = compendium.Families.Single(family => family.Name == tab);

        // With no display name to show, the cell falls back to the key itself.
        Assert.Contains(key, player.Words);
        // A character without texts is still found by its race.
        var term = tab == "Characters" ? compendium.GetData().characters[key].race.Split(' ')[0] : key;
        player.Fill("Search " + tab, term);
        Assert.True(family.Displays[key].Active);
        player.Do(() => family.Displays[key].Select());
        Assert.Equal(key, family.SelectedKey);
    }

    [Fact]
    public void A_cells_marks_stand_clear_of_its_name()
    {
        var player = Launch().Register();
        var characters = Open(player, "Characters").Characters;
        // The longest name is the one likeliest to run into the marks, so the other cells need no
        // check of their own.
        var cell = characters.Displays.Values.MaxBy(cell => Data.DisplayData.characters[cell.Key].displayName.Length)!;
        // Both marks are switched on by hand, whatever the card's own state, and the short run
        // below gives the layout time to settle.
        player.Do(() => cell.chaosIcon.Active = cell.crossIcon.Active = true);
        Game.RunFor(0.2f);

        var shown = Data.DisplayData.characters[cell.Key].displayName;
        var name = cell.Descendants<Label>().Single(label => label.IsLive && label.Text == shown);
        Assert.False(name.WorldBounds.Overlaps(cell.chaosIcon.WorldBounds));
        Assert.False(name.WorldBounds.Overlaps(cell.crossIcon.WorldBounds));
        // The text's measured width may exceed its label by half a unit at most, which leaves room
        // for rounding.
        Assert.True(name.Layout.Size.X <= name.Width + 0.5f, $"{shown} needs {name.Layout.Size} in {name.Size}");
    }

    [Fact]
    public void A_spells_runes_ring_its_art_within_its_cell()
    {
        var player = Launch().Register();
        var spells = Open(player, "Spells").Spells;
        Game.RunFor(1);

        foreach (var cell in spells.Displays.Values.OfType<SpellEditDisplay>().Where(cell => cell.IsLive))
        {
            var bounds = cell.WorldBounds;
            var seen = cell
                .spellDisplay.Descendants<Picture>()
                .Where(picture => picture.IsLive && picture.WorldAlpha > 0)
                .ToList();
            // Without this, a cell with no visible picture would pass the loop below unchecked.
            Assert.NotEmpty(seen);
            // The runes turn, so a picture is measured by its own width rather than by its turning bounds.
            foreach (var picture in seen)
            {
                // Half the width as seen in the cell: a picture 80 wide at a scale of 0.5 gives
                // 20, so around a middle of 100 it reaches from 80 to 120.
                float half = picture.Width * ScaleWithin(picture, cell) / 2,
                    middle = picture.WorldBounds.Center.X;
                Assert.True(
                    middle - half >= bounds.Left && middle + half <= bounds.Right,
                    $"{cell.Key}: {half * 2} wide about {middle} leaves {bounds}"
                );
            }
        }
    }

    [Fact]
    public void A_search_typed_while_the_grid_is_being_made_says_no_match_only_if_no_card_matches()
    {
        var player = Launch().Register();
        player.Press("Compendium");
        var compendium = player.Home.Window!.Descendants<CompendiumWindow>().Single(window => window.IsOpen).Compendium;
        // Pressed without letting the grid finish.
        player.Host.Click(player.Control("Items"));
        var items = compendium.Items;
        // Waits for the first cells only, so that the search below is typed into a grid still
        // being made.
        Game.RunUntil(() => items.Displays.Count > 0);
        var rules = compendium.GetData();
        // The grid is made in pool order, then by name: the last card is made last.
        string last = rules
            .items.Keys.OrderBy(key => rules.items[key].weight <= 0)
            .ThenBy(items.Texts.NameOf, StringComparer.Ordinal)
            .Last();
        // Guards the premise: if the last card were already there, the test would prove nothing
        // about cells made after the search was typed.
        Assert.False(items.Displays.ContainsKey(last));

        // The matching cell does not exist yet, so the search has to be applied to cells as they
        // are added, and the message has to hold off until the grid is known to have no match.
        player.Fill("Search Items", items.Texts.NameOf(last).ToLowerInvariant());
        Game.RunUntil(() => items.IsComplete);
        Assert.True(items.Displays[last].Active);
        Assert.DoesNotContain("No card matches this search.", player.Words);

        player.Fill("Search Items", "zzqx");
        Assert.Contains("No card matches this search.", player.Words);
    }

    [Fact]
    public void A_language_chosen_while_the_compendium_is_closed_reaches_its_cards_and_sort_box()
    {
        var player = Launch().Register();
        var compendium = Open(player, "Heroes");
        var window = player.Home.Window!.Descendants<CompendiumWindow>().Single(window => window.IsOpen);
        var heroes = compendium.Heroes;
        string key = heroes.Displays.Keys.First();
        player.Do(window.Close);
        Game.RunFor(0.5f);

        player.Do(() => Data.LanguageSet("ar"));
        player.Press("Compendium");
        Game.RunFor(0.2f);
        string name = Data.DisplayData.heroes.NameOf(key);
        // Makes sure that the two languages differ for this hero; otherwise a card left in English
        // would pass.
        Assert.NotEqual(Data.DisplayDataEnglish.heroes.NameOf(key), name);
        Assert.Contains(name, heroes.Displays[key].Descendants<Label>().Select(label => label.Text));
        Assert.Equal(new UiText("compendium-name", "Name").ToString(), heroes.SortDropdown.Options[0]);
        Assert.NotEqual("Name", heroes.SortDropdown.Options[0]);
        // The language is static state, so it is set back for whatever runs next.
        player.Do(() => Data.LanguageSet("en"));
    }

    /// <summary>
    /// Multiplies the horizontal scales from the node up to, but not including, top: a picture at
    /// 0.5 in a parent at 0.8 gives 0.4. If top is not above the node, the walk ends at the root.
    /// </summary>
    private static float ScaleWithin(Node node, Node top)
    {
        float scale = 1;
        for (var step = node; step is not null && step != top; step = step.Parent)
            scale *= step.Scale.X;
        return scale;
    }

    /// <summary>
    /// Needs a player at Home with the compendium closed. Returns once the tab's grid is complete,
    /// so callers can look up any key; Single fails if more than one compendium window is open.
    /// </summary>
    private Compendium Open(TestPlayer player, string tab)
    {
        player.Press("Compendium");
        var compendium = player.Home.Window!.Descendants<CompendiumWindow>().Single(window => window.IsOpen).Compendium;
        player.Press(tab);
        var family = compendium.Families.First(family => family.Name == tab);
        Game.RunUntil(() => family.IsComplete);
        return compendium;
    }
}
