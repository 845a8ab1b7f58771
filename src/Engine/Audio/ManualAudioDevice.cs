using System.Runtime.InteropServices;

namespace Duskmoot.Engine;

/// <summary>A silent device on the host's clock, for tests and for machines without sound.</summary>
public sealed class ManualAudioDevice : IAudioDevice
{
    private double framesOwed;

    public AudioMixer Mixer { get; } = new();

    /// <summary>While set, receives the signal, left and right in turn. Without it no sample is computed.</summary>
    public List<float>? Recording { get; set; }

    public void Advance(double seconds)
    {
        framesOwed += seconds * AudioMixer.SampleRate;
        var frames = (int)Math.Round(framesOwed);
        framesOwed -= frames;
        if (Recording is null)
        {
            Mixer.Skip(frames);
            return;
        }

        var start = Recording.Count;
        CollectionsMarshal.SetCount(Recording, start + frames * 2);
        Mixer.Mix(CollectionsMarshal.AsSpan(Recording)[start..]);
    }

    public void Dispose() { }
}
