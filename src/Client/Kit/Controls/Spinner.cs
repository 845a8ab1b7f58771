/*
 * Lays its lights in a ring once, then derives their glow afresh each frame from the real clock,
 * with no state kept between frames. Both loops share the index, so the lights must stay the first
 * children, in ring order.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Fireflies that circle while something is awaited. It runs in real time.</summary>
public sealed class Spinner : Node
{
    private const int Lights = 10;
    private const float TurnsPerSecond = 0.9f;

    public Spinner()
    {
        ContentSize = new(88);
        for (var index = 0; index < Lights; index++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / Lights);
            var centre = new Vector2(0.5f) + 0.4f * new Vector2(sin, cos);
            Add(
                new Shape(Contour.Diamond)
                {
                    Anchor = Anchor.Between(centre - new Vector2(0.07f, 0.11f), centre + new Vector2(0.07f, 0.11f)),
                    Rotation = -360f * index / Lights,
                    Fill = Theme.Gold,
                    Shadow = new(Theme.Gold.Faded(0.8f), Blur: 9),
                }
            );
        }
    }

    protected override void LateUpdate()
    {
        var head = (float)(Time.RealNow * TurnsPerSecond % 1);
        for (var index = 0; index < Lights; index++)
        {
            // Adding 1 keeps the remainder from going negative. With the head at 0.25, light 2 has
            // just been passed and gets 0.95, while light 3, next in line, gets 0.05.
            var glow = 1 - (head - (float)index / Lights + 1) % 1;
            Children[index].Alpha = 0.15f + 0.85f * glow * glow;
            Children[index].Scale = new(0.65f + 0.45f * glow);
        }
    }
}
