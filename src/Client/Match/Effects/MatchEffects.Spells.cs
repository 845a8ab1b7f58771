/*
 * Defines the effects of spells, grouped by whether they are cast on a shop card, without a target
 * or in a fight. Each is built from emitters when first read and kept from then on, while each
 * playing gets its own particle system. A "with" copies the factory's emitter and changes just the
 * named settings. Where particles travel to a point, as in blizzard and fireball, offset, speed
 * and life belong together: blizzard's move 950 × 0.42 = 399 down and to the left, which brings
 * the centre of their box close to the middle.
 */
using SkiaSharp;
using static Duskmoot.Engine.Emitters;

namespace Duskmoot.Client;

// The effects of spells.
public static partial class MatchEffects
{
    // Cast on a card in the shop.
    public static Effect particleSpellTargetableBuff => field ??= new(Flash(Azure), Helix(Azure), Twinkles(Pearl));

    /// <summary>
    /// No settings are overridden here, so a change to one of these factories in Emitters changes
    /// this effect too.
    /// </summary>
    public static Effect beauties =>
        field ??= new(Flash(Orchid), Floaters(ParticleSprites.Heart, Blush), Twinkles(Orchid));

    public static Effect burningFist => field ??= new(Flames(Blaze), Emblem(Glyph("fire-punch"), Honey));

    public static Effect blazeGlory => field ??= new(Rays(Blaze), Flames(Gilt), Sparks(Gilt));

    /// <summary>
    /// The smoke is faded so that the bubbles remain visible through it.
    /// </summary>
    public static Effect monsterBrew =>
        field ??= new(Smoke(Venom.Faded(0.6f)), Floaters(ParticleSprites.Bubble, Spring));

    public static Effect treantGrowth => field ??= new(Helix(Verdant), Debris(ParticleSprites.Leaf, Verdant, Spring));

    /// <summary>
    /// The dark counterpart of paintingGood: smoke and a devil's mask here, rays and an angel's
    /// outfit there.
    /// </summary>
    public static Effect paintingEvil =>
        field ??= new(Smoke(Gloom), Gather(Amethyst), Emblem(Glyph("devil-mask"), Amethyst));

    public static Effect paintingGood => field ??= new(Rays(Gilt), Emblem(Glyph("angel-outfit"), SKColors.White));

    /// <summary>
    /// The emblem tells which stat grows: a heart here, a broadsword in giantAttack.
    /// </summary>
    public static Effect giantHp =>
        field ??= new(Shockwave(Crimson), Emblem(ParticleSprites.Heart, Crimson), Embers(Crimson));

    public static Effect giantAttack =>
        field ??= new(Shockwave(Gilt), Emblem(Glyph("broadsword"), Honey), Sparks(Gilt));

    public static Effect knighthood => field ??= new(Pillar(Azure), Emblem(Glyph("crown"), Honey), Twinkles(Gilt));

    // Cast without a target.
    public static Effect blessing =>
        field ??= new(
            Pillar(Gilt) with
            {
                Burst = 5,
                Even = true,
                Area = SpawnArea.Line(new(-400, -60), new(400, -60)),
                Delay = (0, 0.4f),
            },
            Twinkles(Gilt) with
            {
                Burst = 50,
                Area = SpawnArea.Box(950, 420),
            }
        );

    /// <summary>
    /// Three colours and a size range vary the sweets, which all share one glyph.
    /// </summary>
    public static Effect delicacy =>
        field ??= new(Flash(Orchid), Debris(Glyph("wrapped-sweet"), Blush, Honey, Pearl) with { Size = (36, 60) });

    public static Effect wish => field ??= new(Rays(Azure), Emblem(ParticleSprites.Star, Honey), Twinkles(Gilt, Azure));

    // Cast in a fight.
    public static Effect blizzard =>
        field ??= new(
            new Emitter
            {
                Burst = 46,
                Delay = (0, 0.7f),
                Color = [Blaze, Gilt],
                Area = SpawnArea.Box(1200, 900),
                Offset = new(200, 380),
                Direction = 242,
                Speed = 950,
                Life = 0.42f,
                Size = 46,
                Stretch = 0.2f,
                AlphaOverLife = [0, 1, 1],
                Heat = 0.9f,
                Finale = [Sparks(Blaze) with { Burst = 4, Speed = (120, 420) }],
            }
        );

