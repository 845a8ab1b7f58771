/*
 * Paints a lantern by its hanging point, with the body below it. The light is a separate call, so
 * that a scene can paint it beneath the lantern or in another pass.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A paper lantern hanging from a point.</summary>
internal sealed record Lantern(float X, float Y, float Radius, Palette Palette)
{
    public void Paint(Easel easel)
    {
        // Drawn at radius 10 and scaled: a radius of 15 puts the body's centre 24 below the hook,
        // matching the 1.6 radii in PaintLight.
        using var hook = easel.At(X, Y, Radius / 10);
        var iron = Palette.Ink;
        easel.Stroke(Shapes.Svg("M0 0V6M0 26V33"), 1.1f, iron);
        easel.Fill(Shapes.Box(-4.5f, 4, 4.5f, 28, 1.2f), iron);
        easel.Fill(
            Shapes.Oval(0, 16, 10, 10.5f),
            Pigment.Radial(0, 17, 11, 12, Pigment.Cream, Palette.Light, Palette.Deep)
        );
        foreach (var rib in (float[])[3.2f, 7.4f])
            easel.Stroke(Shapes.Oval(0, 16, rib, 10.3f), 0.45f, Palette.Deep.Fade(0.55f));
    }

    public void PaintLight(Easel easel)
    {
        easel.Glow(X, Y + Radius * 1.6f, Radius * 6.5f, Palette.At(0.5f).Fade(0.3f));
        easel.Glow(X, Y + Radius * 1.6f, Radius * 2.4f, Palette.At(0.8f).Fade(0.55f));
    }
}
