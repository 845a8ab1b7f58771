namespace Duskmoot.Client;

/// <summary>The match's effects, and its flying coins and mana.</summary>
public sealed class ParticleContainer : Node
{
    public void SpawnPairEffect(Node card) { }

    public void SpawnTripleEffect(Node card) { }

    public List<CoinFlight> CoinFly(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => [];

    public List<CoinFlight> CoinFlyBack(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => [];

    public List<CoinFlight> ManaFly(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => [];

    public List<CoinFlight> ManaFlyBack(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => [];
}
