/*
 * Turns paintings into bitmaps and measures how far two runs of pixels differ, pairing them in
 * order and stopping at the shorter run.
 */
using SkiaSharp;

namespace Duskmoot.Assets.Tests;

internal static class Pixels
{
    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    public static SKBitmap ToBitmap(this Painting? painting)
    {
        Assert.NotNull(painting);
        using var image = painting.Paint();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The mean difference of a channel between two runs of pixels, from 0 to 255.</summary>
    public static double Difference(IEnumerable<SKColor> first, IEnumerable<SKColor> second) =>
        first.Zip(second, (a, b) => Channels(a).Zip(Channels(b), (x, y) => Math.Abs(x - y)).Average()).Average();

    public static IEnumerable<SKColor> Column(this SKBitmap bitmap, int x) =>
        Enumerable.Range(0, bitmap.Height).Select(y => bitmap.GetPixel(x, y));

    public static IEnumerable<SKColor> Row(this SKBitmap bitmap, int y) =>
        Enumerable.Range(0, bitmap.Width).Select(x => bitmap.GetPixel(x, y));

    /// <summary>
    /// Colour is weighted by alpha so that invisible colour doesn't count: a red of 200 gives 40 at
    /// alpha 51 and 0 at alpha 0.
    /// </summary>
    private static int[] Channels(SKColor c) =>
        [c.Red * c.Alpha / 255, c.Green * c.Alpha / 255, c.Blue * c.Alpha / 255, c.Alpha];
}
