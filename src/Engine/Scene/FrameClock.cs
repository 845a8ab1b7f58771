namespace Duskmoot.Engine;

/// <summary>A stage's time in seconds: game time, which follows <see cref="Scale"/>, and real time.</summary>
public sealed class FrameClock
{
    /// <summary>Frame times are summed in floats, so a span counts as over this much before its exact end.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>The pace of game time; 0 freezes it.</summary>
    public float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public long Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }

    /// <summary>The most real time that one frame turns into game time.</summary>
    internal float LongestFrame { get; set; } = float.MaxValue;

    internal void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = Math.Min(seconds, LongestFrame) * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
