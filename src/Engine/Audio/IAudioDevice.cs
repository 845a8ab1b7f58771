namespace Duskmoot.Engine;

/// <summary>Where a mixer's signal goes, and the clock that its voices run on.</summary>
public interface IAudioDevice : IDisposable
{
    AudioMixer Mixer { get; }

    /// <summary>Called by the host each frame with the real time passed. A device with its own clock ignores it.</summary>
    void Advance(double seconds);
}
