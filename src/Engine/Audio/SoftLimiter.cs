namespace Duskmoot.Engine;

/// <summary>
/// Keeps a stereo signal under full scale. Below the knee it changes nothing; above it, it turns both channels down at
/// once and recovers slowly, so a crowd of sounds gets quieter rather than distorted.
/// </summary>
internal sealed class SoftLimiter(int sampleRate)
{
    private const float Knee = 0.75f;
    private const float Ceiling = 0.98f;
    private const float ReleaseSeconds = 0.25f;

    private readonly float release = MathF.Exp(-1 / (ReleaseSeconds * sampleRate));
    private float peak;

    /// <summary>Limits the next frames (left and right in turn) in place.</summary>
    public void Process(Span<float> frames)
    {
        for (var i = 0; i < frames.Length; i += 2)
        {
            peak = Math.Max(peak * release, Math.Max(Math.Abs(frames[i]), Math.Abs(frames[i + 1])));
            if (peak <= Knee)
            {
                peak = 0;
                continue;
            }

            var gain = (Knee + (Ceiling - Knee) * MathF.Tanh((peak - Knee) / (Ceiling - Knee))) / peak;
            frames[i] *= gain;
            frames[i + 1] *= gain;
        }
    }
}
