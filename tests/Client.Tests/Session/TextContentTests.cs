using Duskmoot.Fixtures;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Client.Tests;

public class TextContentTests
{
    [Fact]
    public void No_text_file_repeats_a_key_or_misspells_a_member()
    {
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
                Assert.Matches($@"^<b>{Util.translate(key)}( X)?</b>: .+\.$", Util.translate(key[..^2]));
            }
        );
    }

    [Fact]
    public void Every_card_text_builds_with_nothing_left_unresolved()
    {
        using var game = new TestClient();
        var data = Data.data = GameData.Generated(seed: 1);

        var texts = new[]
        {
            null,
            new BoardDto { levelBefore = 4 },
        }.SelectMany(board => AllTexts(data, board)).ToList();

        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.DoesNotMatch(@"[\[\]{}]|_special_", text));
        Assert.DoesNotContain(
            game.Host.Logged.Entries,
            entry => entry.Level == LogLevel.Error || entry.Message.Contains("ould not parse")
        );
    }

    // A key that is not a card's throws here.
    private static IEnumerable<string> AllTexts(GameDataDto data, BoardDto? board)
    {
        var texts = Data.DisplayData;
        foreach (var (key, display) in texts.characters)
        {
            yield return display.GetCharacterDescription(data, board, data.characters[key], new());
            yield return display.GetCharacterDescription(
                data,
                board,
                data.characters[key],
                new() { upgradedCurrent = true }
            );
        }
        foreach (var (key, display) in texts.heroes)
            yield return display.GetHeroDescription(data, board, data.heroes[key]);
        foreach (var (key, display) in texts.items)
            yield return display.GetItemDescription(data, board, data.items[key]);
        foreach (var (key, display) in texts.spells)
            yield return display.GetSpellDescription(data, data.spells[key], ownDescription: true, board);
        foreach (var (key, display) in texts.treasures)
            yield return display.GetTreasureDescription(
                data,
                board,
                data.treasures[key],
                board is null ? null : new(key, 1)
            );
    }
}
