namespace Duskmoot.Assets;

/// <summary>The reverberation around a sound.</summary>
/// <param name="Seconds">The time for an echo to die away by 60 dB.</param>
/// <param name="Wet">The level of the echoes beside the direct sound; 1 is about as loud.</param>
internal sealed record SoundRoom(float Seconds, float Wet);
