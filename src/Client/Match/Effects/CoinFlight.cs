namespace Duskmoot.Client;

/// <summary>One coin or drop of mana in the air.</summary>
public sealed class CoinFlight : Node;
