namespace Duskmoot.Client;

/// <summary>The gold and mana counters, which lag behind the board by what is still in the air.</summary>
public sealed class Purse(MatchScreen screen) : Node
{
    /// <summary>Coins whose change the counter does not show yet: it shows the board's gold less these.</summary>
    public int flyingGold { get; set; }

    public int flyingMana { get; set; }

    /// <summary>Rises whenever the flying amounts are forgotten. A flight from before must not change them.</summary>
    public int FlyingVersion { get; private set; }

    /// <summary>Where coins start and land.</summary>
    public Node coinResource { get; } = new();

    public Node manaResource { get; } = new();

    /// <summary>Rewrites the two numbers, as after a coin has started or landed.</summary>
    public void ShowCounters() => _ = screen;

    public void FlyingSetZero() => (flyingGold, flyingMana, FlyingVersion) = (0, 0, FlyingVersion + 1);
}
