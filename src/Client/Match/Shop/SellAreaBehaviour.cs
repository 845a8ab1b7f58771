namespace Duskmoot.Client;

/// <summary>Covers the shop while an owned card is lifted, and sells what is dropped on it.</summary>
public sealed class SellAreaBehaviour : Node
{
    public void Show() { }

    public void Hide() { }

    public void SetGold(CharData character) { }

    public void SetGold(ItemData item) { }
}
