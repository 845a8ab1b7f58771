/*
 * Checks the bundled text files as such and what they say once a client has loaded them. The first
 * test parses each file strictly, while the others look texts up through Util.translate or the
 * display data of a running client. The Arabic cards are compared with the English ones through
 * Kept, which reduces a template to the parts that a translation may not change.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Client.Tests;

public class TextContentTests
{
    [Fact]
    public void No_text_file_repeats_a_key_or_misspells_a_member()
    {
        // An unknown member fails only for files read as DisplayData. In the plain dictionaries
        // any key is allowed, so there the parser's check for duplicates does the work.
        var strict = new JsonSerializer { MissingMemberHandling = MissingMemberHandling.Error };
        Assert.All(
            BuiltIn.List("texts"),
            path =>
                JObject
                    .Parse(
                        BuiltIn.ReadText(path),
                        new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error }
                    )
                    .ToObject(
                        path.Contains("/DisplayData-") ? typeof(DisplayData) : typeof(Dictionary<string, string>),
                        strict
                    )
        );

        using var game = new TestClient();
        Assert.Empty(game.Host.Logged.Errors);
    }

    [Fact]
    public void Every_keyword_has_a_capitalised_name_and_an_explanation_under_that_name()
    {
        using var game = new TestClient();
        var keys = NameTables.keywords.Select(word => $"keywords-{word.ToLowerInvariant()}-s");

        Assert.All(
            keys.Concat(NameTables.IconsTranslateReplace.Keys),
            key =>
            {
                Assert.Matches("^[A-Z]", Util.translate(key));
                // Cutting the last two characters drops the "-s" that marks the name, which leaves
                // the key of the explanation. That text must open with the same name in bold,
                // perhaps followed by X, and end with a full stop.
                Assert.Matches($@"^<b>{Util.translate(key)}( X)?</b>: .+\.$", Util.translate(key[..^2]));
            }
        );
    }

    [Fact]
    public void The_arabic_card_texts_name_every_card_and_keep_its_numbers_and_references()
    {
        using var game = new TestClient();
        Data.LanguageSet("ar");

        // A language that cannot be found leaves the English object in place, and English would
        // then be compared with itself.
        Assert.NotSame(Data.DisplayDataEnglish, Data.DisplayData);
        foreach (var (english, arabic) in Data.DisplayDataEnglish.AllMaps().Zip(Data.DisplayData.AllMaps()))
        {
            // Equal keys are established first, so the lookup by card key below cannot fail.
            Assert.Equal(english.Keys.Order(), arabic.Keys.Order());
            Assert.All(
                english,
                card =>
                {
                    var translated = arabic[card.Key];
                    Assert.NotEqual(card.Value.displayName, translated.displayName);
                    // The card's key is equal on both sides and is there only so that a failure
                    // names the card.
                    Assert.Equal(
                        (card.Key, card.Value.description.Length > 0, Kept(card.Value.description)),
                        (card.Key, translated.description.Length > 0, Kept(translated.description))
                    );
                }
            );
        }
    }

    // What a translation must keep of a template: its stats, its line breaks, and the key of each group with the
    // card or counter that it names. The words inside the groups are the translator's.
    private static string Kept(string template) =>
        string.Join(' ', KeptMarkup.Matches(template).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// The listed groups are matched up to their second part, so "[spell;abc;words]" keeps
    /// "[spell;abc", while any other group keeps just its key. The listed ones must stand first, or
    /// the general case would match and lose the name. {stat1S} does not match, so plural endings
    /// are free.
    /// </summary>
    private static readonly Regex KeptMarkup = new(
        @"\{stat\dN?\}|\n|\[(?:u?char|charu|spell|treasure|item|persist|custom|board|counter)\w*;[^;\[\]]+|\[[^;\[\]]+"
    );
}
