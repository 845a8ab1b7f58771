/*
 * Defines the effects of the table, the palette and helpers that the class's other effects share,
 * and the lookup from a rule's particle to its effect. Each effect is created on first read and
 * cached in its property, so callers share one immutable-looking description and get a separate
 * ParticleSystem whenever they play it. Of is the way in for rules: it maps a RuleParticle to the
 * property of the same name and falls back to particleBuff.
 */
using SkiaSharp;
using static Duskmoot.Engine.Emitters;

namespace Duskmoot.Client;

/// <summary>Every particle effect of a match. This file has those of the table; others hold the spells' and the fight's.</summary>
public static partial class MatchEffects
{
    /// <summary>
    /// Small and brief, 7 twinkles within 0.15, as fits a single dragged card.
    /// </summary>
    public static Effect particleDragging => field ??= new(Twinkles(Gilt) with { Burst = 7, Delay = (0, 0.15f) });

    /// <summary>
    /// The wide, low box spreads the twinkles along a whole row instead of around one point.
    /// </summary>
    public static Effect particleRoll =>
        field ??= new(Twinkles(Gilt, Azure) with { Burst = 26, Area = SpawnArea.Box(1100, 190), Delay = (0, 0.25f) });

    public static Effect particleHeroButton => field ??= new(Flash(Gilt), Sparks(Gilt), Twinkles(Gilt));

    public static Effect particleShockwave => field ??= new(Shockwave(Pearl) with { Size = 420 });

    /// <summary>
    /// Also what Of returns for a RuleParticle without an arm of its own, so a change here shows
    /// for those rules too.
    /// </summary>
    public static Effect particleBuff =>
        field ??= new(
            Flash(Verdant) with
            {
                Size = 260,
            },
            Floaters(Glyph("upgrade"), Spring, Honey) with
            {
                Burst = 4,
                Delay = (0, 0.2f),
                Life = 0.7f,
            }
        );

    /// <summary>Marks a summoned character.</summary>
    public static Effect particleAbility =>
        field ??= new(
            Sigil(Amethyst) with
            {
                Life = 0.8f,
            },
            Smoke(Mist) with
            {
                Burst = 7,
            },
            Twinkles(Orchid) with
            {
                Burst = 9,
            }
        );

    /// <summary>
    /// The rays get the ring's scale, 340 to its 300, so that both stay around one card.
    /// </summary>
    public static Effect charAbilityActivateEffect =>
        field ??= new(Shockwave(Gilt) with { Size = 300 }, Rays(Gilt) with { Life = 0.6f, Size = 340 });

    /// <summary>
    /// The ring grows to 900, three times that of charAbilityActivateEffect, to reach beyond the
    /// card itself.
    /// </summary>
    public static Effect particleAura => field ??= new(Sigil(Gilt), Shockwave(Gilt) with { Size = 900, Life = 1 });

    public static Effect quest =>
        field ??= new(Flash(Gilt) with { Size = 170 }, Sparks(Gilt) with { Burst = 12, Speed = (150, 480) });

    /// <summary>Runs on the card under a dragged spell.</summary>
    public static Effect targetableHovering =>
        field ??= new(Steady(Twinkles(Azure, Pearl), 45) with { Area = SpawnArea.Ring((95, 120)) });

    /// <summary>Marks a card for which the dragged spell has something extra.</summary>
    public static Effect targetableAdditional => field ??= new(Rays(Gilt), Twinkles(Gilt) with { Burst = 10 });

    /// <summary>
    /// The lasting partner of targetableAdditional, which is a single burst. Steady makes the
    /// embers flow at a rate of 40, so a caller that wants to end them needs the system in hand.
    /// </summary>
    public static Effect targetableAdditionalConstant => field ??= new(Steady(Embers(Gilt), 40));

    /// <summary>
    /// The delays stretch the bursts into a long blaze: 220 flames over 1.4 come to about 157 a
    /// second, and the embers trail on until 1.6.
    /// </summary>
    public static Effect apoc =>
        field ??= new(
            Flames(Blaze) with
            {
                Burst = 220,
                Area = SpawnArea.Box(1100, 420),
                Delay = (0, 1.4f),
            },
            Embers(Blaze, Gilt) with
            {
                Burst = 90,
                Area = SpawnArea.Box(1200, 500),
                Delay = (0, 1.6f),
            }
        );

