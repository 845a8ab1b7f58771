/*
 * Holds the bundled translations against the English texts and reports missing or surplus keys,
 * placeholders that differ and characters that the fonts lack. Codes finds the languages by their
 * folder names, UiDict and CardTexts merge the files of a folder into one dictionary, and
 * TextAudit yields a message for each fault. Interface texts must match English in their keys and
 * in how often each placeholder occurs, while card texts need only the same set of placeholders.
 * Further tests run the audit on made-up texts, to show that it finds what it should and nothing
 * else.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Duskmoot.Client.Tests;

/// <summary>
/// Every language's texts against the English ones. Each test lists all the faults it finds in one message, so that a
/// translator can mend them in one go.
/// </summary>
public partial class LanguageFolderTests
{
    [Fact]
    public void Every_language_offered_has_its_interface_texts()
    {
        // Starts from the languages offered, not from the folders. The other tests go through the
        // folders that exist, so they would pass over a language that has none.
        var missing = LanguageSettingDto
            .Offered.Where(language => BuiltIn.List("texts/UiDict-" + language.languageCode).Count == 0)
            .Select(language => $"{language.languageCode} ({language.displayName})")
            .ToList();
        Assert.True(missing.Count == 0, "No folder UiDict-<code> for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_interface_dictionary_has_every_english_text_with_its_placeholders_and_glyphs()
    {
        var english = UiDict("en", out var faults);
        // The list already holds the keys that English repeats, from the out parameter above.
        // English glyphs are checked here because Compare looks only at the characters of the
        // other language.
        faults.AddRange(english.SelectMany(entry => TextAudit.Uncovered("en", entry.Key, entry.Value)));
        foreach (var code in Codes("UiDict-").Where(code => code != "en"))
        {
            var texts = UiDict(code, out var repeats);
            faults.AddRange(repeats);
            faults.AddRange(TextAudit.Compare(code, english, texts));
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Card_texts_of_other_languages_keep_their_numbers_and_have_glyphs()
    {
        var english = CardTexts("en");
        List<string> faults = [];
        foreach (var code in Codes("DisplayData-").Where(code => code != "en"))
        {
            foreach (var (key, text) in CardTexts(code))
            {
                faults.AddRange(TextAudit.Uncovered(code, key, text));
                // A card text without an English counterpart is checked for glyphs only, and an
                // English one that the translation lacks is not reported here, since the loop runs
                // over the translation.
                if (english.TryGetValue(key, out var original))
                    faults.AddRange(TextAudit.SameValues(code, key, original, text));
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_audit_reports_each_kind_of_fault_in_one_list()
    {
        var english = new Dictionary<string, string>
        {
            ["greet"] = "Hello, {name}!",
            ["bold"] = "<b>Walk</b>: moves <nobr>1 slot</nobr>",
            ["gone"] = "Left out",
            ["fine"] = "Fine {0}",
        };
        // Each entry but one breaks a single rule: "greet" renames its placeholder, "bold" loses
        // its b tags but keeps the nobr pair, "fine" keeps {0} but adds a private-use character,
        // and "extra" has no English key. The fifth fault is "gone", which is left out.
        var other = new Dictionary<string, string>
        {
            ["greet"] = "Hallo, {nom}!",
            ["bold"] = "Wandern: bewegt <nobr>1 Feld</nobr>",
            ["fine"] = "Gut {0} \uE000",
            ["extra"] = "Not in English",
        };

        var faults = TextAudit.Compare("de", english, other).ToList();

        // The exact count matters as much as the kinds: "bold" lacks two tags yet gives one
        // message, and the {0} kept in "fine" gives none.
        Assert.Equal(5, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("\"gone\"") && fault.Contains("missing"));
        Assert.Contains(faults, fault => fault.Contains("\"greet\"") && fault.Contains("{name}"));
        Assert.Contains(faults, fault => fault.Contains("\"bold\"") && fault.Contains("<b>"));
        Assert.Contains(faults, fault => fault.Contains("\"fine\"") && fault.Contains("U+E000"));
        Assert.Contains(faults, fault => fault.Contains("\"extra\"") && fault.Contains("not an English"));
    }

    [Fact]
    public void The_glyph_check_knows_each_script_from_the_bundled_fonts_alone()
    {
        // Cyrillic, Vietnamese, Arabic, Chinese and Japanese must all pass, as must markup. The
        // line break passes because control and format characters are skipped. Any other character
        // counts as drawn only if both the body and the title font cover it. The code "xx" appears
        // only in messages.
        Assert.Empty(TextAudit.Uncovered("xx", "k", "Прочь ẵ جاهز 准备 ラウンド {0} <b>x</b>\n"));
        // The emoji takes two chars in the string but is one rune, so it gives one fault, not two.
        Assert.Single(TextAudit.Uncovered("xx", "k", "ok \U0001F600"));
    }

    /// <summary>
    /// The second part of a path is its folder: "texts/UiDict-de/a.json" gives "UiDict-de" and then
    /// "de". Distinct is needed because a folder may hold several files.
    /// </summary>
    private static IEnumerable<string> Codes(string prefix) =>
        BuiltIn
            .List("texts")
            .Select(path => path.Split('/')[1])
            .Where(folder => folder.StartsWith(prefix, StringComparison.Ordinal))
            .Select(folder => folder[prefix.Length..])
            .Distinct();

    /// <summary>
    /// The first file to hold a key supplies its text, and each later one adds a message to
    /// repeats. Only repeats between files show up here, as each file is already a dictionary when
    /// its entries are read.
    /// </summary>
    private static Dictionary<string, string> UiDict(string code, out List<string> repeats)
    {
        Dictionary<string, string> whole = [];
        repeats = [];
        foreach (var path in BuiltIn.List("texts/UiDict-" + code))
        {
            foreach (var (key, text) in Json.Read<Dictionary<string, string>>(BuiltIn.ReadText(path)))
            {
                if (!whole.TryAdd(key, text))
                    repeats.Add($"{code}: \"{key}\" stands in two files, one of them {path}");
            }
        }
        return whole;
    }

    /// <summary>Every name and template of a language's cards, keyed by kind and card.</summary>
    private static Dictionary<string, string> CardTexts(string code)
    {
        Dictionary<string, string> texts = [];
        foreach (var path in BuiltIn.List("texts/DisplayData-" + code))
        {
            var file = Json.Read<DisplayData>(BuiltIn.ReadText(path));
            // The names are paired with AllMaps by position, so they must stand in its order. Zip
            // stops at the shorter side, so a map added there without a name here would be left
            // out of the checks without any failure.
            string[] kinds =
            [
                "heroes",
                "characters",
                "items",
                "treasures",
                "spells",
                "profilepic",
                "profileBorders",
                "titles",
                "backgrounds",
                "outBorders",
                "achievements",
                "cosmetics",
            ];
            foreach (var (kind, map) in kinds.Zip(file.AllMaps()))
            {
                foreach (var (key, display) in map)
                {
                    // The kind is part of the key because two kinds may use the same card key. If
                    // two files hold the same card, the later one replaces the earlier.
                    texts[$"{kind}.{key}.displayName"] = display.displayName;
                    texts[$"{kind}.{key}.description"] = display.description;
                }
            }
        }
        return texts;
    }

    /// <summary>Compares one language's texts with the English ones.</summary>
    private static partial class TextAudit
    {
        /// <summary>
        /// Opening and closing tags are counted apart, so a lost closing tag is noticed. Tags not
        /// listed here are not compared.
        /// </summary>
        private static readonly string[] CountedTags = ["<b>", "</b>", "<nobr>", "</nobr>"];

        public static IEnumerable<string> Compare(
            string code,
            IReadOnlyDictionary<string, string> english,
            IReadOnlyDictionary<string, string> texts
        )
        {
            // Both loops sort by ordinal order, so the messages come out alike on each run. As an
            // iterator, the method does nothing until its result is enumerated.
            foreach (var (key, original) in english.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (!texts.TryGetValue(key, out var text))
                {
                    yield return $"{code}: \"{key}\" is missing";
                    continue;
                }
                foreach (var fault in SamePlaceholders(code, key, original, text).Concat(Uncovered(code, key, text)))
                    yield return fault;
            }
            // Surplus keys are only named. Their placeholders and glyphs are not looked at, as
            // there is no English text to hold them against.
            foreach (var key in texts.Keys.Except(english.Keys).Order(StringComparer.Ordinal))
                yield return $"{code}: \"{key}\" is not an English key";
        }

        /// <summary>The same placeholders, each as often, and as many of the tags that the game looks for.</summary>
        public static IEnumerable<string> SamePlaceholders(string code, string key, string original, string text)
        {
            // The whole signatures are compared, so a text gives at most one message here, which
            // shows both sides in full.
            string wanted = Signature(original);
            string found = Signature(text);
            if (wanted != found)
                yield return $"{code}: \"{key}\" has {Show(found)} where English has {Show(wanted)}";
        }

        /// <summary>
        /// The same numbers in a card text, each at least once. English plural endings such as <c>{stat1S}</c> are the
        /// language's own business.
        /// </summary>
        public static IEnumerable<string> SameValues(string code, string key, string original, string text)
        {
            // Equality works both ways: a placeholder that English does not have is a fault just
            // as a lost one is.
            string wanted = Values(original);
            string found = Values(text);
            if (wanted != found)
                yield return $"{code}: \"{key}\" has {Show(found)} where English has {Show(wanted)}";
        }

        /// <summary>Each character that no font of the game draws, by its code point.</summary>
        public static IEnumerable<string> Uncovered(string code, string key, string text) =>
            text.EnumerateRunes()
                .Where(rune =>
                    Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
                    && !(GameFonts.Body.Covers(rune) && GameFonts.Title.Covers(rune))
                )
                .Distinct()
                .Select(rune => $"{code}: \"{key}\" has U+{rune.Value:X4} '{rune}', which no font of the game draws");

        /// <summary>
        /// Sorting makes word order irrelevant, while repeats stay in: "{n} &lt;b&gt;{n}&lt;/b&gt;"
        /// gives "&lt;/b&gt; &lt;b&gt; {n} {n}".
        /// </summary>
        private static string Signature(string text) =>
            string.Join(
                " ",
                Placeholder
                    .Matches(text)
                    .Select(match => match.Value)
                    .Concat(CountedTags.SelectMany(tag => Enumerable.Repeat(tag, Count(text, tag))))
                    .Order(StringComparer.Ordinal)
            );

        /// <summary>
        /// Here repeats and plural endings drop out, so "{stat1} card{stat1S}, then {stat1}" gives
        /// just "{stat1}".
        /// </summary>
        private static string Values(string text) =>
            string.Join(
                " ",
                Placeholder
                    .Matches(text)
                    .Select(match => match.Value)
                    .Where(placeholder => !PluralEnding.IsMatch(placeholder))
                    .Distinct()
                    .Order(StringComparer.Ordinal)
            );

        /// <summary>
        /// Removes the tag and divides the lost length by the tag's own:
        /// "&lt;b&gt;a&lt;/b&gt;&lt;b&gt;c&lt;/b&gt;" shrinks from 16 to 10 without "&lt;b&gt;",
        /// and 6 / 3 is 2.
        /// </summary>
        private static int Count(string text, string tag) =>
            (text.Length - text.Replace(tag, "", StringComparison.Ordinal).Length) / tag.Length;

        /// <summary>
        /// Without this, a text that has no placeholders would leave a gap in the message.
        /// </summary>
        private static string Show(string signature) => signature.Length == 0 ? "none" : signature;

        /// <summary>
        /// The inner part may not hold braces, so of "{a{b}}" only "{b}" is found. An empty pair
        /// "{}" counts too.
        /// </summary>
        [GeneratedRegex(@"\{[^{}]*\}")]
        private static partial Regex Placeholder { get; }

        /// <summary>
        /// Matched against one whole placeholder, hence the anchors. Only a single digit fits, so
        /// {stat1S} is dropped but {stat10S} would be kept as a value.
        /// </summary>
        [GeneratedRegex(@"^\{stat\dS\}$")]
        private static partial Regex PluralEnding { get; }
    }
}
