namespace Duskmoot.Client;

/// <summary>A keyword of the card texts, and its explanation in the player's language.</summary>
/// <param name="Name">The keyword in English.</param>
/// <param name="Title">How the language heads the explanation, as in "Walk X".</param>
/// <param name="Explanation">What the keyword does.</param>
public sealed record Keyword(string Name, string Title, string Explanation)
{
    private const string TitleEnd = "</b>";

    private static readonly string[] Names = [.. NameTables.keywords.Union(["Flying", "Familiar", "Food"])];

    /// <summary>How card texts write it in the player's language.</summary>
    public string keywordName => Title.Replace(" X/Y", "").Replace(" X", "");

    /// <summary>
    /// The title, and after it in brackets the word that the card texts use where they are in another language, so that
    /// a player can tell which bold word this explains.
    /// </summary>
    public string Heading =>
        Util.translateCard($"keywords-{Name.ToLowerInvariant()}-s")?.Replace(" X/Y", "").Replace(" X", "")
            is { Length: > 0 } cardWord
        && cardWord != keywordName
        && Title.Length > 0
            ? $"{Title} ({cardWord})"
            : Title;

    /// <summary>The keywords that a text uses, in English or in the player's language.</summary>
    public static List<Keyword> In(string text)
    {
        var all = Names.Select(FixText).OfType<Keyword>().ToList();
        var spellings = all.SelectMany(keyword =>
                new[] { (keyword, word: keyword.Name), (keyword, word: keyword.keywordName) }
            )
            .Where(spelling => spelling.word.Length > 0);

        // Longest first, and struck out once found, so that "Starting" is not also a "Star".
        HashSet<Keyword> used = [];
        foreach (var (keyword, word) in spellings.OrderByDescending(spelling => spelling.word.Length))
        {
            if (text.Contains(word))
                used.Add(keyword);
            text = text.Replace(word, " ");
        }
        return all.FindAll(used.Contains);
    }

    /// <summary>Splits a text of the form <c>&lt;b&gt;Title&lt;/b&gt;: Explanation</c>.</summary>
    private static Keyword? FixText(string name)
    {
        string key = "keywords-" + name.ToLowerInvariant();
        if (Util.translate(key) is not { Length: > 0 } text)
        {
            // The flag says whether the keyword's text was ever split, which one that is missing never was.
            Log.Error($"Text null {false}");
            return null;
        }
        int end = text.IndexOf(TitleEnd, StringComparison.Ordinal);
        return end < 0
            ? new(name, Title: "", text)
            : new(name, text[..end].Replace("<b>", ""), text[Math.Min(end + TitleEnd.Length + 2, text.Length)..]);
    }
}
