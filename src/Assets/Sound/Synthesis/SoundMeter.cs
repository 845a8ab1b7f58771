namespace Duskmoot.Assets;

/// <summary>Measures levels, as amplitudes where 1 is full scale.</summary>
internal static class SoundMeter
{
    /// <summary>The ear sums a sound over about a fifth of a second.</summary>
    private const int EarWindowFrames = SoundMath.SampleRate / 5;

    /// <summary>The root mean square of the loudest <paramref name="window"/> samples in a row.</summary>
    public static float LoudestLevel(ReadOnlySpan<float> samples, int window)
    {
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < window ? 0 : samples[i - window];
            energy += samples[i] * samples[i] - leaving * leaving;
            if (energy > most)
                most = energy;
        }

        return (float)Math.Sqrt(most / window);
    }

    /// <summary>How loud stereo frames seem at their loudest: the bass counts less and the treble more.</summary>
    public static float Loudness(ReadOnlySpan<float> frames)
    {
        var bass = new ResonantFilter(FilterBand.High, q: 0.5f);
        var treble = new ResonantFilter(FilterBand.High, q: 0.5f);
        bass.Tune(100);
        treble.Tune(1200);

        var weighted = new float[frames.Length / 2];
        for (var i = 0; i < weighted.Length; i++)
        {
            var sample = bass.Next((frames[2 * i] + frames[2 * i + 1]) / 2);
            weighted[i] = sample + treble.Next(sample);
        }

        return LoudestLevel(weighted, EarWindowFrames);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));

        return peak;
    }
}
