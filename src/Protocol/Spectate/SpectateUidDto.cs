namespace Duskmoot.Protocol;

/// <summary>The lobby that a player is in.</summary>
public sealed class SpectateUidDto
{
    public int uid;
    public int lobby;
}
