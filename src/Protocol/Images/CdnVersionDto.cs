namespace Duskmoot.Protocol;

/// <summary>The version of the server's images and what it changed.</summary>
public sealed class CdnVersionDto
{
    public string? version;
    public string? versionLast;

    /// <summary>The image paths that changed in <see cref="version" />.</summary>
    public List<string> listNew = [];

    /// <summary>The image paths that a device at <see cref="versionLast" /> need not fetch again.</summary>
    public List<string> listOld = [];
}
