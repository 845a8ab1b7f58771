using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Layers to build effects from, sized for something about 200 pixels across. Each is one burst unless it says
/// otherwise; for a steady one write <c>with { Burst = 0, Rate = 20 }</c>.
/// </summary>
public static class Emitters
{
    /// <summary>A bloom of light that is gone at once.</summary>
    public static Emitter Flash(params SKColor[] color) =>
        new()
        {
            Burst = 1,
            Limit = 8,
            Color = color,
            Life = 0.45f,
            Size = 420,
            SizeOverLife = [0.5f, 1],
            SizeEase = Ease.OutExpo,
            AlphaOverLife = [1, 0.45f, 0],
            Heat = 1,
        };

    /// <summary>A ring that races outward.</summary>
    public static Emitter Shockwave(params SKColor[] color) =>
        Flash(color) with
        {
            Sprite = ParticleSprites.Ring,
            Life = 0.6f,
            Size = 340,
            SizeOverLife = [0.1f, 1],
            SizeEase = Ease.OutCubic,
            AlphaOverLife = [1, 0.7f, 0],
            Heat = 0.7f,
        };

    /// <summary>A slowly turning sunburst.</summary>
    public static Emitter Rays(params SKColor[] color) =>
        Flash(color) with
        {
            Sprite = ParticleSprites.Rays,
            Life = 1.1f,
            Size = 460,
            Rotation = (0, 360),
            Spin = 25,
            AlphaOverLife = [0.6f, 1, 0.7f, 0.3f, 0],
            Heat = 0.6f,
        };

    /// <summary>A magic circle that opens and turns.</summary>
    public static Emitter Sigil(params SKColor[] color) =>
        Rays(color) with
        {
            Sprite = ParticleSprites.Sigil,
            Life = 1.3f,
            Size = 280,
            Spin = -45,
            AlphaOverLife = [0, 1, 1, 0.9f, 0.5f, 0],
            Heat = 0.35f,
        };

    /// <summary>A column of light.</summary>
    public static Emitter Pillar(params SKColor[] color) =>
        Flash(color) with
        {
            Sprite = ParticleSprites.Shaft,
            Life = 1,
            Size = 520,
            Offset = new(0, -130),
            Pivot = new(0.5f, 0),
            AlphaOverLife = [0.5f, 1, 0.7f, 0.3f, 0],
            Heat = 0.7f,
        };

    /// <summary>Flickering bolts that strike the middle from above.</summary>
    public static Emitter Lightning(params SKColor[] color) =>
        new()
        {
            Burst = 4,
            Even = true,
            Delay = (-0.04f, 0.3f),
            Color = color,
            Sprite = ParticleSprites.Bolt,
            Variants = ParticleSprites.Variants,
            Life = 0.2f,
            Size = 520,
            Pivot = new(0.5f, 0.03f),
            Rotation = (-9, 9),
            Heat = 1,
        };

    /// <summary>The cut of a blade.</summary>
    public static Emitter Slash(params SKColor[] color) =>
        Flash(color) with
        {
            Sprite = ParticleSprites.Slash,
            Rotation = 55,
            Spin = -70,
            Size = 380,
            AlphaOverLife = [1, 0.9f, 0],
        };

    /// <summary>Hot streaks that fly apart and drop.</summary>
    public static Emitter Sparks(params SKColor[] color) =>
        new()
        {
            Burst = 28,
            Color = color,
            Sprite = ParticleSprites.Dot,
            Life = (0.35f, 0.85f),
            Size = (7, 13),
            SizeOverLife = [1, 0.8f, 0.2f],
            Speed = (300, 1100),
            Drag = 4,
            Gravity = 520,
            Stretch = 0.13f,
            Heat = 0.6f,
        };

    /// <summary>Specks that drift upward.</summary>
    public static Emitter Embers(params SKColor[] color) =>
        new()
        {
            Burst = 26,
            Delay = (0, 0.5f),
            Color = color,
            Area = SpawnArea.Disc(85),
            Life = (0.8f, 1.5f),
            Size = (16, 36),
            SizeOverLife = [0.6f, 1, 0.8f, 0.3f],
            Speed = (5, 35),
            Gravity = -130,
            Sway = 12,
            AlphaOverLife = [0, 1, 1, 1, 0],
            Twinkle = 0.35f,
            Heat = 1,
        };

    /// <summary>Glints that come and go.</summary>
    public static Emitter Twinkles(params SKColor[] color) =>
        new()
        {
            Burst = 18,
            Delay = (0, 0.7f),
            Color = color,
            Sprite = ParticleSprites.Sparkle,
            Area = SpawnArea.Disc(110),
            Life = (0.45f, 0.85f),
            Size = (30, 76),
            SizeOverLife = [0, 1, 0.6f, 0],
            Wind = new(0, 22),
            Spin = (-40, 40),
            AlphaOverLife = [1],
            Heat = 0.9f,
        };

