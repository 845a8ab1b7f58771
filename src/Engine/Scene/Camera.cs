using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// The orthographic view on the world. It is moved and tweened like any node; scaling it up shows more. What lies in a
/// <see cref="ScreenLayer"/> moves along with it.
/// </summary>
public sealed class Camera : Node
{
    internal Camera()
    {
        Anchor = Anchor.Fill;
        Add(Eye);
    }

    /// <summary>The part of the world that is in sight.</summary>
    public Rect View => Eye.WorldBounds;

    /// <summary>Carries the shake, so that shaking and moving do not disturb each other.</summary>
    internal Node Eye { get; } = new() { Anchor = Anchor.Fill };

    /// <summary>Rattles the view by up to <paramref name="strength"/> pixels, dying down.</summary>
    public Tween Shake(float strength, float seconds = 0.4f) => Eye.ShakePosition(strength, seconds);

    /// <summary>The world point under a screen point: canvas pixels from the lower left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => Eye.ToWorld(screen + Eye.Bounds.Min);

    public Vector2 WorldToScreen(Vector2 world) => Eye.ToLocal(world) - Eye.Bounds.Min;

    internal void Reset()
    {
        StopTweens();
        Eye.StopTweens();
        Position = Vector2.Zero;
        Scale = Vector2.One;
        Rotation = 0;
    }
}
