using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Arithmetic on colours.</summary>
public static class Colors
{
    /// <summary>The colour a fraction of the way to another, alpha included.</summary>
    public static SKColor Mix(this SKColor from, SKColor to, float fraction) =>
        new(
            Channel(float.Lerp(from.Red, to.Red, fraction)),
            Channel(float.Lerp(from.Green, to.Green, fraction)),
            Channel(float.Lerp(from.Blue, to.Blue, fraction)),
            Channel(float.Lerp(from.Alpha, to.Alpha, fraction))
        );

    /// <summary>The colour with its alpha multiplied.</summary>
    public static SKColor Faded(this SKColor color, float alpha) => color.WithAlpha(Channel(color.Alpha * alpha));

    /// <summary>The colour as seen through a tint, alpha included.</summary>
    public static SKColor Times(this SKColor color, SKColor tint) =>
        new(
            Channel(color.Red * tint.Red / 255f),
            Channel(color.Green * tint.Green / 255f),
            Channel(color.Blue * tint.Blue / 255f),
            Channel(color.Alpha * tint.Alpha / 255f)
        );

    /// <summary>Reads <c>#rgb</c>, <c>#rrggbb</c>, <c>#rrggbbaa</c> or a web colour's name; null for anything else.</summary>
    public static SKColor? Parse(string text)
    {
        if (!text.StartsWith('#'))
            return System.Drawing.Color.FromName(text) is { IsKnownColor: true } named
                ? new SKColor((uint)named.ToArgb())
                : null;
        // Skia expects the alpha first.
        string hex = text.Length == 9 ? text[7..] + text[1..7] : text;
        return SKColor.TryParse(hex, out var color) ? color : null;
    }

    private static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
}
