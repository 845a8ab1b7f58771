using Duskmoot.Engine;

namespace Duskmoot.Assets;

/// <summary>Turns arrangements into the samples of clips.</summary>
internal static class Synthesiser
{
    /// <summary>The loudness of every effect in decibels; the sound table turns the incidental ones down.</summary>
    public const float EffectLoudness = -18;

    private const float Knee = 0.6f;
    private const float Ceiling = 0.85f;

    /// <summary>The highest peak that can be rounded off unheard.</summary>
    private const float RoundablePeak = 1.4f;

    /// <summary>Renders an effect whole and levels it. A very sharp one stays quieter rather than distort.</summary>
    public static void RenderEffect(Arrangement effect, SampleBuffer output)
    {
        var frames = new float[2 * effect.FrameCount];
        var written = 0;
        foreach (var block in new Mixdown(effect).Blocks())
        {
            block.CopyTo(frames.AsMemory(written));
            written += block.Length;
        }

        var gain = Math.Min(
            SoundMath.Amplitude(EffectLoudness) / SoundMeter.Loudness(frames),
            RoundablePeak / SoundMeter.Peak(frames)
        );
        foreach (ref var sample in frames.AsSpan())
            sample = RoundOff(sample * gain);

        output.Append(frames);
    }

    /// <summary>Renders a piece block by block, so that its start can be heard long before its end exists.</summary>
    public static void RenderMusic(Arrangement piece, SampleBuffer output, CancellationToken cancellation)
    {
        foreach (var block in new Mixdown(piece).Blocks().TakeWhile(_ => !cancellation.IsCancellationRequested))
            output.Append(block.Span);
    }

    /// <summary>Only the first instant of a hit gets over the knee.</summary>
    private static float RoundOff(float sample) =>
        Math.Abs(sample) <= Knee
            ? sample
            : MathF.CopySign(
                Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)),
                sample
            );
}
