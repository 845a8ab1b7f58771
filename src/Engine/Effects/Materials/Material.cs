using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Named numbers that rework a <see cref="MaterialDrawing"/>. Each effect costs nothing until its number is set. Every
/// number starts at 0, except <see cref="Progress"/>, <see cref="ShineGlow"/> and <see cref="ShineWidth"/>.
/// </summary>
public sealed class Material
{
    /// <summary>Brightens, and casts a halo in the drawing's own colours: 5 is gentle, 40 blazes.</summary>
    public const string Glow = "_Glow";

    /// <summary>Turns the hue, in degrees.</summary>
    public const string HsvShift = "_HsvShift";

    /// <summary>Warps like hot air: 0.2 is subtle, 1 strong.</summary>
    public const string DistortAmount = "_DistortAmount";

    /// <summary>How fast the warp drifts to the right: 5 is lively.</summary>
    public const string DistortTexXSpeed = "_DistortTexXSpeed";

    /// <summary>How fast the warp drifts upward.</summary>
    public const string DistortTexYSpeed = "_DistortTexYSpeed";

    /// <summary>Ripples that spread from the middle: 1 is strong.</summary>
    public const string RoundWaveStrength = "_RoundWaveStrength";

    /// <summary>The ripples' pace: 2 is calm.</summary>
    public const string RoundWaveSpeed = "_RoundWaveSpeed";

    /// <summary>Sways like a banner hung from its top edge, in radians a second.</summary>
    public const string WaveSpeed = "_WaveSpeed";

    /// <summary>Scrolls to the left and wraps around, in widths a second.</summary>
    public const string TextureScrollXSpeed = "_TextureScrollXSpeed";

    /// <summary>Scrolls downward and wraps around, in heights a second.</summary>
    public const string TextureScrollYSpeed = "_TextureScrollYSpeed";

    /// <summary>Shifts to the left and wraps around, in widths.</summary>
    public const string OffsetUvX = "_OffsetUvX";

    /// <summary>Smears sideways: at 1 its six samples lie a 160th of the width apart.</summary>
    public const string MotionBlurDist = "_MotionBlurDist";

    /// <summary>Shakes a second.</summary>
    public const string ShakeUvSpeed = "_ShakeUvSpeed";

    /// <summary>How far it shakes sideways, in hundredths of the width.</summary>
    public const string ShakeUvX = "_ShakeUvX";

    /// <summary>How far it shakes up and down, in hundredths of the height.</summary>
    public const string ShakeUvY = "_ShakeUvY";

    /// <summary>Burns away, from whole at 0 to gone at 1.</summary>
    public const string FadeAmount = "_FadeAmount";

    /// <summary>Splits red from blue, from 0 to 1.</summary>
    public const string ChromAberrAmount = "_ChromAberrAmount";

    /// <summary>Reveals from the left, from hidden at 0 to whole at 1, where it starts.</summary>
    public const string Progress = "_Progress";

    // A revealed part ends in a soft edge of this share of the length, which runs this much ahead of the progress.
    internal const float RevealEdge = 0.15f;
    internal const float RevealLead = 1 + RevealEdge;

    /// <summary>Where a slanted band of light is; it shows between 0 and 1.</summary>
    public const string ShineLocation = "_ShineLocation";

    /// <summary>The band's brightness: 4 at first, 12 dazzles.</summary>
    public const string ShineGlow = "_ShineGlow";

    /// <summary>The band's half width as a share of its way: 0.1 at first.</summary>
    public const string ShineWidth = "_ShineWidth";

    /// <summary>How fast a <see cref="Beam"/> streams toward its end: 0.3 is steady.</summary>
    public const string Noise1ScrollSpeed = "_Noise1ScrollSpeed";

    // Blurring more than this on the CPU would take longer than the motion lasts.
    private const float LargestCpuBlur = 400 * 400;

