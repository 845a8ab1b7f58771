namespace Duskmoot.Engine;

/// <summary>The 16-bit stereo samples of a clip. One thread appends to it while others read what is ready.</summary>
public sealed class SampleBuffer(int frameCount)
{
    private readonly short[] samples = new short[frameCount * 2];
    private volatile int framesReady;

    public int FrameCount => frameCount;

    public int FramesReady => framesReady;

    /// <summary>The samples that are ready, left and right in turn.</summary>
    public ReadOnlySpan<short> Ready => samples.AsSpan(0, framesReady * 2);

    /// <summary>Appends frames of left and right samples from -1 to 1.</summary>
    public void Append(ReadOnlySpan<float> frames)
    {
        var target = samples.AsSpan(framesReady * 2, frames.Length);
        for (var i = 0; i < frames.Length; i++)
            target[i] = (short)MathF.Round(Math.Clamp(frames[i], -1, 1) * short.MaxValue);

        framesReady += frames.Length / 2;
    }
}
