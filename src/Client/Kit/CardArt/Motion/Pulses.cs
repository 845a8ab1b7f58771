using System.Numerics;

namespace Duskmoot.Client;

/// <summary>An endless swing in real time, which starts at its high end. Without a duration it stays still.</summary>
public abstract class Pulse(float duration, float delay, float lerp) : Trait
{
    private float clock;

    /// <param name="height">From 0 at the low end to 1 at the high one.</param>
    /// <param name="step">How much of the way to go in this frame.</param>
    protected abstract void Approach(float height, float step);

    protected override void OnEnabled() => clock = -delay;

    protected override void Update()
    {
        clock += Time.RealDelta;
        if (clock >= 0 && duration != 0)
            Approach(0.5f * MathF.Cos(MathF.Tau * clock / duration) + 0.5f, Math.Clamp(lerp, 0, 1));
    }
}

/// <summary>Pulses its node's width and height, each between bounds of its own.</summary>
public sealed class AnimScalePulse(AnimScalePulseDto dto) : Pulse(dto.duration, dto.delay, dto.lerp)
{
    protected override void Approach(float height, float step) =>
        Node.Scale = Vector2.Lerp(Node.Scale, Vector3.Lerp(dto.low, dto.high, height).AsVector2(), step);
}

/// <summary>Pulses its node's size.</summary>
public sealed class AnimScalePulseUniform(AnimScalePulseUniformDto dto) : Pulse(dto.duration, dto.delay, dto.lerp)
{
    protected override void Approach(float height, float step) =>
        Node.Scale = Vector2.Lerp(Node.Scale, new(float.Lerp(dto.low, dto.high, height)), step);
}

/// <summary>Pulses a drawing's opacity.</summary>
public sealed class AnimSpriteAlphaPulse(AnimSpriteAlphaPulseDto dto, Drawing image)
    : Pulse(dto.duration, dto.delay, dto.lerp)
{
    protected override void Approach(float height, float step)
    {
        var alpha = float.Lerp(image.Tint.Alpha / 255f, float.Lerp(dto.low, dto.high, height), step);
        image.Tint = image.Tint.WithAlpha(byte.MaxValue).Faded(alpha);
    }
}
