/*
 * Defines the effects of blows, of particular cards and of a fight's result, each as a stack of
 * emitters. An effect is built when its property is first read and then kept, so later reads
 * return the same object. Playing it makes a new ParticleSystem from those shared layers, which
 * lets one effect run in several places at once. The colours and the Glyph helper come from the
 * same partial class, and the emitter factories from Emitters.
 */
using SkiaSharp;
using static Duskmoot.Engine.Emitters;

namespace Duskmoot.Client;

// The effects of blows, and of the cards that have one of their own.
public static partial class MatchEffects
{
    /// <summary>
    /// Uses the same emitter as particleShockwave, but fainter and wider: 640 against 420.
    /// </summary>
    public static Effect particleDistort => field ??= new(Shockwave(Pearl.Faded(0.35f)) with { Size = 640 });

    public static Effect particleMageHit =>
        field ??= new(Flash(Amethyst), Sigil(Amethyst) with { Life = 0.6f }, Sparks(Amethyst, Orchid));

    /// <summary>The shockwave of a mage's heavy blow.</summary>
    public static Effect particleMageShockwave =>
        field ??= new(Shockwave(new SKColor(155, 100, 255)) with { Size = 420 });

    public static Effect particleStormking => field ??= new(Lightning(Pearl) with { Size = 380 }, Flash(Azure));

    /// <summary>
    /// Only the drops are cut to 7; the slash keeps what its factory sets.
    /// </summary>
    public static Effect particleSlay =>
        field ??= new(Slash(Crimson), Debris(ParticleSprites.Drop, Crimson) with { Burst = 7 });

    /// <summary>Breathes upward from the middle.</summary>
    public static Effect particleDoombreath =>
        field ??= new(
            Flames(Blaze) with
            {
                Burst = 60,
                Delay = (0, 0.35f),
                Speed = (380, 700),
                Direction = (55, 125),
                Attraction = 0,
            }
        );

    public static Effect monsterParticle =>
        field ??= new(Smoke(Amethyst.Faded(0.55f)) with { Burst = 8 }, Sparks(Orchid) with { Burst = 10 });

    /// <summary>
    /// The delay range spreads the 12 leaves over half a second, so they do not all start together.
    /// </summary>
    public static Effect treantParticle =>
        field ??= new(Debris(ParticleSprites.Leaf, Verdant, Spring) with { Burst = 12, Delay = (0, 0.5f) });

    public static Effect dwarfParticle => field ??= new(Sparks(Blaze, Gilt), Embers(Blaze, Gilt) with { Burst = 18 });

    public static Effect royalParticle => field ??= new(Twinkles(Gilt) with { Burst = 16, Delay = (0, 0.2f) });

    public static Effect buffBurning => field ??= new(Flames(Blaze) with { Burst = 14, Delay = (0, 0.3f) });

    /// <summary>
    /// A rule reaches this effect through Of. A new rule effect needs an arm in that switch as
    /// well, or the rule gets particleBuff.
    /// </summary>
    public static Effect buffAshTrees => field ??= new(Flash(Verdant), Floaters(ParticleSprites.Leaf, Spring, Honey));

    public static Effect particleBearSummoner => field ??= new(Shockwave(Gilt), Emblem(Glyph("paw-print"), Honey));

    /// <summary>
    /// Green and without an emblem, which tells it apart from the gold paw of particleBearSummoner.
    /// </summary>
    public static Effect particleBearSummonerSelf => field ??= new(Rays(Verdant), Shockwave(Verdant));

    public static Effect particleArthur =>
        field ??= new(Pillar(Azure), Flames(Azure), Emblem(Glyph("relic-blade"), SKColors.White));

    /// <summary>
    /// The emblem is listed last so that it lies over the smoke and flames; smite's two hammers
    /// rely on the same order.
    /// </summary>
    public static Effect particlePumpking =>
        field ??= new(Smoke(Gloom), Flames(Venom), Emblem(Glyph("pumpkin-lantern"), Gilt) with { Size = 200 });

    public static Effect particlePhoenix =>
        field ??= new(Pillar(Blaze), Flames(Blaze), Emblem(Glyph("eagle-emblem"), Honey) with { Size = 220 });

    /// <summary>
    /// The size is a range, so the feathers differ between 36 and 56.
    /// </summary>
    public static Effect treasurePhoenix =>
        field ??= new(Pillar(Gilt), Helix(Blaze), Debris(Glyph("feather"), Gilt, Blaze) with { Size = (36, 56) });

    public static Effect puffParticle =>
        field ??= new(Smoke(Blush) with { Burst = 5 }, Floaters(ParticleSprites.Heart, Blush) with { Burst = 4 });

    public static Effect particleEgg =>
        field ??= new(Flash(Gilt), Debris(ParticleSprites.Shard, SKColors.White, Honey) with { Burst = 26 });

    public static Effect particleCupid => field ??= new(Flash(Orchid), Floaters(ParticleSprites.Heart, Crimson, Blush));

    // The result of a fight.
    public static Effect winParticles =>
        field ??= new(
            Rays(Gilt) with
            {
                Size = 1300,
                Life = 2.6f,
            },
            Debris(ParticleSprites.Star, Honey, Gilt, SKColors.White) with
            {
                Burst = 70,
                Speed = (500, 1500),
                Life = (1.4f, 2.4f),
            }
        );

    public static Effect tieParticles => field ??= new(Shockwave(Pearl) with { Size = 1000, Life = 1 }, Sparks(Pearl));

    /// <summary>
    /// The box is far wider than high, so the smoke forms a low bank instead of a round puff.
    /// </summary>
    public static Effect loseParticles =>
        field ??= new(Smoke(Crimson.Faded(0.35f)) with { Burst = 26, Area = SpawnArea.Box(620, 80) });
}
