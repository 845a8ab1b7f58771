using SkiaSharp;

namespace Duskmoot.Client;

// The window's own colour, in which its marks, motes and lines are drawn whoever is shown.
public sealed partial class ProfileManager
{
    /// <summary>The colour of the window: red 1, green 0.6627451, blue 0.</summary>
    public static readonly SKColor ThemeColor = new(255, 169, 0);

    // Each mote takes a hue this far to either side of the colour's, at its saturation and value.
    private const float ThemeHueSpread = 0.05f;

    // Glints that keep rising over the level, a few at a time.
    private static readonly Emitter LevelMotes = Emitters.Twinkles(ThemeColor) with
    {
        Burst = 0,
        Delay = 0,
        Rate = 2.5f,
        Prewarm = true,
        Attached = true,
        Area = SpawnArea.Disc(64),
        Life = (1.2f, 2.2f),
        Size = (14, 30),
        Wind = new(0, 14),
        Spin = (-30, 30),
        AlphaOverLife = [0, 1, 1, 0],
        Heat = 0.7f,
    };

    /// <summary>Pictures that take the colour.</summary>
    public List<Drawing> colorImages { get; } = [];

    /// <summary>Particles whose motes are born in shades of the colour.</summary>
    public List<ParticleSystem> colorParticles { get; } = [];

    /// <summary>Lines that are drawn in the colour.</summary>
    public List<Drawing> colorLines { get; } = [];

    /// <summary>Paints the window's marks, motes and lines in its colour.</summary>
    private void ShowColorTheme()
    {
        foreach (var image in colorImages)
            image.Tint = ThemeColor;
        var shades = ThemeShades();
        foreach (var particles in colorParticles)
            particles.Restyle(emitter => emitter with { Color = shades });
        foreach (var line in colorLines)
            line.Tint = ThemeColor;
    }

    /// <summary>The two ends of the colour's shades, between which each mote takes a blend of its own.</summary>
    public static SKColor[] ThemeShades()
    {
        ThemeColor.ToHsv(out var hue, out var saturation, out var value);
        return [Shade(-ThemeHueSpread), Shade(ThemeHueSpread)];

        SKColor Shade(float by) => SKColor.FromHsv(Util.FloatRotate(hue / 360 + by, 0, 1) * 360, saturation, value);
    }
}
