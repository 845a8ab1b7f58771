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
}
