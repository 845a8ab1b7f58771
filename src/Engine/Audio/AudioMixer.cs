namespace Duskmoot.Engine;

/// <summary>Sums any number of voices into one stereo signal. The game starts voices; a device pulls the signal.</summary>
public sealed class AudioMixer
{
    /// <summary>Frames a second of the mixed signal.</summary>
    public const int SampleRate = 48_000;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly SoftLimiter limiter = new(SampleRate);

    /// <summary>Raised by <see cref="Play"/>, on the caller's thread.</summary>
    public event Action<Voice>? Started;

    /// <summary>The voices that are playing now, oldest first.</summary>
    public IReadOnlyList<Voice> Voices
    {
        get
        {
            lock (gate)
                return [.. voices];
        }
    }

    /// <summary>Starts a clip, loading it if need be. The voice removes itself when it ends.</summary>
    public Voice Play(AudioClip clip, float volume = 1, float pitch = 1, bool loop = false)
    {
        var voice = new Voice(gate, clip, volume, pitch, loop);
        if (voice.IsPlaying)
        {
            lock (gate)
                voices.Add(voice);
        }

        Started?.Invoke(voice);
        return voice;
    }

    /// <summary>Writes the next frames, left and right in turn. A device may call it from its own thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(output);

            RemoveEnded();
            limiter.Process(output);
        }
    }

    /// <summary>Moves every voice on as <see cref="Mix"/> would, at no cost for the frames themselves.</summary>
    public void Skip(int frames)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip(frames);

            RemoveEnded();
        }
    }

    private void RemoveEnded() => voices.RemoveAll(voice => !voice.IsPlaying);
}
