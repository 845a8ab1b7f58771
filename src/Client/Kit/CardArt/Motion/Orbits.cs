using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Moves its node round its parent's middle, in real time.</summary>
public sealed class AnimMotionCircle(AnimMotionCircleDto dto) : Trait
{
    private float clock;

    protected override void OnEnabled() => clock = -dto.delay;

    protected override void Update()
    {
        clock += dto.speed * Time.RealDelta;
        if (clock > 0)
            Node.Position = new(dto.x * MathF.Cos(clock), dto.y * MathF.Sin(clock));
    }
}

/// <summary>Spins its node in real time, and faster under the pointer.</summary>
public sealed class AnimRotateConstant : Trait
{
    /// <summary>In degrees a second.</summary>
    public float rotationSpeed { get; init; } = 30;

    public float hoverFactor { get; init; } = 1.5f;

    public Vector3 rotationAxis { get; init; } = Vector3.UnitZ;

    // Not by pointer events: a layer of art gets none, as it lets the pointer through to its card.
    private bool IsUnderPointer => Node.WorldBounds.Contains(Stage.Pointer.Position);

    protected override void Update()
    {
        var turn = rotationAxis * rotationSpeed * Time.RealDelta * (IsUnderPointer ? hoverFactor : 1);
        Node.Rotation = (Node.Rotation + turn.Z) % 360;
        Node.Tilt += turn.AsVector2();
    }
}
