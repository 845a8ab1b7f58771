/*
 * Turns one layer of a note into mono samples and a gain factor. Render has ToneSources write the
 * raw signal, runs the layer's filters over it in order, applies the envelope and only then
 * measures the level, so that filters and fades count in the result. The samples are not scaled
 * here; the returned factor is for the caller to apply. The sources read pitch back through
 * FrequencyAt, and share the random generator that the constructor has already drawn from, so the
 * order of draws decides the sound.
 */
using static Duskmoot.Assets.SoundMath;

namespace Duskmoot.Assets;

/// <summary>One layer of one note: how its pitch and level move, and the samples that result.</summary>
internal sealed class Tone(SoundLayer layer, SoundNote note, Random random)
{
    /// <summary>Pitch, level and filters are worked out once in this many frames (a millisecond).</summary>
    public const int ControlFrames = 32;

    private const float BendSeconds = 0.03f;
    private const float VibratoOnsetSeconds = 0.6f;
    private const float ShortestFade = 0.005f;
    private const int LevelWindowFrames = SampleRate / 50;

    private readonly float seconds = layer.Duration(note.Hold);
    private readonly float vibratoPhase = random.NextSingle();
    private readonly float[] flutter = DrawFlutter(layer.Flutter, layer.Duration(note.Hold), random);

    public SoundLayer Layer => layer;

    public int FrameCount => Frames(seconds);

    public float ProgressAt(int frame) => (float)frame / FrameCount;

    public float FrequencyAt(int frame)
    {
        var time = (float)frame / SampleRate;
        var semitones = Curve(note.Glide, ProgressAt(frame), whenEmpty: 0);
        if (layer.Bend != 0)
            semitones += layer.Bend * MathF.Exp(-time / BendSeconds);

        // Vibrato fades in over its onset time, and its random phase keeps layers from swaying
        // together.
        if (layer.Vibrato is (var rate, var depth))
            semitones += depth * Smooth(time / VibratoOnsetSeconds) * float.SinPi(2 * (rate * time + vibratoPhase));

        return note.Frequency * layer.Ratio * Interval(semitones);
    }

    /// <summary>Writes <see cref="FrameCount"/> mono samples, and returns the factor that brings them to their level.</summary>
    public float Render(Span<float> samples)
    {
        ToneSources.Generate(this, samples, random);
        foreach (var filter in layer.Filters)
            ResonantFilter.Apply(filter, this, samples);

        ApplyEnvelope(samples);
        var level = SoundMeter.LoudestLevel(samples, LevelWindowFrames);
        // A silent layer gets 0 instead of a division by zero.
        return level > 0 ? Amplitude(layer.Gain + note.Gain) / level : 0;
    }

    /// <summary>
    /// The two extra points leave at least two, so Curve can interpolate: 1.5 s at a rate of 4
    /// gives 8.
    /// </summary>
    private static float[] DrawFlutter(Waver? flutter, float seconds, Random random) =>
        flutter is (var rate, var depth)
            ? [.. Enumerable.Range(0, (int)(seconds * rate) + 2).Select(_ => 1 - depth * random.NextSingle())]
            : [];

    private void ApplyEnvelope(Span<float> samples)
    {
        var level = 0f;
        for (var start = 0; start < samples.Length; start += ControlFrames)
        {
            var end = Math.Min(start + ControlFrames, samples.Length);
            var target = LevelAt(end);
            var step = (target - level) / (end - start);
            for (var i = start; i < end; i++)
                samples[i] *= level + step * (i - start);

            level = target;
        }
    }

    private float LevelAt(int frame)
    {
        var time = (float)frame / SampleRate;
        var progress = ProgressAt(frame);
        // Remaining time drives the release, and the minimum fade prevents division by zero.
        // Halfway through, Smooth gives 0.5, squared to 0.25.
        var release = Smooth((seconds - time) / Math.Max(layer.Release, ShortestFade));
        return Smooth(time / layer.Attack)
            * (layer.Decay > 0 ? Decayed(time, layer.Decay) : 1)
            * (release * release)
            * Curve(note.Shape.Length > 0 ? note.Shape : layer.Shape, progress, whenEmpty: 1)
            * Curve(flutter, progress, whenEmpty: 1);
    }
}
