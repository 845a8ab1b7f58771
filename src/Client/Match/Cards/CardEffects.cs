/*
 * Builds the particle effects of cards by taking presets from Emitters and overriding some of
 * their settings. Each property makes its effect on first use and keeps it, so all callers share
 * one instance, whichever card it plays on. Hit is the exception and builds a new effect per call.
 * The colours and the Edge area are shared between effects, so a change to one of them shows in
 * several.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The particles that a card makes by itself.</summary>
public static class CardEffects
{
    private static readonly SKColor Amber = new(0xFFFF9A1E);
    private static readonly SKColor Ember = new(0xFFFF5A14);
    private static readonly SKColor Azure = new(0xFF3C9CFF);
    private static readonly SKColor Violet = new(0xFF9B4DFF);
    private static readonly SKColor Dusk = new(0xFF1B1230);
    /// <summary>
    /// The leading 78 is the alpha, 120 of 255, so the dust is a little under half opaque before
    /// any fading.
    /// </summary>
    private static readonly SKColor Dust = new(0x78E8D5B0);
    /// <summary>
    /// The rim of an arch at full card size, whatever frame the card wears: effects that use it do
    /// not follow a round or square one.
    /// </summary>
    private static readonly SpawnArea Edge = SpawnArea.Rim(Contour.Arch(), MatchLayout.CardSize);

    /// <summary>
    /// CardDrag plays this on a lifted card only while animations are on, and stops it when the
    /// card is put down.
    /// </summary>
    public static Effect Dragging =>
        field ??= new(
            Emitters.Twinkles(Amber, Theme.Gold) with
            {
                Burst = 0,
                Delay = 0,
                Spacing = 16,
                Size = (18, 44),
                Area = SpawnArea.Disc(70),
            }
        );

    /// <summary>The puff of a card that lands.</summary>
    public static Effect Move =>
        field ??= new(
            Emitters.Smoke(Dust) with
            {
                Burst = 20,
                Area = Edge,
                Size = (50, 90),
                Life = (0.35f, 0.65f),
                Outward = (90, 200),
                Gravity = 0,
                Attached = true,
            }
        );

    /// <summary>
    /// The delays are ranges, which staggers the particles: an ember that waits the full 0.8 and
    /// lives the full 1.1 ends at 1.9.
    /// </summary>
    public static Effect Death =>
        field ??= new(
            Emitters.Smoke(Dusk.Faded(0.7f)) with
            {
                Burst = 8,
                Outward = (30, 120),
                Delay = (0, 0.4f),
            },
            Emitters.Embers(Ember, Amber) with
            {
                Delay = (0, 0.8f),
                Life = (0.6f, 1.1f),
            }
        );

    /// <summary>
    /// Staged by delays: the rays follow at 0.3, then shockwave, debris and the first twinkles
    /// share 0.4 as the moment of the burst. Move those three together, or the burst falls apart.
    /// </summary>
    public static Effect Triple =>
        field ??= new(
            Emitters.Gather(Amber),
            Emitters.Rays(Amber) with
            {
                Delay = 0.3f,
            },
            Emitters.Shockwave(Amber) with
            {
                Delay = 0.4f,
                Size = 440,
            },
            Emitters.Debris(ParticleSprites.Star, Theme.Gold, Amber) with
            {
                Delay = 0.4f,
            },
            Emitters.Twinkles(Amber) with
            {
                Delay = (0.4f, 1.2f),
            }
        );

    /// <summary>The steady glitter of a golden card.</summary>
    public static Effect Golden => field ??= new(Glitter(Amber, rate: 4));

    /// <summary>On an offer that would complete a triple.</summary>
    public static Effect TriplePossible =>
        field ??= new(
            Emitters.Embers(Amber, Theme.Gold) with
            {
                Burst = 0,
                Rate = 34,
                Delay = 0,
                Area = Edge,
                Life = (0.5f, 1),
                Size = (24, 46),
                Attached = true,
            }
        );

    /// <summary>On offers that would make a triple together.</summary>
    public static Effect TripleHighlight => field ??= new(Glitter(Azure, rate: 10));

    /// <summary>
    /// The shards start along the card's outline, not from its middle, so the edge itself seems to
    /// break.
    /// </summary>
    public static Effect ShieldDestroy =>
        field ??= new(
            Emitters.Shockwave(Amber) with
            {
                Life = 0.4f,
            },
            Emitters.Debris(ParticleSprites.Shard, Theme.Gold, Theme.Cream) with
            {
                Area = Edge,
                Outward = 180,
                Speed = (60, 220),
            }
        );

    /// <summary>
    /// A steady haze: 5 puffs a second living 2 seconds on average keep about 10 in view. The alpha
    /// curve begins and ends at 0, so no puff pops in or out.
    /// </summary>
    public static Effect Stealth =>
        field ??= new(
            Emitters.Smoke(Dusk.Faded(0.55f), Violet.Mix(Dusk, 0.65f).Faded(0.5f)) with
            {
                Burst = 0,
                Rate = 5,
                Prewarm = true,
                Attached = true,
                Area = SpawnArea.Box(120, 130),
                Size = (100, 140),
                Life = (1.6f, 2.4f),
                Outward = 10,
                Gravity = -25,
                AlphaOverLife = [0, 0.9f, 0.7f, 0],
            }
        );

    /// <summary>
    /// CardExits plays this in the match's particle container at the card's position, not on the
    /// card, which shrinks away and is destroyed within 0.28 seconds.
    /// </summary>
    public static Effect Sold =>
        field ??= new(
            Emitters.Flash(Amber) with
            {
                Size = 300,
            },
            Emitters.Sparks(Amber, Theme.Gold) with
            {
                Burst = 18,
                Speed = (200, 700),
            }
        );

    /// <summary>
    /// Not kept in a field like the others, since the burst depends on the argument; a kept effect
    /// would repeat the first caller's count.
    /// </summary>
    public static Effect Hit(int sparks) =>
        new(
            Emitters.Flash(Ember) with
            {
                Size = 240,
                Life = 0.25f,
            },
            Emitters.Sparks(Amber, Ember) with
            {
                Burst = sparks,
                Size = (10, 18),
            }
        );

    /// <summary>
    /// With no burst and no delay, the rate alone feeds the glitter. It builds a new emitter per
    /// call, so callers should keep the result, as Golden (rate 4) and TripleHighlight (rate 10)
    /// do.
    /// </summary>
    private static Emitter Glitter(SKColor color, float rate) =>
        Emitters.Twinkles(color) with
        {
            Burst = 0,
            Rate = rate,
            Delay = 0,
            Area = Edge,
            Size = (26, 56),
            Attached = true,
        };
}
