/*
 * Bends the straight path of a Projectile into an arc by overriding Travel alone.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A gain in stats, on its arc from its source to the card that gets it.</summary>
public sealed class VisualBuffFrom()
    : Projectile(
        new Trail { Color = [0xFFB6FF7A, 0xFF2FD060], Thickness = 30 },
        new Picture(ParticleSprites.Glow)
        {
            Size = new(90),
            Tint = 0xFFD8FFB0,
            Additive = true,
        },
        MatchEffects.particleBuff
    )
{
    private const float ArcDistance = 0.7f;
    private const float Edginess = 0.4f;

    protected override Tween Travel(Vector2 start, Vector2 end, float seconds)
    {
        var way = end - start;
        // The apex stands off the midpoint at a right angle, by about 0.99 of the way's length.
        // From (0, 0) to (100, 0) it is (50, -99), which puts the control points at (20, -39.6)
        // and (80, -39.6).
        var apex = start + way / 2 + new Vector2(way.Y, -way.X) * MathF.Sqrt(2) * ArcDistance;
        return this.MoveAlongCurve(
            Vector2.Lerp(start, apex, Edginess),
            Vector2.Lerp(end, apex, Edginess),
            end,
            seconds
        );
    }
}
