using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Letters as paths, for the few pictures that hold any.</summary>
internal static class Lettering
{
    private static readonly Lazy<SKTypeface> Typeface = new(() =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "Cinzel_900Black.ttf"))
    );

    /// <summary>A text in the title typeface at size 100, its baseline starting on the origin.</summary>
    public static SKPath Title(string text)
    {
        using var font = new SKFont(Typeface.Value, 100) { Hinting = SKFontHinting.None };
        return font.GetTextPath(text);
    }
}
