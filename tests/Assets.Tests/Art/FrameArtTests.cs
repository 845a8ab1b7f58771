/*
 * Paints an arched frame in three dyes and reads the pixels across its left rim as hue, saturation
 * and value, to check that the metal is shaded and keeps to the dye's hue.
 */
using SkiaSharp;

namespace Duskmoot.Assets.Tests;

public class FrameArtTests
{
    [Theory]
    [InlineData(255, 255, 255)]
    [InlineData(255, 120, 20)]
    [InlineData(99, 20, 255)]
    public void ADyedFrameIsShadedMetalInItsHue(byte red, byte green, byte blue)
    {
        var hue = new SKColor(red, green, blue);
        using var picture = FrameArt.Dyed(CardShape.Arch, hue, Crest.Wings).ToBitmap();

        // Across the left rim, halfway down: the metal's shading runs from deep to light.
        var density = picture.Width / (160 + 2 * FrameArt.Overhang);
        // Density is pixels per unit of the frame, so the scan skips the overhang and covers 8
        // units: 32 pixels at a density of 4. Pixels that are not nearly opaque are dropped,
        // because blended edges would distort the shades.
        var rim = Enumerable
            .Range((int)(FrameArt.Overhang * density), (int)(8 * density))
            .Select(x => picture.GetPixel(x, picture.Height / 2))
            .Where(pixel => pixel.Alpha > 250)
            .ToList();
        // White has no saturation and so no meaningful hue, which is why it is judged by low
        // saturation instead. The hue difference doesn't wrap at 360, which suits the other dyes
        // at about 26 and 260 degrees.
        hue.ToHsv(out var dyeHue, out var dyeSaturation, out _);
        var shades = rim.Select(pixel =>
            {
                pixel.ToHsv(out var h, out var s, out var v);
                return (Hue: h, Saturation: s, Value: v);
            })
            .ToList();

        Assert.True(shades.Max(shade => shade.Value) - shades.Min(shade => shade.Value) > 25, "no shading");
        // The ink of the outline is dark plum whatever the dye.
        Assert.All(
            shades.Where(shade => shade.Value > 30),
            shade =>
                Assert.True(
                    dyeSaturation < 1 ? shade.Saturation < 30 : Math.Abs(shade.Hue - dyeHue) < 12,
                    $"{shade} for {hue}"
                )
        );
    }
}
