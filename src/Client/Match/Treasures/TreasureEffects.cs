/*
 * Keeps the particle recipes for treasures as arrays built once, when the class is first used, so
 * callers share the same instances. A recipe starts from an engine emitter and overrides through a
 * with expression just what differs; the steady sparkles go through Glitter.
 */
using SkiaSharp;
using static Duskmoot.Engine.Emitters;

namespace Duskmoot.Client;

/// <summary>The particles of treasure slots and of the picker.</summary>
internal static class TreasureEffects
{
    /// <summary>
    /// Must stay above the arrays: static initialisers run in text order, so an array built earlier
    /// would get the default, fully transparent colour.
    /// </summary>
    public static readonly SKColor Gilt = 0xFFFFA928;

    private static readonly SKColor Genie = 0xFF4FC8FF;

    public static Emitter[] Arrival { get; } =
    [
        Rays(Gilt) with
        {
            Size = 340,
            Life = 2.4f,
        },
        Shockwave(Gilt),
        Twinkles(Theme.Gold, Theme.Cream) with
        {
            Delay = (0, 1.6f),
        },
    ];

    public static Emitter[] Activation { get; } =
    [
        Flash(Gilt) with
        {
            Size = 240,
        },
        Shockwave(Gilt) with
        {
            Size = 220,
        },
        Twinkles(Theme.Gold) with
        {
            Burst = 8,
            Area = SpawnArea.Ring(50),
        },
    ];

    public static Emitter[] Burning { get; } = [Smoke(Theme.Night), Embers(0xFFFF6A1A, Gilt)];

    public static Emitter[] GenieSlot { get; } = [Glitter(Genie, SpawnArea.Ring(50), rate: 8)];

    public static Emitter[] Offer { get; } = [Glitter(Theme.Gold, SpawnArea.Ring(120), rate: 5)];

    public static Emitter[] Rarity { get; } = [Rays(Gilt) with { Rate = 0.8f, Life = 2.6f, Attached = true }];

    public static Emitter[] Hoard { get; } = [Glitter(Gilt, SpawnArea.Box(1800, 900), rate: 14)];

    /// <summary>
    /// Burst is zero, so the particles come from the steady rate alone, spread over the given area.
    /// </summary>
    private static Emitter Glitter(SKColor color, SpawnArea area, float rate) =>
        Twinkles(color) with
        {
            Burst = 0,
            Rate = rate,
            Area = area,
            Size = (16, 36),
        };
}