    /// <summary>Innermost first: each works on the result of those before it.</summary>
    private static readonly MaterialPass[] Passes =
    [
        MotionPasses.Blur,
        MotionPasses.Distort,
        MotionPasses.Ripple,
        MotionPasses.Shake,
        MotionPasses.Confine,
        MotionPasses.Wave,
        LightPasses.ChromaticSplit,
        LightPasses.Glow,
        LightPasses.HueShift,
        LightPasses.Shine,
        LightPasses.Reveal,
        LightPasses.Dissolve,
    ];

    private static readonly string[] Speeds =
    [
        DistortTexXSpeed,
        DistortTexYSpeed,
        RoundWaveSpeed,
        WaveSpeed,
        TextureScrollXSpeed,
        TextureScrollYSpeed,
        ShakeUvSpeed,
    ];

    private readonly Dictionary<string, float> numbers = new()
    {
        [Progress] = 1,
        [ShineGlow] = 4,
        [ShineWidth] = 0.1f,
    };

    private MaterialPass[]? active = [];
    private int revision;

    /// <summary>A number by its name. A name that no effect reads is kept, and changes nothing.</summary>
    public float this[string name]
    {
        get => numbers.GetValueOrDefault(name);
        set
        {
            numbers[name] = float.IsFinite(value) ? value : 0;
            active = null;
            revision++;
        }
    }

    public SKColor ShineColor { get; set; } = SKColors.White;

    /// <summary>The colour of the edge that <see cref="FadeAmount"/> burns.</summary>
    public SKColor BurnColor { get; set; } = 0xFFFF8A2B;

    /// <summary>Whether it changes nothing, so that the node is drawn the plain way.</summary>
    public bool IsIdle => Active.Length == 0 && !Scrolls;

    /// <summary>Equal for as long as nothing is changed.</summary>
    internal (Material, int, SKColor, SKColor) Revision => (this, revision, ShineColor, BurnColor);

    /// <summary>Whether the look changes by itself as time passes.</summary>
    internal bool Moves => Speeds.Any(speed => this[speed] != 0);

    internal bool HidesAll => this[FadeAmount] >= 1 || this[Progress] <= 0;

    /// <summary>Whether it lets anything show through the drawing; the other effects only move or light its pixels.</summary>
    internal bool HidesSome => this[FadeAmount] > 0 || this[Progress] < 1;

    /// <summary>How far along a drawing a <see cref="Progress"/> shows it, to the end of its soft edge, as a share.</summary>
    public static float Revealed(float progress) => Math.Clamp(progress * RevealLead, 0, 1);

    /// <summary>How far the effects go beyond what the node draws by itself.</summary>
    internal float Reach
    {
        get
        {
            var reach = 0f;
            foreach (var pass in Active)
                reach = Math.Max(reach, pass.Reach);
            return reach;
        }
    }

    private bool Scrolls =>
        this[TextureScrollXSpeed] != 0 || this[TextureScrollYSpeed] != 0 || this[OffsetUvX] % 1 != 0;

    private MaterialPass[] Active => active ??= Array.FindAll(Passes, pass => pass.IsOn(this));

    /// <summary>Loads a paint with the source as this material shows it, in box space.</summary>
    internal void Load(SKPaint paint, MaterialSource source, double seconds, bool onCpu)
    {
        var input = new PassInput(this, source, seconds);
        var (left, down) = (input.Phase(this[TextureScrollXSpeed]), input.Phase(this[TextureScrollYSpeed]));
        var shader = Scrolls ? source.Scrolled(left + this[OffsetUvX], down) : null;
        foreach (var pass in Active)
        {
            if (onCpu && pass == MotionPasses.Blur && source.Box.Width * source.Box.Height > LargestCpuBlur)
                continue;
            using var inner = shader;
            shader = pass.Apply(inner ?? source.Shader, input);
        }
        using (shader)
            paint.Shader = shader ?? source.Shader;
    }
}
