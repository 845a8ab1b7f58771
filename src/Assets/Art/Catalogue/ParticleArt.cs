/*
 * Makes white sprites for effects to tint. Of fixes a name and a size for the shape and returns a
 * Painting; when that is painted, Paint draws on a grid from -100 to 100 in both directions,
 * whatever the size. Shapes that need shading of their own have a case in Paint, and the others
 * are an Outline drawn through Bloom.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The soft white shapes that effects tint and emit. Those with a direction point up.</summary>
public enum ParticleShape
{
    Glow,
    Dot,
    Spark,
    Streak,
    Star,
    Smoke,
    Ring,
    Rays,
    Runes,
    Bubble,
    Leaf,
    Flame,
    Heart,
    Drop,
    Shard,
    Feather,
    Snowflake,
    Slash,
    Arrow,
}

/// <summary>White sprites for particles and glows.</summary>
public static class ParticleArt
{
    private static readonly SKColor White = Pigment.White;

    /// <summary>The shape on a square of 64 units, or of 256 for the kinds that are shown large.</summary>
    public static Painting Of(ParticleShape shape)
    {
        var size = shape is ParticleShape.Ring or ParticleShape.Rays or ParticleShape.Runes or ParticleShape.Slash
            ? 256
            : 64;
        return new(
            $"Particles/{shape.Word()}",
            size,
            size,
            easel =>
            {
                // Puts the origin in the middle and makes 200 units span the square: the scale is
                // 0.32 for a size of 64 and 1.28 for 256.
                using var centred = easel.At(size / 2f, size / 2f, size / 200f);
                Paint(easel, shape);
            }
        );
    }

    private static void Paint(Easel easel, ParticleShape shape)
    {
        switch (shape)
        {
            case ParticleShape.Glow:
                easel.Haze(0, 0, 100, 100, White);
                break;
            case ParticleShape.Smoke:
                PaintSmoke(easel);
                break;
            case ParticleShape.Ring:
                easel.Fill(Shapes.Circle(0, 0, 88), Hollow(88, 0.55f));
                Bloom(easel, Shapes.Circle(0, 0, 88).Traced(3), 3);
                break;
            case ParticleShape.Bubble:
                easel.Fill(Shapes.Circle(0, 0, 92), Hollow(92, 0.9f));
                easel.Fill(Shapes.Oval(0, 0, 24, 11).At(-42, -50, 1, -40), White, 3);
                break;
            case ParticleShape.Rays:
                // The points reach out to 190, far beyond the square, but the gradient is clear
                // from 100 on, so the rays fade out before the edge can cut them.
                easel.Fill(
                    Shapes.Star(14, 190, 16),
                    Pigment.Radial(0, 0, 100, 100, White, White.Fade(0.5f), White.Fade(0)),
                    1
                );
                break;
            case ParticleShape.Runes:
                Bloom(easel, RuneRing.Of(92, new("runes")), 2);
                break;
            case ParticleShape.Slash:
                // Two curves between the same end points make a crescent: at the middle they pass
                // y = -30 and y = -8, so it is 22 units thick there and tapers to nothing at both
                // ends.
                Bloom(easel, Shapes.Svg("M-90 40Q0-100 90 40Q0-56-90 40Z"), 4);
                break;
            case ParticleShape.Flame:
                // A fainter large flame lies behind a smaller full white one set 26 units lower,
                // which puts the bright core near the base.
                easel.Fill(Shapes.Flame().At(0, 0, 80), White.Fade(0.75f), 6);
                easel.Fill(Shapes.Flame().At(0, 26, 46), White, 6);
                break;
            default:
                Bloom(easel, Outline(shape), 9);
                break;
        }
    }

    /// <summary>
    /// Dot takes the last arm, and so would a new shape that has no case here or in Paint. Feather
    /// and snowflake are read from the figures file during painting, which fails with a
    /// FormatException if the name is unknown. The feather is turned before it is fitted, since
    /// turning changes its bounds.
    /// </summary>
    private static SKPath Outline(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Spark => Shapes.Glint().At(0, 0, 96).Plus(Shapes.Glint().At(0, 0, 42, 45)),
            ParticleShape.Streak => Shapes.Svg("M0-82Q20-60 0 94Q-20-60 0-82Z"),
            ParticleShape.Star => Shapes.Star(5, 76, 34).Swollen(4),
            ParticleShape.Leaf => Shapes.Leaf().At(0, 0, 80).Minus(Shapes.Svg("M0-50L4 84H-4Z")),
            ParticleShape.Heart => Shapes.Heart().At(0, 0, 74),
            ParticleShape.Drop => Shapes.Drop().At(0, 0, 76),
            ParticleShape.Shard => Shapes.Svg("M6-84L40 6L-4 82L-34-14Z"),
            ParticleShape.Feather => Figures.Get("feather").At(0, 0, 1, -45).Fitted(0, 0, 164),
            ParticleShape.Snowflake => Figures.Get("snowflake-1").Fitted(0, 0, 160),
            ParticleShape.Arrow => Shapes.Svg("M0-76L62 0H26V74H-26V0H-62Z").Swollen(3),
            _ => Shapes.Circle(0, 0, 58),
        };

    /// <summary>
    /// The falloff is followed by three clear stops and the whole list is reversed, so the middle
    /// stays empty and the white grows to the strength of edge at the radius.
    /// </summary>
    private static SKShader Hollow(float radius, float edge) =>
        Pigment.Radial(
            0,
            0,
            radius,
            radius,
            [.. Pigment.Falloff(White.Fade(edge)).Concat([White.Fade(0), White.Fade(0), White.Fade(0)]).Reverse()]
        );

    /// <summary>
    /// The blurred copy goes underneath, so the shape keeps a sharp white body with a soft halo.
    /// </summary>
    private static void Bloom(Easel easel, SKPath path, float blur)
    {
        easel.Fill(path, White.Fade(0.8f), blur);
        easel.Fill(path, White);
    }

    private static void PaintSmoke(Easel easel)
    {
        // Clear at 98, just inside the square's 100, so the clouds end before the border does.
        var puff = Pigment.Radial(0, 0, 98, 98, White, White.Fade(0.9f), White.Fade(0.4f), White.Fade(0));
        easel.Veil(Field.Billows(96, 96, 4, 4, new("smoke")).Between(0.15f, 0.75f), new(-100, -100, 100, 100), puff);
    }
}
