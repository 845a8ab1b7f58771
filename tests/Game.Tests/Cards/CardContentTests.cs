/*
 * Checks that the normal rule set's cards agree with the client's display texts, pictures and name
 * tables. Tests that need texts open a TestClient first, then set the language, and those that
 * build descriptions also hand the card numbers to Data.data before AllTexts runs. AllTexts pairs
 * each display entry with its built text, and two tests judge those pairs. The name table test
 * needs no client, as it compares keys alone.
 */
using System.Text.RegularExpressions;
using Duskmoot.Server;

namespace Duskmoot.Game.Tests;

/// <summary>The server's numbers and the client's texts and pictures are written apart, and must meet.</summary>
public class CardContentTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's changes to this
    /// object.
    /// </summary>
    private readonly GameDataDto data = CardSet.Load(RuleSet.Normal);

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Every_card_has_a_name_of_its_own_and_a_picture(string language)
    {
        using var game = new TestClient();
        Data.LanguageSet(language);
        var texts = Data.DisplayData;

        Check("Heroes", data.heroes.Keys, texts.heroes);
        Check("Characters", data.characters.Keys, texts.characters);
        Check("Items", data.items.Keys, texts.items);
        Check("Spells", data.spells.Keys, texts.spells);
        Check("Treasures", data.treasures.Keys, texts.treasures);

        // Runs once per kind, so a hero and an item may share a display name, but two heroes may
        // not.
        static void Check(string folder, List<string> numbered, DisplayMap named)
        {
            // Sorting leaves only the keys to compare, and a key missing on either side fails.
            Assert.Equal(numbered.Order(), named.Keys.Order());
            Assert.Distinct(named.Values.Select(card => card.displayName));
            Assert.All(numbered, key => Assert.NotNull(PictureLibrary.Find($"{folder}/{key}")));
        }
    }

    [Fact]
    public void Every_race_and_keyword_of_a_character_has_a_text()
    {
        using var game = new TestClient();
        // Empty parts are dropped, so a character without keywords asks for no text.
        static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var races = data.characters.Values.SelectMany(card => Words(card.race)).Select(race => $"type-{race}");
        var keywords = data
            .characters.Values.SelectMany(card => Words(card.keywords))
            .Select(word => $"keywords-{word}-s");

        // A race "royal dwarf" asks for "type-royal" and "type-dwarf"; the union asks for each key
        // once.
        Assert.All(races.Union(keywords), key => Assert.NotNull(Util.translate(key)));
    }

    [Fact]
    public void The_name_tables_name_only_cards_that_exist()
    {
        // A key that ends in "+summon" names its card in the value; any other names it before the
        // first plus sign. So "cat+summon" with the value "dog" checks "dog", and "cat+x" checks
        // "cat".
        var characters = NameTables
            .characterList.Select(entry => entry.Key.EndsWith("+summon") ? entry.Value : entry.Key.Split('+')[0])
            .Concat(NameTables.CharacterAnimal.Keys)
            .Concat(NameTables.charaterQuestList);
        var spells = NameTables
            .CombatSpellList.Concat(NameTables.TargetableSpellList)
            .Concat(NameTables.XpSpellList)
            .Concat(NameTables.SpellAllList)
            .Concat(NameTables.SpellNoRepeat)
            .Concat(NameTables.SpellDestroy);

        // Except works one way: a table may leave out a card, but a name without a card remains
        // and fails the test.
        Assert.Empty(characters.Except(data.characters.Keys));
        Assert.Empty(spells.Except(data.spells.Keys));
        Assert.Empty(NameTables.treasureList.Keys.Except(data.treasures.Keys));
        Assert.Empty(NameTables.ItemsSpecialShop.Except(data.items.Keys));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Every_card_text_builds_with_nothing_left_unresolved(string language)
    {
        using var game = new TestClient();
        Data.LanguageSet(language);
        Data.data = data;

        // Built once without a board and once with one, since a description may depend on it. The
        // query is lazy: no text is built until it is enumerated.
        var texts = AllTexts(data, board: null)
            .Concat(AllTexts(data, new BoardDto { levelBefore = 4 }))
            .Select(card => card.Text);

        // This enumeration builds the texts, so it must come before the look at the log, which
        // would otherwise miss whatever building them reports.
        Assert.All(texts, text => Assert.DoesNotMatch(@"[\[\]{}]|_special_", text));
        // The clipped words match both "Could not parse" and "could not parse".
        Assert.DoesNotContain(
            game.Host.Logged.Entries,
            entry => entry.Level == LogLevel.Error || entry.Message.Contains("ould not parse")
        );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Every_card_says_what_it_does_in_more_than_its_name(string language)
    {
        using var game = new TestClient();
        Data.LanguageSet(language);
        Data.data = data;

        // Letters alone, so that neither markup nor a full stop makes a name into a text.
        static string Letters(string text) => Regex.Replace(RichText.Strip(text), @"[\W_]", "").ToLowerInvariant();
        // The raw description is tested too, so a blank one counts as silent whatever the builder
        // adds around it. Digits survive Letters, so "Cat 2" differs from "Cat".
        var silent = AllTexts(data, board: null)
            .Where(card =>
                card.Display.description.Trim().Length == 0 || Letters(card.Text) == Letters(card.Display.displayName)
            )
            .Select(card => card.Display.name);
        // A character comes up twice, plain and upgraded, and is named once in the failure.
        Assert.Empty(silent.Distinct());
    }

    /// <summary>
    /// Walks the display entries and looks up the numbers by the same key, so it relies on both
    /// sides having the same keys.
    /// </summary>
    private static IEnumerable<(StatDisplay Display, string Text)> AllTexts(GameDataDto data, BoardDto? board)
    {
        var texts = Data.DisplayData;
        foreach (var (key, display) in texts.characters)
        {
            // Both forms are built, because upgrading can change the text.
            yield return (display, display.GetCharacterDescription(data, board, data.characters[key], new()));
            yield return (
                display,
                display.GetCharacterDescription(data, board, data.characters[key], new() { upgradedCurrent = true })
            );
        }
        foreach (var (key, display) in texts.heroes)
            yield return (display, display.GetHeroDescription(data, board, data.heroes[key]));
        foreach (var (key, display) in texts.items)
            yield return (display, display.GetItemDescription(data, board, data.items[key]));
        foreach (var (key, display) in texts.spells)
            yield return (display, display.GetSpellDescription(data, data.spells[key], ownDescription: true, board));
        // With a board the treasure is passed as one owned since round 1; without a board there is
        // no owned treasure to pass.
        foreach (var (key, display) in texts.treasures)
            yield return (
                display,
                display.GetTreasureDescription(data, board, data.treasures[key], board is null ? null : new(key, 1))
            );
    }
}
