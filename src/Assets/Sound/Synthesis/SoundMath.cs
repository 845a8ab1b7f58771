namespace Duskmoot.Assets;

/// <summary>The units and curves of the synthesiser.</summary>
internal static class SoundMath
{
    /// <summary>Frames a second of all built-in sound: enough for bells, at two thirds of the usual cost.</summary>
    public const int SampleRate = 32_000;

    /// <summary>Nothing is generated above this frequency, so a raised pitch does not fold back.</summary>
    public const float HighestFrequency = 12_000;

    public static int Frames(float seconds) => (int)(seconds * SampleRate);

    public static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The frequency ratio of an interval.</summary>
    public static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>What is left after <paramref name="seconds"/> of a sound that loses 60 dB in <paramref name="decay"/>.</summary>
    public static float Decayed(float seconds, float decay) => MathF.Exp(-6.908f * seconds / decay);

    /// <summary>Rises from 0 at 0 to 1 at 1, with no corner at either end.</summary>
    public static float Smooth(float x) =>
        x >= 1 ? 1
        : x <= 0 ? 0
        : x * x * (3 - 2 * x);

    /// <summary>The value at <paramref name="progress"/> (0 to 1) of a smooth line through evenly spread points.</summary>
    public static float Curve(float[] points, float progress, float whenEmpty)
    {
        if (points.Length < 2)
            return points.Length == 0 ? whenEmpty : points[0];

        var place = progress * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return float.Lerp(points[index], points[index + 1], Smooth(place - index));
    }

    /// <summary>A random number within <paramref name="reach"/> of 0.</summary>
    public static float Around(this Random random, float reach) => (random.NextSingle() * 2 - 1) * reach;
}
