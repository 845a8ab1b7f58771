/*
 * Plays synthetic clips through a mixer and checks the samples that come out. Each test starts
 * voices, lets the manual device advance by a number of seconds, and reads what it appended to the
 * shared list of interleaved left and right floats. That list is never cleared, so a later check
 * can look back over the whole test. xUnit builds a new instance for each test case, which gives
 * each its own device and an empty recording.
 */
namespace Duskmoot.Engine.Tests;

public sealed class AudioMixerTests
{
    private const int ClipRate = 32_000;

    private readonly List<float> heard = [];
    private readonly ManualAudioDevice device;

    public AudioMixerTests() => device = new ManualAudioDevice { Recording = heard };

    private AudioMixer Mixer => device.Mixer;

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void PitchScalesTheFrequencyAndTheLength(float pitch)
    {
        var voice = Mixer.Play(Clip(1, Sine), volume: 0.5f, pitch);

        device.Advance(0.99 / pitch);
        Assert.True(voice.IsPlaying);
        // Two floats make a frame, hence the halved count. The first ten frames are skipped, and
        // the stride of 97 samples many phases of the wave.
        for (var frame = 10; frame < heard.Count / 2; frame += 97)
        {
            var expected = 0.5f * Sine(pitch * frame / (double)AudioMixer.SampleRate);
            Assert.Equal(expected, heard[frame * 2], 0.001f);
            Assert.Equal(-expected, heard[frame * 2 + 1], 0.001f);
        }

        // Together with the first advance this makes 1.01 seconds of a one-second clip, whatever
        // the pitch.
        device.Advance(0.02 / pitch);
        Assert.False(voice.IsPlaying);
        Assert.Empty(Mixer.Voices);
    }

    [Fact]
    public void VoicesAddUpAndACrowdIsTurnedDownRatherThanClipped()
    {
        var clip = Clip(1, Sine);
        Mixer.Play(clip, 0.4f);
        Mixer.Play(clip, 0.6f);
        device.Advance(0.1);
        // Both voices run in phase, so the peak is 0.5 × (0.4 + 0.6) = 0.5.
        Assert.Equal(0.5f, heard.Max(), 0.001f);

        for (var i = 0; i < 300; i++)
            Mixer.Play(clip);
        device.Advance(0.5);

        // Only 0.6 seconds have passed, so the first two one-second voices still count beside the
        // 300.
        Assert.Equal(302, Mixer.Voices.Count);
        Assert.InRange(heard.Max(Math.Abs), 0.9f, 0.99f);
        // A sine's mean square is half its squared peak: 0.9 gives 0.405 and 0.99 gives 0.49.
        var meanSquare = heard.TakeLast(9600).Average(sample => sample * sample);
        Assert.InRange(meanSquare, 0.4f, 0.52f); // still a sine: clipped square, it would be near 1
    }

    [Fact]
    public void ALoopIsSeamlessUntilItIsStopped()
    {
        // The clip holds 20 whole periods, so its end meets its start. The shifted phase makes
        // both about 0.48 instead of zero, so an abrupt start or stop would show as a large step.
        var voice = Mixer.Play(Clip(0.1f, time => Sine(time + 0.001)), pitch: 1.1f, loop: true);
        device.Advance(1);
        Assert.True(voice.IsPlaying);

        voice.Stop();
        // A volume set after the stop must not bring the voice back.
        voice.Volume = 1;
        device.Advance(0.02);

        Assert.False(voice.IsPlaying);
        Assert.Equal(0, heard[^1]);
        Assert.InRange(LargestStep(), 0, 0.015f);
    }

