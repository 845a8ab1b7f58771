using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Duskmoot.Engine;

/// <summary>The system's default output. SDL pulls the mix on its own thread, so a slow frame leaves no gap.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    private const int BlockFrames = 512;
    private const int BytesPerFrame = 2 * sizeof(float);

    private GCHandle<AudioMixer> mixerHandle;
    private SDL_AudioStream* stream;

    private SdlAudioDevice() => mixerHandle = new GCHandle<AudioMixer>(Mixer);

    public AudioMixer Mixer { get; } = new();

    /// <summary>Opens the default output, or returns a silent device where there is none.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new SdlAudioDevice() : null;
        if (device is not null && device.Start())
            return device;

        Log.Info($"Playing without sound: {SDL_GetError()}");
        device?.Dispose();
        return new ManualAudioDevice();
    }

    public void Advance(double seconds) { }

    public void Dispose()
    {
        if (!mixerHandle.IsAllocated)
            return;

        // Destroying the stream waits for a running callback, so the handle is safe to free afterwards.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);

        mixerHandle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesRequested)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(handle).Target;
        var block = stackalloc float[BlockFrames * 2];
        for (var left = (bytesNeeded + BytesPerFrame - 1) / BytesPerFrame; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            mixer.Mix(new Span<float>(block, frames * 2));
            SDL_PutAudioStreamData(stream, (nint)block, frames * BytesPerFrame);
        }
    }

    private bool Start()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioMixer.SampleRate,
        };
        var handle = GCHandle<AudioMixer>.ToIntPtr(mixerHandle);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }
}
