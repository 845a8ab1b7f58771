namespace Duskmoot.Assets;

/// <summary>The format of the text files in <c>content/art</c>: one <c>key: words</c> a line, <c>//</c> for comments.</summary>
internal static class ArtFile
{
    public static IEnumerable<ArtLine> Read(string path) => Parse(BuiltIn.ReadText(path), path);

    public static IEnumerable<ArtLine> Parse(string content, string path) =>
        content
            .Split('\n')
            .Select((text, index) => (Text: text.Split("//")[0].Trim(), Place: $"{path}:{index + 1}"))
            .Where(line => line.Text.Length > 0)
            .Select(line =>
                line.Text.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var body]
                    ? new ArtLine(key, body, line.Place)
                    : throw new FormatException($"{line.Place}: expected 'key: words'.")
            );
}

/// <summary>A line of an <see cref="ArtFile" />, with its file and line number for error messages.</summary>
internal sealed record ArtLine(string Key, string Body, string Place)
{
    /// <summary>Hands the line's words to <paramref name="parse" />, and names the line if that fails.</summary>
    public T Parse<T>(Func<string[], T> parse)
    {
        try
        {
            return parse(Body.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
        catch (FormatException error)
        {
            throw new FormatException($"{Place}: {error.Message}", error);
        }
    }
}
