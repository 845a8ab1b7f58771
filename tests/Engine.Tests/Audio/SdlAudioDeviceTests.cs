/*
 * Opens the SDL audio device under a forced driver name and checks that voices end both with a
 * working driver and without one.
 */
using static SDL.SDL3;

namespace Duskmoot.Engine.Tests;

public sealed class SdlAudioDeviceTests
{
    /// <summary>
    /// 800 floats are 400 stereo frames, which last 0.05 seconds at 8000 Hz.
    /// </summary>
    private static AudioClip Blip => new("blip", 8000, 400, buffer => buffer.Append(new float[800]));

    [Fact]
    public void TheDevicePullsTheMixByItself()
    {
        using var device = Open(driver: "dummy");
        var voice = device.Mixer.Play(Blip);

        Assert.IsType<SdlAudioDevice>(device);
        Assert.True(SpinWait.SpinUntil(() => !voice.IsPlaying, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void WithoutADeviceVoicesStillRunOut()
    {
        using var device = Open(driver: "missing");
        device.Mixer.Play(Blip);

        device.Advance(0.06);

        Assert.Empty(device.Mixer.Voices);
    }

    private static IAudioDevice Open(string driver)
    {
        // The hint must be set before the device opens, as SDL reads it then.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        return SdlAudioDevice.OpenOrSilent();
    }
}
