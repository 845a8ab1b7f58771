namespace Duskmoot.Engine;

/// <summary>Tells web addresses from everything else that a text could name.</summary>
public static class WebAddress
{
    /// <summary>The absolute http or https address in <paramref name="text"/>, or null.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>
    /// The web address that a person would read in <paramref name="text"/>: an absolute one, or a host name with a dot
    /// and no scheme, as www.example.org/news, which is taken as https. A path, a file or a command stays null.
    /// </summary>
    public static Uri? ParseWritten(string? text)
    {
        if (Parse(text) is { } address)
            return address;
        if (text is not [var first, ..] || !char.IsAsciiLetterOrDigit(first) || text.IndexOfAny([':', '\\']) >= 0)
            return null;
        var host = text.Split('/', '?', '#')[0];
        return
            host.Contains('.')
            && Parse("https://" + text) is { } bare
            && string.Equals(bare.Host, host, StringComparison.OrdinalIgnoreCase)
            ? bare
            : null;
    }
}
