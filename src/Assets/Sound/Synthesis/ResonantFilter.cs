namespace Duskmoot.Assets;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is retuned.</summary>
internal struct ResonantFilter(FilterBand pass, float q)
{
    /// <summary>How far a formant stands above the rest of the spectrum (about 16 dB).</summary>
    private const float FormantLift = 5;

    private readonly float damping = 1 / q;
    private float step;
    private float scale;
    private float bandState;
    private float lowState;

    /// <summary>Runs a tone's samples through one of its layer's filters.</summary>
    public static void Apply(SoundFilter recipe, Tone tone, Span<float> samples)
    {
        var filter = new ResonantFilter(recipe.Pass, recipe.Q);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Tone.ControlFrames == 0)
                filter.Tune(Cutoff(recipe, tone, i));

            samples[i] = filter.Next(samples[i]);
        }
    }

    public void Tune(float frequency)
    {
        step = float.TanPi(Math.Min(frequency, SoundMath.HighestFrequency) / SoundMath.SampleRate);
        scale = 1 / (1 + step * (step + damping));
    }

    public float Next(float input)
    {
        var band = scale * (bandState + step * (input - lowState));
        var low = lowState + step * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return pass switch
        {
            FilterBand.Low => low,
            FilterBand.Band => damping * band,
            FilterBand.High => input - damping * band - low,
            _ => input + FormantLift * damping * band,
        };
    }

    private static float Cutoff(SoundFilter recipe, Tone tone, int frame) =>
        recipe.Hz.Length > 0
            ? SoundMath.Curve(recipe.Hz, tone.ProgressAt(frame), whenEmpty: 0)
            : tone.FrequencyAt(frame) * recipe.Ratio;
}
