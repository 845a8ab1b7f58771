using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The colours that all art shares, and the ways to mix and grade them.</summary>
internal static class Pigment
{
    /// <summary>The darkest dark: a plum black, because shadows at dusk are never grey.</summary>
    public static readonly SKColor Night = new(0xff0f0918);
    public static readonly SKColor Cream = new(0xfffffaea);
    public static readonly SKColor Lamplight = new(0xffffc666);
    public static readonly SKColor White = SKColors.White;

    public static SKColor Fade(this SKColor color, float opacity) =>
        color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1)));

    public static SKColor Mix(this SKColor from, SKColor to, float share)
    {
        return new(
            Channel(from.Red, to.Red),
            Channel(from.Green, to.Green),
            Channel(from.Blue, to.Blue),
            Channel(from.Alpha, to.Alpha)
        );

        byte Channel(byte a, byte b) => (byte)(float.Lerp(a, b, Math.Clamp(share, 0, 1)) + 0.5f);
    }

    public static SKColor Darker(this SKColor color, float share) => color.Mix(Night, share);

    public static SKColor Lighter(this SKColor color, float share) => color.Mix(Cream, share);

    /// <summary>A gradient whose colours are evenly spaced from <paramref name="top" /> down.</summary>
    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new(0, top), new(0, bottom), colors);

    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);

    /// <summary>An elliptic gradient whose colours are evenly spaced from the centre out.</summary>
    public static SKShader Radial(float x, float y, float radiusX, float radiusY, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(
            SKPoint.Empty,
            1,
            colors,
            null,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(radiusX, radiusY, x, y)
        );

    /// <summary>Gradient stops that die away as light does, without a visible edge.</summary>
    public static SKColor[] Falloff(SKColor color) =>
        [color, color.Fade(0.72f), color.Fade(0.4f), color.Fade(0.17f), color.Fade(0.05f), color.Fade(0)];
}
