/*
 * Builds one particle effect as a static value, so each celebrated match plays the same instance.
 * FinishScreen plays it on a node behind the medal when the outcome is celebrated, just after the
 * verdict ribbon unfurls. Effect reads both colour fields and calls Firework four times, in
 * mirrored pairs at either side.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>What greets a good placing, from behind the medal.</summary>
internal static class Celebration
{
    /// <summary>
    /// It must stay above Effect, as must Festive: static initialisers run in textual order, and
    /// Effect's reads both.
    /// </summary>
    private static readonly SKColor Amber = new(0xFFE08A1E);
    /// <summary>
    /// The confetti takes the whole array, while the fireworks pick entries 1 to 3 by index, so
    /// shortening or reordering it changes them or fails at start-up.
    /// </summary>
    private static readonly SKColor[] Festive = [Theme.Gold, new(0xFFFF5A78), new(0xFFB070FF), new(0xFF50C8FF)];

    /// <summary>A burst of confetti and some seconds of fireworks. The rays and the glints stay.</summary>
    public static Effect Effect { get; } =
        new(
            Emitters.Rays(Amber) with
            {
                Rate = 0.5f,
                Life = 6,
                Size = 1050,
                Spin = (-7, 7),
                AlphaOverLife = [0, 0.55f, 0.5f, 0.3f, 0],
                Heat = 0.15f,
            },
            Emitters.Flash(Amber) with
            {
                Size = 1500,
                Life = 0.9f,
            },
            Emitters.Debris(ParticleSprites.Square, Festive) with
            {
                Burst = 150,
                Area = SpawnArea.Ring(130),
                Life = (2.5f, 4.5f),
                Size = (14, 24),
                Speed = (300, 2100),
                Direction = (-20, 200),
                Gravity = 380,
                Sway = 24,
            },
            Firework(-620, 0, Theme.Gold, Amber),
            Firework(620, 1.2f, Theme.Gold, Amber),
            Firework(-620, 0.8f, Festive[1], Festive[2]),
            Firework(620, 0.4f, Festive[2], Festive[3]),
            Emitters.Twinkles(Theme.Gold, Theme.Cream) with
            {
                Burst = 0,
                Rate = 7,
                Area = SpawnArea.Ring((130, 300)),
                Flatten = 0.6f,
            }
        );

    /// <summary>
    /// The start shifts the whole range of delays: 0 gives -0.8 to 5.6, and 1.2 gives 0.4 to 6.8,
    /// which staggers the four calls. The colours also dye the tail and the closing flash and
    /// sparks.
    /// </summary>
    private static Emitter Firework(float x, float start, params SKColor[] colors) =>
        new()
        {
            Burst = 4,
            Even = true,
            Delay = (start - 0.8f, start + 5.6f),
            Color = colors,
            Offset = new(x, -420),
            Area = SpawnArea.Box(300, 0),
            Direction = (80, 100),
            Speed = (800, 1100),
            Gravity = 1000,
            Life = (0.6f, 0.9f),
            Heat = 1,
            Wake = Emitters.Tail(colors) with { Size = 22 },
            Finale =
            [
                Emitters.Flash(colors),
                Emitters.Sparks(colors) with
                {
                    Burst = 90,
                    Size = (10, 17),
                    Life = (0.8f, 1.5f),
                    Gravity = 200,
                },
            ],
        };
}
