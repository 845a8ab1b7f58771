/*
 * Paints the parts of a night sky onto whatever easel the caller gives. The methods do not call
 * each other, so the caller sets the order, such as stars, then moon, then clouds. They keep no
 * state, and the variation comes from the caller's Chance.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The moon, stars and clouds of cards, boards and the home landscape.</summary>
internal static class Heavens
{
    public static void Moon(Easel easel, float x, float y, float radius, Palette palette, Chance chance)
    {
        // From here on the moon has radius 100 around the origin, whatever its real size.
        using var centred = easel.At(x, y, radius / 100);
        easel.Glow(0, 0, 300, palette.Light.Fade(0.55f));
        var disc = Shapes.Circle(0, 0, 100);
        easel.Fill(disc, palette.Light.Fade(0.7f), 9);
        // Glow and halo come before this clip because they reach past the disc; all that follows
        // is cut at its rim.
        using var clip = easel.Inside(disc);
        easel.Flood(Pigment.Radial(-30, -30, 170, 170, palette.At(0.95f), palette.Light, palette.At(0.45f)));
        easel.Veil(Field.Billows(96, 96, 4, 4, chance).Between(0.48f, 0.66f), disc.Bounds, palette.Deep.Fade(0.36f));
        for (var i = 0; i < 11; i++)
        {
            // Steps of 137 degrees with a square-root radius spread the craters evenly. The last
            // lies 26 * √11 ≈ 86 out, so even a radius of 13 stays within 100.
            var place = Shapes.Polar(i * 137, 26 * MathF.Sqrt(i + 1));
            var crater = Shapes.Circle(place.X, place.Y, chance.Between(4, 13));
            easel.Fill(crater.At(1.5f, 1.5f), palette.At(1).Fade(0.45f), 1);
            easel.Fill(crater, palette.At(0.42f).Fade(0.4f), 1);
        }
    }

    /// <summary>Stars that thin out and dim towards the bottom of an area.</summary>
    public static void Stars(Easel easel, SKRect area, Chance chance)
    {
        for (var i = 0; i < area.Width * area.Height / 2600; i++)
        {
            var depth = chance.Between(0, 1);
            var (x, y) = (chance.Between(area.Left + 12, area.Right - 12), area.Top + area.Height * depth);
            // Full strength down to about 55% of the height, then fading to nothing at the bottom.
            var color = Pigment.Cream.Fade(chance.Between(0.35f, 1) * Math.Min(1, 2.2f - 2.2f * depth));
            if (chance.OneIn(36))
                easel.Shine(Shapes.Glint().At(x, y, chance.Between(4, 9)), color, 3);
            else
                easel.Fill(Shapes.Circle(x, y, chance.Between(0.6f, 1.6f)), color);
        }
    }

    /// <summary>Long streaks of cloud, lit from below, that fade towards the area's top and bottom and tile sideways.</summary>
    public static void Clouds(Easel easel, SKRect area, SKColor body, SKColor lit, Chance chance)
    {
        var density = Field.Billows((int)area.Width / 3, (int)area.Height / 2, 5, (int)area.Height / 70, chance, 5);
        // Lowers the density in place before it is thresholded: by 0.4 at the top and bottom
        // edges, 0.025 halfway and nothing in the middle.
        for (var i = 0; i < density.Values.Length; i++)
            density.Values[i] -= 0.4f * MathF.Pow(2f * i / density.Values.Length - 1, 4);

        easel.Veil(density.Between(0.53f, 0.66f), area, lit);
        // Moves only this method's copy of the rectangle. The body sits 7 higher, leaving the lit
        // layer showing below it.
        area.Offset(0, -7);
        easel.Veil(density.Between(0.53f, 0.72f), area, body);
    }
}
