/*
 * Scans the client's sources for pairs of a key and its English text, and checks that
 * Util.translate gives that same text for the key. Comment takes out commented lines first, and
 * KeyAndEnglish then finds the pairs.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Duskmoot.Game.Tests;

public partial class LabelTests
{
    [Fact]
    public void Every_label_written_in_the_client_is_among_the_English_texts()
    {
        using var game = new TestClient();
        // A text joined from several literals is put together from its captures and unescaped.
        // Pairs whose second part has neither a capital nor a space, such as ("a", "b"), are not
        // taken for labels.
        var labels = Directory
            .GetFiles(ClientSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyAndEnglish().Matches(Comment().Replace(File.ReadAllText(file), "")))
            .Select(label =>
                (Key: label.Groups["key"].Value, English: Regex.Unescape(string.Concat(label.Groups["text"].Captures)))
            )
            .Where(label => label.English.Any(letter => char.IsUpper(letter) || letter == ' '))
            .ToList();

        // Proves that the pattern still finds pairs, as Assert.All would pass on an empty list.
        Assert.Contains(("retry", "Retry"), labels);
        Assert.All(labels, label => Assert.Equal(label.English, Util.translate(label.Key)));
    }

    /// <summary>
    /// The compiler fills in this file's path. The first ".." only removes the file name, and the
    /// other three climb from Home to the root of the repository.
    /// </summary>
    private static string ClientSources([CallerFilePath] string here = "") =>
        Path.GetFullPath("../../../../src/Client", here);

    // A tuple or a new UiText, but not the arguments of a call.
    [GeneratedRegex(
        """(?:(?<![\w>\]])|(?<=\bUiText|\bnew))\(\s*"(?<key>[a-z][\w-]*)",(?:[\s+]*"(?<text>(?:[^"\\\n]|\\.)*)")+\s*\)"""
    )]
    private static partial Regex KeyAndEnglish();

    /// <summary>
    /// Matches only lines that are comments as a whole; one that follows code on its line stays in.
    /// </summary>
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();
}
