using SkiaSharp;

namespace Duskmoot.Assets;

internal enum Terrain
{
    Flat,
    Hills,
    Peaks,
    Dunes,
    Waves,
    Clouds,
    Wall,
}

/// <summary>Where a row of scenery lies and how it is coloured.</summary>
/// <param name="Baseline">The height of the ground.</param>
/// <param name="Size">The height of a tree.</param>
/// <param name="Crest">The colour at the tree tops.</param>
/// <param name="Foot">The colour at and below the ground, where mist gathers.</param>
/// <param name="Rim">The light that catches the upper edges.</param>
internal sealed record Band(float Baseline, float Size, SKColor Crest, SKColor Foot, SKColor Rim)
{
    /// <summary>The distance between two things, as a share of <see cref="Size" />.</summary>
    public float Spacing { get; init; } = 0.42f;

    /// <summary>How much things shrink towards the middle, from 0 to 1, to leave room for a subject.</summary>
    public float Clearing { get; init; }
}

/// <summary>One depth of a scenery: a ground line across the whole easel and the things on it. Its two ends join up.</summary>
internal sealed record SceneryRow(Terrain Terrain, params string[] Things)
{
    public void Paint(Easel easel, Band band, Chance chance)
    {
        var rise = Profile(easel.Width / band.Size, chance);
        float Ground(float x) => band.Baseline - band.Size * rise(x / easel.Width);

        var (parts, windows) = Populate(easel.Width, band, Ground, chance);
        var steps = (int)(easel.Width / band.Size * 90);
        var line = Enumerable.Range(0, steps + 1).Select(i => easel.Width * i / steps);
        parts.Add(
            Shapes.Polygon([
                .. line.Select(x => new SKPoint(x, Ground(x))),
                new(easel.Width, easel.Height),
                new(0, easel.Height),
            ])
        );

        using (easel.At(0, -Math.Min(band.Size * 0.014f, 2)))
            parts.ForEach(part => easel.Fill(part, band.Rim));
        var wash = Pigment.Vertical(
            band.Baseline - band.Size * 0.7f,
            band.Baseline + band.Size * 0.2f,
            band.Crest,
            band.Foot
        );
        parts.ForEach(part => easel.Fill(part, wash));
        windows.ForEach(window => easel.Fill(window, Pigment.Lamplight, band.Size * 0.035f));
        windows.ForEach(window => easel.Fill(window, Pigment.Lamplight.Lighter(0.3f)));
    }

    private (List<SKPath> Parts, List<SKPath> Windows) Populate(
        float width,
        Band band,
        Func<float, float> ground,
        Chance chance
    )
    {
        var (parts, windows) = (new List<SKPath>(), new List<SKPath>());
        var count = Things.Length == 0 ? 0 : Math.Max(2, (int)(width / (band.Size * band.Spacing)));
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f + chance.Around(0.35f)) * width / count;
            var room = 1 - band.Clearing * (1.15f - Math.Abs(2 * x / width - 1) * 1.4f);
            var thing = Silhouettes.Grow(chance.Pick(Things), chance);
            var scale = band.Size / 100 * thing.Scale * room * chance.Between(0.7f, 1.1f);

            // What hangs over one end comes in at the other.
            foreach (
                var place in new[] { x - width, x, x + width }.Where(p => p > -60 * scale && p < width + 60 * scale)
            )
            {
                parts.AddRange(thing.Parts.Select(part => part.At(place, ground(x), scale)));
                if (thing.Windows is { } lit)
                    windows.Add(lit.At(place, ground(x), scale));
            }
        }
        return (parts, windows);
    }

    /// <summary>The ground's rise, in tree heights, at each share of a row that is so many tree heights long.</summary>
    private Func<float, float> Profile(float length, Chance chance)
    {
        var (a, b, c) = (chance.Between(0, 1), chance.Between(0, 1), chance.Between(0, 1));
        float Turns(float t, float wavelength, float phase) =>
            t * Math.Max(1, MathF.Round(length / wavelength)) + phase;
        float Wave(float t, float wavelength, float phase) => MathF.Sin(MathF.Tau * Turns(t, wavelength, phase));
        float Ridge(float t, float wavelength, float phase) => Math.Abs(Turns(t, wavelength, phase) % 1 * 2 - 1);
        float Dome(float t, float wavelength, float phase) => MathF.Sqrt(1 - MathF.Pow(Ridge(t, wavelength, phase), 2));

        return Terrain switch
        {
            Terrain.Hills => t => 0.09f * Wave(t, 4.3f, a) + 0.04f * Wave(t, 1.7f, b),
            Terrain.Peaks => t =>
                0.42f * Ridge(t, 1.9f, a) + 0.22f * Ridge(t, 0.83f, b) + 0.05f * Ridge(t, 0.23f, c) - 0.12f,
            Terrain.Dunes => t => 0.2f * MathF.Pow(Ridge(t, 2.6f, a), 1.6f) + 0.05f * Wave(t, 1.9f, b) - 0.05f,
            Terrain.Waves => t => 0.13f * (1 - Dome(t, 0.55f, a)) + 0.035f * Wave(t, 1.8f, b),
            Terrain.Clouds => t =>
                Math.Max(0.24f * Dome(t, 0.7f, a), 0.08f + 0.12f * Dome(t, 0.33f, b)) + 0.1f * Wave(t, 2.4f, c) - 0.1f,
            Terrain.Wall => t => Ridge(t, 0.2f, a) > 0.45f ? 0.2f : 0.13f,
            _ => _ => 0,
        };
    }
}
