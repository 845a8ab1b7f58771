namespace Duskmoot.Engine;

/// <summary>
/// A stereo sound of known length. Its samples are loaded and released apart from it, and may arrive from another
/// thread while it already plays. Use a clip from one thread only.
/// </summary>
/// <param name="name">What the clip is called, such as its resource path.</param>
/// <param name="sampleRate">Frames a second.</param>
/// <param name="frameCount">The length in frames, each a left and a right sample.</param>
/// <param name="fill">Fills an empty buffer, at once or later and from any thread.</param>
public sealed class AudioClip(string name, int sampleRate, int frameCount, Action<SampleBuffer> fill)
{
    private SampleBuffer? samples;

    public string Name => name;

    public int SampleRate => sampleRate;

    public int FrameCount => frameCount;

    /// <summary>The length in seconds at pitch 1; known without loading.</summary>
    public float Length => (float)frameCount / sampleRate;

    /// <summary>Whether all samples are in memory.</summary>
    public bool IsLoaded => samples?.FramesReady == frameCount;

    /// <summary>Whether it has been loaded and not unloaded since; its buffer may still be filling.</summary>
    public bool IsHeld => samples is not null;

    /// <summary>Asks for the samples, unless that has been done, and returns the buffer that receives them.</summary>
    public SampleBuffer Load()
    {
        if (samples is null)
        {
            samples = new SampleBuffer(frameCount);
            fill(samples);
        }

        return samples;
    }

    /// <summary>Releases the samples. Voices that are playing them play on.</summary>
    public void Unload() => samples = null;
}
