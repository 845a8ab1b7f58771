namespace Duskmoot.Client;

/// <summary>The strip of all players along the top of the screen.</summary>
public sealed class OpponentContainer : Node
{
    public void SpawnOpponents(IEnumerable<UidHeroDto> people) { }

    /// <summary>Unpins the pinned player, if there is one.</summary>
    public void LockRelease() { }
}
