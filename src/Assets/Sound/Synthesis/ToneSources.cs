/*
 * Fills a tone's buffer with its raw signal, by one method for each kind of source. Partials,
 * strings and players add to what the buffer holds, so Generate clears it first and several of
 * them can sound together. Partials and players ask the tone for its pitch once per control block,
 * and so follow glide, bend and vibrato; a string keeps the pitch of frame 0. Levels are only
 * relative, since Tone.Render measures the outcome afterwards.
 */
using System.Numerics;
using static Duskmoot.Assets.SoundMath;

namespace Duskmoot.Assets;

/// <summary>The raw signal of each <see cref="SoundSource"/>, at no particular level.</summary>
internal static class ToneSources
{
    public static void Generate(Tone tone, Span<float> samples, Random random)
    {
        samples.Clear();
        switch (tone.Layer.Source)
        {
            case SoundSource.Struck:
                foreach (var partial in tone.Layer.Partials)
                    AddPartial(tone, ratio: partial[0], level: partial[1], haste: partial[2], samples);
                break;
            case SoundSource.Plucked:
                foreach (var cents in tone.Layer.Unison)
                    AddString(tone.Layer, tone.FrequencyAt(0) * Interval(cents / 100), samples);
                break;
            case SoundSource.Held:
                AddPlayers(tone, samples, random);
                break;
            case SoundSource.Noise:
                foreach (ref var sample in samples)
                    sample = random.Around(1);
                break;
            case SoundSource.Crackle:
                AddTicks(tone.Layer.Density, samples, random);
                break;
        }
    }

    /// <summary>A point that circles the origin and sinks towards it. The envelope adds the layer's own decay.</summary>
    private static void AddPartial(Tone tone, float ratio, float level, float haste, Span<float> samples)
    {
        // The envelope already applies a haste of 1, so only the excess is applied here, as a
        // factor per frame. With a haste of 3, the two together lose 60 dB in a third of the
        // layer's decay.
        var shrink = Decayed((haste - 1) / SampleRate, tone.Layer.Decay);
        var point = new Complex(level, 0);
        for (var start = 0; start < samples.Length && point.Magnitude > 1e-4; start += Tone.ControlFrames)
        {
            var frequency = tone.FrequencyAt(start) * ratio;
            // A partial that climbs past the limit ends for good, even if the pitch would come
            // down again later.
            if (frequency > HighestFrequency)
                return;

            var turn = Complex.FromPolarCoordinates(shrink, Math.Tau * frequency / SampleRate);
            foreach (ref var sample in ControlBlock(samples, start))
            {
                // The point starts on the real axis, so its imaginary part starts at 0 and the
                // partial enters without a click.
                sample += (float)point.Imaginary;
                point *= turn;
            }
        }
    }

    /// <summary>One period of the wave circles in a delay line and loses some of its overtones on each turn.</summary>
    private static void AddString(SoundLayer layer, float frequency, Span<float> samples)
    {
        // The loop's delay is the line, one frame in the damping, and an all-pass for the fraction that tunes it.
        var period = SampleRate / frequency;
        var line = new float[(int)(period - 1.5f)];
        var fraction = period - 1 - line.Length;
        var halfStep = MathF.PI / period;
        // This coefficient gives the all-pass a delay of exactly the fraction at the string's own
        // frequency. A fraction of 1 makes it 0, a plain delay of one frame.
        var tuning = MathF.Sin((1 - fraction) * halfStep) / MathF.Sin((1 + fraction) * halfStep);
        // At 0.25 the damping filter removes the highest representable frequency entirely; above
        // that it would let it through inverted.
        var damping = Math.Min(layer.Damping * 25 / frequency, 0.25f);

        var wave = new Wavetable(layer, frequency);
        for (var i = 0; i < line.Length; i++)
            line[i] = wave.At(i / period);

        // The filters start as if the wave had already been circling, which avoids a jump at the
        // first frames.
        var (last, beforeLast) = (wave.At(1 - 1 / period), wave.At(1 - 2 / period));
        var (lastDamped, tuned) = (beforeLast, wave.At((line.Length - 1) / period));
        var index = 0;
        foreach (ref var sample in samples)
        {
            var now = line[index];
            var damped = last + damping * (now - 2 * last + beforeLast);
            tuned = tuning * (damped - tuned) + lastDamped;
            (beforeLast, last, lastDamped) = (last, now, damped);
            // The slot is rewritten only after it has been read, so each value waits one full turn
            // of the line.
            line[index] = tuned;
            index = index + 1 == line.Length ? 0 : index + 1;
            sample += now;
        }
    }

    private static void AddPlayers(Tone tone, Span<float> samples, Random random)
    {
        // The harmonics are chosen once, for the pitch at frame 0, and all players share the
        // table.
        var wave = new Wavetable(tone.Layer, tone.FrequencyAt(0));
        foreach (var (player, cents) in tone.Layer.Unison.Index())
        {
            // Unequal players never cancel each other out as they drift in and out of step.
            var level = player == 0 ? 1 : 0.45f;
            var stepPerHertz = Interval(cents / 100) / SampleRate;
            var phase = random.NextSingle();
            for (var start = 0; start < samples.Length; start += Tone.ControlFrames)
            {
                var step = tone.FrequencyAt(start) * stepPerHertz;
                foreach (ref var sample in ControlBlock(samples, start))
                {
                    sample += wave.At(phase) * level;
                    phase += step;
                    // Wrapping keeps the phase small, so float precision does not fade over a long
                    // note.
                    if (phase >= 1)
                        phase -= 1;
                }
            }
        }
    }

    private static void AddTicks(float density, Span<float> samples, Random random)
    {
        // Gaps are drawn evenly up to twice the mean. A density of 100 allows up to 640 frames,
        // about 320 on average, hence some 100 ticks a second. The added 1 below keeps the loop
        // moving.
        var longestGap = (int)(2 * SampleRate / density);
        for (var i = random.Next(longestGap); i < samples.Length; i += 1 + random.Next(longestGap))
            samples[i] = random.Around(1) * random.NextSingle();
    }

    private static Span<float> ControlBlock(Span<float> samples, int start) =>
        samples.Slice(start, Math.Min(Tone.ControlFrames, samples.Length - start));
}