    public static Effect commanderCache =>
        field ??= new(Emblem(Glyph("knight-banner"), Honey), Shockwave(Gilt) with { Size = 1300, Life = 1 });

    public static Effect particleLevel =>
        field ??= new(Pillar(Gilt), Rays(Gilt), Helix(Gilt), Debris(ParticleSprites.Star, Honey));

    /// <summary>
    /// Shares the pillar and helix with particleLevel, but green and with hearts instead of stars,
    /// so the two can be told apart.
    /// </summary>
    public static Effect particleRevive =>
        field ??= new(Pillar(Verdant), Helix(Gilt), Floaters(ParticleSprites.Heart, Blush));

    public static Effect particleBuy =>
        field ??= new(Rays(Azure), Debris(ParticleSprites.Shard, Azure, SKColors.White));

    /// <summary>
    /// The palette for all effects of this class. Values are written as alpha, red, green, blue, so
    /// the leading FF means opaque; a change to one colour reaches each effect that uses it.
    /// </summary>
    private static SKColor Gilt => new(0xFFFFA51F);
    private static SKColor Honey => new(0xFFFFE08A);
    private static SKColor Blaze => new(0xFFFF5A14);
    private static SKColor Crimson => new(0xFFE01B34);
    private static SKColor Verdant => new(0xFF2FD060);
    private static SKColor Spring => new(0xFFA8F58A);
    private static SKColor Venom => new(0xFF7FC414);
    private static SKColor Azure => new(0xFF3A9BFF);
    private static SKColor Amethyst => new(0xFF9B4DFF);
    private static SKColor Orchid => new(0xFFFF5AD0);
    private static SKColor Blush => new(0xFFFFA3C0);
    private static SKColor Pearl => new(0xFFB8C4FF);
    /// <summary>
    /// Partly transparent by itself: an alpha of B0 is 176 of 255, about 69%.
    /// </summary>
    private static SKColor Mist => new(0xB0D8D0EA);
    /// <summary>
    /// An alpha of D0 is 208 of 255, about 82%, so smoke in this colour darkens what is behind it
    /// without hiding it fully.
    /// </summary>
    private static SKColor Gloom => new(0xD0241232);
    private static SKColor Earth => new(0xFFA8794A);
    private static SKColor Steel => new(0xFFA9C2E6);

    /// <summary>The effect that a rule asks for.</summary>
    public static Effect Of(RuleParticle particle) =>
        particle switch
        {
            RuleParticle.apple => apple,
            RuleParticle.blessing => blessing,
            RuleParticle.fireball => fireball,
            RuleParticle.fog => fog,
            RuleParticle.pigo => pigo,
            RuleParticle.ride => ride,
            RuleParticle.shrivel => shrivel,
            RuleParticle.smite => smite,
            RuleParticle.buffAshTrees => buffAshTrees,
            RuleParticle.particleArthur => particleArthur,
            RuleParticle.particleBearSummoner => particleBearSummoner,
            RuleParticle.particleBearSummonerSelf => particleBearSummonerSelf,
            RuleParticle.particleCupid => particleCupid,
            RuleParticle.particleEgg => particleEgg,
            RuleParticle.particlePhoenix => particlePhoenix,
            RuleParticle.particlePumpking => particlePumpking,
            RuleParticle.particleSlay => particleSlay,
            RuleParticle.puffParticle => puffParticle,
            RuleParticle.treasurePhoenix => treasurePhoenix,
            _ => particleBuff,
        };

    /// <summary>
    /// The figure is looked up when an effect is first read, not at startup, so a mistyped name
    /// goes unnoticed until then.
    /// </summary>
    private static Sprite Glyph(string figure) => IconArt.Glyph(figure);

    /// <summary>
    /// Turns a burst into a continuous flow: the burst and delay are zeroed and the rate takes
    /// over. Other settings may be changed on the result, as targetableHovering does with the area,
    /// but setting Burst again would bring the opening burst back.
    /// </summary>
    private static Emitter Steady(Emitter burst, float rate) => burst with { Burst = 0, Delay = 0, Rate = rate };
}
