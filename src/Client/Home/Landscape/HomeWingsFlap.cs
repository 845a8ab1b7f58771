namespace Duskmoot.Client;

/// <summary>
/// Sways a decorative wing slowly about the upright axis, and makes it shiver and shed dust when the pointer touches it.
/// The node must catch the pointer.
/// </summary>
public sealed class HomeWingsFlap(ParticleSystem? particleDust = null) : Trait
{
    private const int DustOnTouch = 50;
    private const float ShiverFade = 0.9f;

    private float angleSmall = 3;
    private float time;
    private float timeSmall;
    private float timeSmallTimer;

    /// <summary>The slow sway's time scale, in seconds: its period is 2π times this.</summary>
    public float duration { get; init; } = 5;

    public float angleMin { get; init; } = -14;

    public float angleMax { get; init; } = 8;

    /// <summary>How long a touch makes it shiver.</summary>
    public float durationSmallA { get; init; } = 0.7f;

    /// <summary>The shiver's time scale, in seconds.</summary>
    public float durationSmall { get; init; } = 0.1f;

    public float angleSmallMax { get; init; } = 3;

    /// <summary>The turn about the upright axis, in degrees.</summary>
    public float Angle =>
        (angleMin + angleMax) / 2
        + (angleMax - angleMin) * MathF.Sin(time / duration)
        + angleSmall * MathF.Sin(timeSmall / durationSmall);

    public override void OnPointerEnter(PointerEvent e)
    {
        (angleSmall, timeSmallTimer) = (angleSmallMax, durationSmallA);
        particleDust?.Emit(DustOnTouch);
    }

    protected override void Update()
    {
        time += Time.Delta;
        Node.Tilt = new(0, Angle);
        if (timeSmallTimer <= 0 || angleSmall <= 0.01f)
            return;
        timeSmall += Time.Delta;
        timeSmallTimer -= Time.Delta;
        // The shiver then holds still where it stopped, a little weaker.
        if (timeSmallTimer <= 0)
            angleSmall *= ShiverFade;
    }
}
