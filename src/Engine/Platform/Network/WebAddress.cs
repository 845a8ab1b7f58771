namespace Duskmoot.Engine;

/// <summary>Tells web addresses from everything else that a text could name.</summary>
public static class WebAddress
{
    /// <summary>The absolute http or https address in <paramref name="text"/>, or null.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
