namespace Duskmoot.Client;

/// <summary>One emote of the built-in catalogue.</summary>
public sealed class EmoteSettingsDto
{
    /// <summary>The same as its key: the name on the wire.</summary>
    public string name = "";

    /// <summary>Whether every player may send it; otherwise only those who own it.</summary>
    public bool free;

    /// <summary>The still picture, for the image cache; null for none.</summary>
    public string? imagePath;

    /// <summary>The picture whose layers move, laid over the still one; null for none.</summary>
    public string? prefabPath;
}
