namespace Duskmoot.Client;

/// <summary>An entry of the sound table.</summary>
public sealed class AudioDto : NamedBase
{
    public float volumeMultiplier = 1;

    /// <summary>The clip's path, unless there are alternatives.</summary>
    public string clip = "";

    /// <summary>Paths of which one is picked for each playing.</summary>
    public string[] clipAlternatives = [];

    public AudioExtraDto[] extras = [];
}

/// <summary>A change to how a sound is played. For "fade-in-out" the value is each fade's share of the clip.</summary>
public sealed class AudioExtraDto : NamedBase
{
    public float value;
}