    /// <summary>Tongues of fire.</summary>
    public static Emitter Flames(params SKColor[] color) =>
        new()
        {
            Burst = 30,
            Delay = (0, 0.7f),
            Color = color,
            Sprite = ParticleSprites.Flame,
            Variants = ParticleSprites.Variants,
            Area = SpawnArea.Box(150, 30),
            Offset = new(0, -45),
            Life = (0.5f, 0.8f),
            Size = (100, 180),
            Aspect = 0.8f,
            SizeOverLife = [0.5f, 1, 0.85f, 0.35f],
            Speed = (50, 150),
            Direction = (85, 95),
            Gravity = -330,
            Attraction = 130,
            Rotation = (-10, 10),
            AlphaOverLife = [0, 0.6f, 0.5f, 0.3f, 0],
            Heat = 0.08f,
        };

    /// <summary>Billows that spread and thin out. They cover what is behind, so they can be dark.</summary>
    public static Emitter Smoke(params SKColor[] color) =>
        new()
        {
            Burst = 14,
            Color = color,
            Sprite = ParticleSprites.Smoke,
            Variants = ParticleSprites.Variants,
            Area = SpawnArea.Disc(40),
            Life = (0.9f, 1.5f),
            Size = (130, 210),
            SizeOverLife = [0.45f, 1],
            SizeEase = Ease.OutCubic,
            Outward = (90, 330),
            Drag = 3.2f,
            Gravity = -70,
            Rotation = (0, 360),
            Spin = (-40, 40),
            AlphaOverLife = [0.7f, 0.9f, 0.7f, 0.35f, 0],
            Additive = false,
        };

    /// <summary>Streaks drawn into the middle.</summary>
    public static Emitter Gather(params SKColor[] color) =>
        Sparks(color) with
        {
            Burst = 40,
            Delay = (0, 0.4f),
            Area = SpawnArea.Ring((150, 175)),
            Life = 0.5f,
            Speed = 0,
            Drag = 0,
            Gravity = 0,
            Attraction = 1200,
            Orbit = 110,
            SizeOverLife = [0.6f, 1],
            AlphaOverLife = [0, 1, 1, 0.8f],
        };

    /// <summary>Three lights with tails that wind their way up.</summary>
    public static Emitter Helix(params SKColor[] color) =>
        new()
        {
            Burst = 3,
            Even = true,
            Color = color,
            Area = SpawnArea.Ring(100),
            Offset = new(0, -95),
            Life = 1.1f,
            Size = 60,
            Orbit = 480,
            Flatten = 0.3f,
            Outward = -30,
            Wind = new(0, 200),
            AlphaOverLife = [0, 1, 1, 1, 1, 0],
            Heat = 1,
            Wake = Tail(color),
        };

    /// <summary>Not a burst: a fading tail for a system that moves, or for a <see cref="Emitter.Wake"/>.</summary>
    public static Emitter Tail(params SKColor[] color) =>
        new()
        {
            Spacing = 4,
            Color = color,
            Life = 0.4f,
            Size = 44,
            SizeOverLife = [1, 0.4f],
            AlphaOverLife = [0.55f, 0],
        };

    /// <summary>Solid bits that are tossed up and tumble down: shards, leaves, coins.</summary>
    public static Emitter Debris(Sprite sprite, params SKColor[] color) =>
        new()
        {
            Burst = 18,
            Color = color,
            Sprite = sprite,
            Area = SpawnArea.Disc(30),
            Life = (0.8f, 1.3f),
            Size = (20, 38),
            Speed = (200, 560),
            Direction = (10, 170),
            Drag = 2.2f,
            Gravity = 750,
            Rotation = (0, 360),
            Spin = (-300, 300),
            Flutter = (0.5f, 2),
            AlphaOverLife = [1, 1, 1, 1, 0],
            Additive = false,
        };

    /// <summary>Small pictures that pop up and float away: hearts, bubbles, notes.</summary>
    public static Emitter Floaters(Sprite sprite, params SKColor[] color) =>
        new()
        {
            Burst = 12,
            Delay = (0, 0.6f),
            Color = color,
            Sprite = sprite,
            Area = SpawnArea.Box(150, 120),
            Offset = new(0, -25),
            Life = (0.8f, 1.3f),
            Size = (26, 50),
            SizeOverLife = [0, 1],
            SizeEase = Ease.OutExpo,
            Wind = new(0, 70),
            Gravity = -50,
            Sway = 12,
            Rotation = (-18, 18),
            AlphaOverLife = [1, 1, 1, 0],
            Additive = false,
        };

    /// <summary>One large picture that swells and fades.</summary>
    public static Emitter Emblem(Sprite sprite, params SKColor[] color) =>
        new()
        {
            Burst = 1,
            Limit = 8,
            Color = color,
            Sprite = sprite,
            Life = 1,
            Size = 140,
            SizeOverLife = [0.2f, 1],
            SizeEase = Ease.OutElastic,
            Wind = new(0, 30),
            AlphaOverLife = [1, 1, 1, 0],
            Additive = false,
        };
}