    /// <summary>
    /// Names differ by case alone: this property is the whole effect, while Lightning is the
    /// factory from Emitters that makes its first layer.
    /// </summary>
    public static Effect lightning => field ??= new(Lightning(Azure), Shockwave(Azure), Sparks(Azure, Pearl));

    /// <summary>
    /// Dust and stones share a width of 850 so that both rise from the same stretch of ground.
    /// Their delays stagger them, the stones going on for slightly longer, 0.4 against 0.3.
    /// </summary>
    public static Effect earthquake =>
        field ??= new(
            Smoke(Earth.Faded(0.7f)) with
            {
                Burst = 26,
                Area = SpawnArea.Box(850, 40),
                Offset = new(0, -70),
                Delay = (0, 0.3f),
            },
            Debris(ParticleSprites.Shard, Earth, Honey) with
            {
                Burst = 50,
                Area = SpawnArea.Box(850, 60),
                Delay = (0, 0.4f),
            }
        );

    /// <summary>
    /// The emitters after the colour are the comet's finale, not layers that start with it. Comet
    /// begins 450 below the middle and climbs at 1000 for 0.45, which is 1000 × 0.45 = 450, so the
    /// finale bursts in the centre. Changing its speed, life or offset alone would move the burst.
    /// </summary>
    public static Effect fireball =>
        field ??= new(
            Comet(Blaze, Flash(Blaze) with { Size = 560 }, Flames(Blaze) with { Delay = (0, 0.3f) }, Sparks(Gilt))
        );

    /// <summary>
    /// The dark hammer must stay listed before the steel one, since it has to lie behind it.
    /// </summary>
    public static Effect smite =>
        field ??= new(
            Pillar(Gilt) with
            {
                Size = 760,
            },
            Shockwave(Gilt),
            Sparks(Gilt),
            // Gold on golden light washes out: a dark cut-out behind a steel head keeps the hammer readable.
            Emblem(Glyph("thor-hammer"), Gloom) with
            {
                Size = 176,
            },
            Emblem(Glyph("thor-hammer"), Steel)
        );

    public static Effect apple => field ??= new(Smoke(Venom.Faded(0.6f)), Emblem(Glyph("shiny-apple"), Crimson));

    /// <summary>
    /// The smoke is held to 8 puffs, leaving the gathering particles and the withered leaves in
    /// view.
    /// </summary>
    public static Effect shrivel =>
        field ??= new(Gather(Venom), Smoke(Gloom) with { Burst = 8 }, Debris(ParticleSprites.Leaf, Earth, Venom));

    /// <summary>
    /// Zero gravity keeps the fog hanging, and the range of lives makes it thin out gradually
    /// instead of vanishing at once.
    /// </summary>
    public static Effect fog => field ??= new(Smoke(Mist) with { Burst = 20, Life = (1.4f, 2.2f), Gravity = 0 });

    public static Effect pigo =>
        field ??= new(Smoke(Amethyst.Faded(0.6f)), Twinkles(Orchid), Emblem(Glyph("pig"), Blush));

    /// <summary>
    /// The ring is wide and the wings start all over a 900 by 380 box, so the effect covers the
    /// board rather than one card.
    /// </summary>
    public static Effect ride =>
        field ??= new(
            Shockwave(Azure) with
            {
                Size = 1200,
                Life = 1,
            },
            Floaters(Glyph("feathered-wing"), SKColors.White, Honey) with
            {
                Burst = 22,
                Size = (50, 90),
                Area = SpawnArea.Box(900, 380),
            }
        );

    /// <summary>A light that rises from below, from the caster's side, and bursts in the middle.</summary>
    private static Emitter Comet(SKColor color, params Emitter[] burst) =>
        new()
        {
            Burst = 1,
            Color = [color],
            Offset = new(0, -450),
            Direction = 90,
            Speed = 1000,
            Life = 0.45f,
            Size = 190,
            AlphaOverLife = [0, 1, 1],
            Heat = 1,
            Wake = Tail(color) with { Size = 120, Spacing = 10 },
            Finale = burst,
        };
}
