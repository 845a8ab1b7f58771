namespace Duskmoot.Client;

/// <summary>An item's card, in the shop or worn.</summary>
public sealed class ItemDisplayBehaviour : Node, IItemDisplay
{
    public ItemDisplayBehaviour() => Size = MatchLayout.ItemSize;

    public static bool Dragging => false;

    public ItemData itemData { get; private set; } = new();

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>The card that wears it, also while it is lifted; null in the shop.</summary>
    public CharDisplayBehaviour? Wearer { get; set; }

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() { }

    /// <summary>Binds and draws the item. A shop item's record is linked to the card.</summary>
    public void Init(ItemData item, int shopIndex) => (itemData, ShopIndex, item.itemDisplay) = (item, shopIndex, this);

    public bool IsInShop() => ShopIndex >= 0;

    public void VisualUpdate() { }

    public void CoinShow() { }

    public void Locked(bool locked) { }

    /// <summary>Ends its drag, leaves its wearer at once, and is destroyed.</summary>
    public void Sold() => Destroy();
}
