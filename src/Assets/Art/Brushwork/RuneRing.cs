/*
 * Collects two circles and a ring of picked letters in one path, then traces it with a pen, so
 * that the result is an area to fill and not a set of lines. Each letter takes one pick from
 * chance, so an equal seed and count repeat the ring.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A circle of made-up script between two lines.</summary>
internal static class RuneRing
{
    private static readonly string[] Letters =
    [
        "M0-5V5M0-5L3-2M0-1L3 2",
        "M-2-5V5M-2-3L3 0L-2 3",
        "M0-5V5M-3-5L0-1L3-5",
        "M-3-5L3 5M3-5L-3 5",
        "M0-5V5M-3-2L0-5L3-2",
        "M2-5L-2-1L2 1L-2 5",
        "M0-5L3-2L-3 5M0-5L-3-2L3 5",
        "M-3 5V-5L3-1V5M3-5L-3-1",
        "M0-4L3 0L0 4L-3 0Z",
    ];

    /// <summary>A ring around the origin with the given outer radius.</summary>
    public static SKPath Of(float radius, Chance chance, int letters = 26)
    {
        // A radius of 100 with 26 letters gives a band 16 high, in which a 10-unit stem is 9.5
        // long.
        var height = radius * 4.2f / letters;
        return Shapes
            .Build(path =>
            {
                path.AddCircle(0, 0, radius);
                path.AddCircle(0, 0, radius - height);
                for (var i = 0; i < letters; i++)
                {
                    var heading = 360f * i / letters;
                    var place = Shapes.Polar(heading, radius - height / 2);
                    path.AddPath(Shapes.Svg(chance.Pick(Letters)).At(place.X, place.Y, height / 17, heading), 0, 0);
                }
            })
            .Traced(height * 0.075f);
    }
}
