namespace Duskmoot.Rules;

// Buying and moving items.
public sealed partial class GameManager
{
    /// <summary>Buys the item in a shop slot onto the character at a place.</summary>
    public ActionResult ActionBuyItem(int shopSlot, int position) => throw new NotImplementedException();

    /// <summary>Hands a worn item to the character at another place, optionally trading it for one of theirs.</summary>
    public ActionResult ActionMoveItem(int position, int itemIndex, int target, int swapItemIndex = -1) =>
        throw new NotImplementedException();
}
