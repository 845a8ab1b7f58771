/*
 * One clock drives both rest and hop. While it is below zero Update waits; after that, elapsed
 * time times the speed becomes a progress from 0 to 1, which Hop turns into position and squash.
 * At 1, Land sets the clock negative for a random break.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Hops from side to side with a squash, and rests between hops. Without a width it stays still.</summary>
public sealed class AnimFluffBounce(AnimFluffBounceDto dto) : Trait
{
    private const float RecoverySeconds = 0.4f;

    private Vector2 restPosition;
    private float restScaleY;
    private float clock;
    private int direction = 1;

    protected override void OnStarted()
    {
        restPosition = dto.initPosition ? Node.Position : Vector2.Zero;
        restScaleY = dto.initScaleY ? Node.Scale.Y : 1;
    }

    protected override void OnEnabled() => clock = -dto.delay;

    protected override void Update()
    {
        clock += Time.Delta;
        if (clock < 0 || dto.x == 0)
            return;
        var progress = Math.Clamp(clock * dto.speed, 0, 1);
        Hop(progress);
        if (progress >= 1)
            Land();
    }

    private void Hop(float progress)
    {
        var step = Math.Clamp(dto.lerp, 0, 1);
        var height = 4 * progress * (1 - progress);
        // With an x of 100 a hop aims from -50 to 50, and the next, its direction flipped, from 50
        // back to -50.
        var target = new Vector2(direction * dto.x * (progress - 0.5f), dto.y * height);
        Node.Position = restPosition + Vector2.Lerp(Node.Position, target, step);

        // The height is never below 0, so a start of 0 takes the other branch and nothing divides
        // by zero.
        var stretch = height < dto.scaleYStart ? height / dto.scaleYStart : 1;
        SetScaleY(float.Lerp(Node.Scale.Y, restScaleY * float.Lerp(dto.scaleYLow, 1, stretch), step));
    }

    private void Land()
    {
        clock = -Util.RandomFloat(dto.breakMin, dto.breakMax);
        direction = -direction;
        Node.Animate(() => Node.Scale.Y, restScaleY, RecoverySeconds, SetScaleY, nameof(AnimFluffBounce));
    }

    private void SetScaleY(float y) => Node.Scale = Node.Scale with { Y = y };
}
