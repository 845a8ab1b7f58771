using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// White pictures for particles to colour, each computed on first use. Those with a direction point up.
/// </summary>
public static class ParticleSprites
{
    /// <summary>
    /// How many pictures <see cref="Smoke"/>, <see cref="Flame"/> and <see cref="Bolt"/> hold in a row.
    /// </summary>
    public const int Variants = 4;

    /// <summary>Light with a bright heart.</summary>
    public static Sprite Glow => field ??= Light(96, p => 0.55f * Bell(p.Length(), 0.26f) + 0.5f * Haze(p.Length()));

    /// <summary>A speck with a firm edge; stretched, it is a streak.</summary>
    public static Sprite Dot => field ??= Light(32, p => Bell(p.Length(), 0.4f) * 1.5f + 0.2f * Haze(p.Length()));

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle =>
        field ??= Light(96, p => Spike(p.X, p.Y) + Spike(p.Y, p.X) + Bell(p.Length(), 0.13f) + 0.3f * Haze(p.Length()));

    /// <summary>A wave front with a haze inside.</summary>
    public static Sprite Ring =>
        field ??= Light(256, p => 0.4f * Bell(p.Length() - 0.9f, 0.02f) + 0.6f * Front(p.Length() - 0.9f, 0.2f));

    /// <summary>A sunburst.</summary>
    public static Sprite Rays =>
        field ??= Light(
            256,
            p => Haze(p.Length() * p.Length()) * (1 - p.Length()) * Spokes(p) + Bell(p.Length(), 0.15f)
        );

    /// <summary>A column of light that stands on its lower edge.</summary>
    public static Sprite Shaft =>
        field ??= Light(128, p => Column(p.X * 3) * Step(-1, -0.75f, p.Y) * Step(1, -0.6f, p.Y), aspect: 1 / 3f);

    /// <summary>The arc that a blade or a claw leaves.</summary>
    public static Sprite Slash => field ??= Light(192, Arc);

    public static Sprite Bubble =>
        field ??= Light(
            64,
            p => 0.75f * Front(p.Length() - 0.85f, 0.22f) + Bell(Vector2.Distance(p, new(-0.35f, 0.4f)), 0.15f)
        );

    /// <summary>Holds <see cref="Variants"/> puffs.</summary>
    public static Sprite Smoke => field ??= Light(96, Puff, Variants);

    /// <summary>Holds <see cref="Variants"/> tongues.</summary>
    public static Sprite Flame => field ??= Light(96, Tongue, Variants);

    /// <summary>Holds <see cref="Variants"/> bolts, each ending in the middle of its lower edge.</summary>
    public static Sprite Bolt => field ??= ParticleFigures.Bolts(Variants);

    /// <summary>A magic circle.</summary>
    public static Sprite Sigil => field ??= ParticleFigures.Sigil();

    public static Sprite Snowflake => field ??= ParticleFigures.Snowflake();

    public static Sprite Star =>
        field ??= ParticleFigures.Solid("M32 4L40 23L60 24L44 38L49 58L32 47L15 58L20 38L4 24L24 23Z");

    public static Sprite Heart => field ??= ParticleFigures.Solid("M32 57C-12 26 16-6 32 19C48-6 76 26 32 57Z");

    public static Sprite Leaf =>
        field ??= ParticleFigures.Solid("M34 4C54 22 50 44 33 52L31 61L29 52C12 40 16 20 34 4Z");

    public static Sprite Drop =>
        field ??= ParticleFigures.Solid("M32 60C26 44 17 33 17 21A15 15 0 0 1 47 21C47 33 38 44 32 60Z");

    public static Sprite Shard => field ??= ParticleFigures.Solid("M34 3L47 34L30 61L19 26Z");

    public static Sprite Square => field ??= ParticleFigures.Solid("M12 6H52V58H12Z");

    private static float Bell(float distance, float width) => MathF.Exp(-distance * distance / (width * width));

    private static float Haze(float radius) => radius < 1 ? (1 - radius) * (1 - radius) : 0;

    private static float Step(float from, float to, float value) => Ease.InOutSine.At((value - from) / (to - from));

    /// <summary>Sharp ahead of 0, and trailing off behind it.</summary>
    private static float Front(float distance, float tail) =>
        distance > 0 ? Bell(distance, 0.045f) : MathF.Exp(distance / tail * 1.5f);

    private static float Spike(float along, float across) =>
        Math.Max(0, 1 - Math.Abs(along)) * Bell(across, 0.02f + 0.1f * Haze(Math.Abs(along)));

    private static float Column(float across) => 0.6f * Bell(across, 0.25f) + 0.5f * Step(1, 0, Math.Abs(across));

    private static float Spokes(Vector2 p)
    {
        var angle = MathF.Atan2(p.Y, p.X);
        var unevenness = Noise.At(angle / MathF.Tau + 0.5f, 0.4f, 5, 5);
        return 0.1f + 1.5f * Step(0.2f, 0.65f, 0.6f * unevenness + 0.2f * MathF.Sin(13 * angle));
    }

    private static float Arc(Vector2 p)
    {
        var body = Math.Max(0, 1 - p.X * p.X / 0.85f);
        var beyond = Vector2.Distance(p, new(0, -1)) - 1.2f;
        return body * (beyond > 0 ? Bell(beyond, 0.025f) : 1.2f * MathF.Exp(beyond / (0.01f + 0.13f * body)));
    }

    private static float Puff(Vector2 p, int variant)
    {
        var billow = Noise.At((p.X + 1) * 0.5f, (p.Y + 1) * 0.5f, 10 + variant, 4);
        return Step(1, 0.45f, p.Length() * (1 + 0.6f * (1 - billow))) * (0.1f + 1.3f * billow);
    }

    private static float Tongue(Vector2 p, int variant)
    {
        var up = (p.Y + 1) / 2;
        var bend = 0.3f * up * MathF.Sin(up * 6.5f + variant * 1.7f);
        var halfWidth = 1.45f * MathF.Sqrt(up) * MathF.Pow(1 - up, 1.4f) + 0.01f;
        var streaks = 0.6f + 0.6f * Noise.At((p.X - bend + 2) * 0.8f, up * 0.4f, 20 + variant, 2);
        return Step(1.1f, 0.55f, Math.Abs(p.X - bend) / halfWidth) * Step(0, 0.4f, up) * Step(1, 0.85f, up) * streaks;
    }

    private static Sprite Light(int height, Func<Vector2, float> alphaAt, float aspect = 1) =>
        Light(height, (p, _) => alphaAt(p), 1, aspect);

    /// <param name="alphaAt">The opacity of a variant at a point, with y up and from -1 to 1.</param>
    private static Sprite Light(int height, Func<Vector2, int, float> alphaAt, int variants, float aspect = 1)
    {
        var width = (int)(height * aspect);
        var pixels = new SKColor[width * variants * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, width * variants);
            var point = new Vector2(2 * (column % width) + 1 - width, height - 2 * row - 1) / height;
            pixels[i] = SKColors.White.Faded(alphaAt(point, column / width));
        }
        using var bitmap = new SKBitmap(width * variants, height) { Pixels = pixels };
        return new(SKImage.FromBitmap(bitmap));
    }
}
