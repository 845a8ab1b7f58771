namespace Duskmoot.Client;

/// <summary>All that only the recruit phase shows: offers, purse, roll, lock, sell area and the hero's spells.</summary>
public sealed class ShopPanel : Node
{
    public ShopPanel(MatchScreen screen) => Children = [Purse = new(screen), sellAreaBehaviour = new()];

    public Purse Purse { get; }

    public SellAreaBehaviour sellAreaBehaviour { get; }
}