    [Fact]
    public void FadesAreLinearAndVolumeChangesGlide()
    {
        var voice = Mixer.Play(Clip(4, _ => 0.5f), volume: 0);
        voice.FadeTo(1, seconds: 1);
        // A quarter of the fade over samples of 0.5 gives 0.25 × 0.5 = 0.125.
        Assert.Equal(0.125f, LevelAfter(0.25), 0.001f);
        Assert.Equal(0.5f, LevelAfter(1), 0.001f);

        voice.FadeTo(0, seconds: 1);
        Assert.Equal(0.25f, LevelAfter(0.5), 0.001f);
        // This replaces the fade that is still half way down.
        voice.Volume = 1;
        Assert.Equal(0.5f, LevelAfter(0.6), 0.001f);

        voice.Stop(fadeSeconds: 1);
        Assert.Equal(0.25f, LevelAfter(0.5), 0.001f);
        Assert.Equal(0, LevelAfter(0.51));
        Assert.False(voice.IsPlaying);
        Assert.InRange(LargestStep(), 0, 0.002f);
    }

    [Fact]
    public void LateSamplesComeInGentlyAndOnTime()
    {
        // The loader appends nothing, so the voice is silent while its clock runs on.
        var clip = new AudioClip("late", ClipRate, ClipRate, _ => { });
        var voice = Mixer.Play(clip);
        Assert.Equal(0, LevelAfter(0.5));
        Assert.False(clip.IsLoaded);

        clip.Load().Append(Frames(0.75f, _ => 0.5f));

        Assert.Equal(0.5f, LevelAfter(0.1), 0.001f);
        Assert.Equal(0.6f, voice.Time, 0.001f);
        Assert.InRange(LargestStep(), 0, 0.002f);
    }

    [Fact]
    public void UnloadingAClipSparesItsVoices()
    {
        var clip = Clip(1, _ => 0.25f);
        Mixer.Play(clip);
        clip.Unload();
        Assert.False(clip.IsLoaded);
        Assert.Equal(0.25f, LevelAfter(0.1), 0.001f);

        Mixer.Play(clip);
        Assert.True(clip.IsLoaded);
        Assert.Equal(0.5f, LevelAfter(0.1), 0.001f);
    }

    [Fact]
    public void UnheardVoicesKeepTheHostsRealTime()
    {
        using var host = new HeadlessHost { FrameSeconds = 1f / 144 };
        host.Stage.Time.Scale = 0;
        var once = host.Audio.Play(Clip(1, Sine), pitch: 0.5f);
        var loop = host.Audio.Play(Clip(1, Sine), loop: true);

        // At half pitch the clip lasts 2 seconds. 287 frames are 1.993 seconds; 360 are 2.5, which
        // leaves the loop at 0.5.
        host.Step(frames: 287);
        Assert.True(once.IsPlaying);
        host.Step(frames: 73);

        Assert.Equal([loop], host.Audio.Voices);
        Assert.Equal(0.5f, loop.Time, 0.0001f);
    }

    [Fact]
    public void NonsenseFromOneCallerDoesNotSpoilTheMix()
    {
        var clip = Clip(1, _ => 0.25f);
        Mixer.Play(clip, volume: float.NaN, pitch: float.NaN);
        Mixer.Play(clip, volume: -1, pitch: -1);
        Mixer.Play(Clip(0, Sine), loop: true);
        Mixer.Play(clip);

        // Only the last, valid voice may be heard.
        Assert.Equal(0.25f, LevelAfter(0.1), 0.001f);
    }

    private static float Sine(double time) => 0.5f * (float)Math.Sin(Math.Tau * 200 * time);

    private static AudioClip Clip(float seconds, Func<double, float> wave) =>
        new("test", ClipRate, (int)(seconds * ClipRate), buffer => buffer.Append(Frames(seconds, wave)));

    /// <summary>The right channel is the left one upside down, which tells them apart.</summary>
    private static float[] Frames(float seconds, Func<double, float> wave) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds * ClipRate))
                .Select(frame => wave((double)frame / ClipRate))
                .SelectMany(sample => new[] { sample, -sample }),
        ];

    /// <summary>
    /// The last float is the right channel, so the one before it is the newest left sample.
    /// </summary>
    private float LevelAfter(double seconds)
    {
        device.Advance(seconds);
        return heard[^2];
    }

    /// <summary>
    /// Skipping two floats compares neighbours within one channel.
    /// </summary>
    private float LargestStep() => heard.Zip(heard.Skip(2), (before, after) => Math.Abs(after - before)).Max();
}
