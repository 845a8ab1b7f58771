namespace Duskmoot.Engine;

/// <summary>
/// One playing of a clip, made by <see cref="AudioMixer.Play"/>. It runs on the device's clock, whatever the time
/// scale. Samples that are not ready in time pass as silence, so a voice always lasts the clip's length over its pitch.
/// </summary>
public sealed class Voice
{
    /// <summary>Every change of gain takes at least this long (10 ms), because a jump is heard as a click.</summary>
    private const int GlideFrames = AudioMixer.SampleRate / 100;

    private const float MinPitch = 0.01f;

    private readonly Lock gate;
    private readonly SampleBuffer samples;
    private Ramp gain;
    private Ramp presence = new(1);
    private float volume;
    private float pitch;
    private double position;
    private bool stopping;
    private volatile bool ended;

    internal Voice(Lock gate, AudioClip clip, float volume, float pitch, bool loop)
    {
        this.gate = gate;
        this.volume = Audible(volume);
        samples = clip.Load();
        gain = new Ramp(this.volume);
        ended = clip.FrameCount == 0;
        Clip = clip;
        Pitch = pitch;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>False once the clip has run out or a stop has faded away.</summary>
    public bool IsPlaying => !ended;

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time => (float)(Volatile.Read(ref position) / Clip.SampleRate);

    /// <summary>The linear gain that the voice has or is fading to. Setting it ends a fade.</summary>
    public float Volume
    {
        get => volume;
        set => FadeTo(value, 0);
    }

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Max(value, MinPitch) : 1;
    }

    private double Stride => (double)pitch * Clip.SampleRate / AudioMixer.SampleRate;

    /// <summary>Moves the volume in a straight line from where it stands. A voice that is stopping ignores it.</summary>
    public void FadeTo(float target, float seconds)
    {
        lock (gate)
        {
            if (stopping)
                return;

            volume = Audible(target);
            gain.MoveTo(volume, Math.Max((int)(seconds * AudioMixer.SampleRate), GlideFrames));
        }
    }

    /// <summary>Fades the voice out and ends it.</summary>
    public void Stop(float fadeSeconds = 0)
    {
        lock (gate)
        {
            stopping = false;
            FadeTo(0, fadeSeconds);
            stopping = true;
        }
    }

    /// <summary>Adds the voice's next frames to <paramref name="output"/>.</summary>
    internal void MixInto(Span<float> output)
    {
        var frames = output.Length / 2;
        var ready = samples.Ready;
        if (gain.IsSilent || !Covers(ready.Length / 2, frames))
        {
            Skip(frames);
            return;
        }

        var stride = Stride;
        for (var i = 0; i < output.Length && !ended; i += 2)
        {
            var level = gain.Advance(1) * presence.Advance(1) / short.MaxValue;
            output[i] += Interpolate(ready, channel: 0) * level;
            output[i + 1] += Interpolate(ready, channel: 1) * level;
            Move(stride);
        }
    }

    /// <summary>Lets frames pass unheard.</summary>
    internal void Skip(int frames)
    {
        gain.Advance(frames);
        Move(Stride * frames);

        // What is heard next starts in the middle of a wave.
        presence.MoveTo(0, 0);
        presence.MoveTo(1, GlideFrames);
    }

    private static float Audible(float volume) => float.IsFinite(volume) ? Math.Max(volume, 0) : 0;

    private bool Covers(int framesReady, int frames) =>
        framesReady == Clip.FrameCount || position + Stride * frames + 2 < framesReady;

    private void Move(double distance)
    {
        position += distance;
        if (position >= Clip.FrameCount && Loop)
            position %= Clip.FrameCount;

        if (position >= Clip.FrameCount || (stopping && gain.IsSilent))
            ended = true;
    }

    /// <summary>A Catmull-Rom spline through the four nearest samples; straight lines would add a hiss to bells.</summary>
    private float Interpolate(ReadOnlySpan<short> ready, int channel)
    {
        var frame = (int)position;
        var t = (float)(position - frame);
        var a = Sample(ready, frame - 1, channel);
        var b = Sample(ready, frame, channel);
        var c = Sample(ready, frame + 1, channel);
        var d = Sample(ready, frame + 2, channel);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private float Sample(ReadOnlySpan<short> ready, int frame, int channel)
    {
        if (Loop)
            frame = (frame + Clip.FrameCount) % Clip.FrameCount;

        var index = frame * 2 + channel;
        return (uint)index < (uint)ready.Length ? ready[index] : 0;
    }
}
