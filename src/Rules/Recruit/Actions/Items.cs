/*
 * Carries out the purchase of a shop item for a character and the handover of a worn item between
 * characters. Both public actions pass through PerformIfPermitted to a private method that runs
 * its refusals first, then changes the shared board, adds a record of the action and refreshes the
 * stats. A purchase is priced through Price, and a move is judged by ItemMoveRefusal on lists of
 * what both sides would wear. Keep the checks ahead of the first change, since nothing here rolls
 * a half-done action back.
 */
namespace Duskmoot.Rules;

// Buying and moving items.
public sealed partial class GameManager
{
    private const string NoRoomForItem = "This character cannot have more items.";
    private const string SlipperDoesNotFit = "Cannot move item. Only Prince Charming can hold the Glass Slipper.";

    /// <summary>Buys the item in a shop slot onto the character at a place.</summary>
    public ActionResult ActionBuyItem(int shopSlot, int position) =>
        PerformIfPermitted(() => BuyItem(shopSlot, position));

    /// <summary>Hands a worn item to the character at another place, optionally trading it for one of theirs.</summary>
    public ActionResult ActionMoveItem(int position, int itemIndex, int target, int swapItemIndex = -1) =>
        PerformIfPermitted(() => MoveItem(position, itemIndex, target, swapItemIndex));

    /// <summary>
    /// Whether the item suits the character: the glass slipper is for the prince alone. The rules hold to it only when
    /// a worn item changes hands; the screen and the bots offer a bought slipper to him alone too.
    /// </summary>
    public static bool MayWear(CharData character, ItemData item) =>
        item.name != "glass slipper" || character.name == "prince charming";

    private ActionResult BuyItem(int shopSlot, int place)
    {
        if (board.shop.items.Get(shopSlot) is not { } item || CharacterAt(place) is not { } buyer)
            return ActionResult.Refuse();
        var price = Price.Of(board, item.gold, item.mana);
        // The first reason found wins: affordability, then the tutorial, then room on the buyer,
        // so a full buyer is reported only once the price can be met.
        if (
            (
                price.PurchaseRefusal(board)
                ?? TutorialGates.BuyItem()
                ?? (HasRoomForItem(data, buyer, item) ? null : NoRoomForItem)
            ) is
            { } refusal
        )
            return ActionResult.Refuse(refusal);

        PayForItem(item, buyer, price);
        board.shop.items.Remove(shopSlot);
        var done = ActionAdd(new ActionIndexPositionDto("buyItem", shopSlot, place));
        // Remove both tests for the mark and strips it, so the item sets off this roll once. The
        // roll waits until the item has left its slot and the record has been added, because that
        // record names a slot of the shop as it stood before.
        if (item.persist.Remove("ethereal"))
        {
            ShopFunctions.roll(board, manual: true);
            View?.Treasures.TreasureVisualByAction("roll");
            RollAnimation();
        }
        CharactersBoardSetStats();
        return done;
    }

    private void PayForItem(ItemData item, CharData buyer, Price price)
    {
        Placement.Wear(buyer, item);
        View?.Purse.FlyingReset(item.gold, item.mana);
        price.Pay(data, board);
        // ActionLock sets this flag on shop offers, so a bought item sheds it here.
        item.locked = false;
        View?.Cards.ItemUpdate(buyer);

        board.heroSpecific["b-items"]++;
        ShopFunctions.vendiActivation(data, board, price.Gold);
        Purchase.FeedPrincessWights(data, board);
        // Pay takes only gold and mana; the mana that "medea" lacks comes off her health here.
        // With 1 mana held and a tag of 3, Pay takes 1 and the remaining 2 go to hpNonLethal.
        if (price.Shortfall > 0)
        {
            HeroFunctions.hpNonLethal(data, board, price.Shortfall);
            HeroVisual();
        }
    }

    private ActionResult MoveItem(int source, int itemIndex, int target, int swapIndex)
    {
        if (CharacterAt(source) is not { } from || from.items.Get(itemIndex) is not { } item)
            return ActionResult.Refuse();
        if (CharacterAt(target) is not { } to)
            return ActionResult.Refuse();
        var traded = swapIndex == -1 ? null : to.items.Get(swapIndex);
        // A swapIndex of -1 means a plain gift. An index that finds nothing is refused rather than
        // treated as a gift, and so is an item traded for itself or given to its own wearer.
        if (traded == item || (traded is null && (swapIndex != -1 || from == to)))
            return ActionResult.Refuse();
        if (ItemMoveRefusal(from, item, to, traded) is { } refusal)
            return ActionResult.Refuse(refusal);

        from.items.Remove(itemIndex);
        Placement.Wear(to, item);
        if (traded is not null)
        {
            to.items.Remove(swapIndex);
            Placement.Wear(from, traded);
        }
        View?.Cards.ItemUpdate(to);
        View?.Cards.ItemUpdate(from);

        var done = ActionAdd(new ActionMoveItem(source, itemIndex, target, traded is null ? null : swapIndex));
        CharactersBoardSetStats();
        return done;
    }

    /// <summary>The weightiest reason against a move, judged by what both would wear after it; null for none.</summary>
    private string? ItemMoveRefusal(CharData from, ItemData item, CharData to, ItemData? traded)
    {
        // The checks run in order of weight and the first hit is returned. Nothing has moved yet:
        // both lists are projections, so a refusal leaves the board as it was.
        if (!MayWear(to, item))
            return SlipperDoesNotFit;
        var (giverWears, takerWears) = (WornAfterMove(from), WornAfterMove(to));
        bool giverOverloaded = !ItemsFit(data, from, giverWears);

        if (!FamiliarsFit(data, from, giverWears))
            return "Cannot remove item. Character has too many familiars.";
        // A giver who would still carry too many items may give one away without a trade, provided
        // its name lacks "pouch"; otherwise an overloaded character could never shed anything.
        if (giverOverloaded && traded is not null)
            return "Character has too many items - you can only remove (not swap) items.";
        if (giverOverloaded && item.name.Contains("pouch"))
            return "Character has too many items - you can only remove non-pouches.";
        if (!ItemsFit(data, to, takerWears))
            return NoRoomForItem;
        // The remaining checks concern what a trade takes away from the target or puts on the
        // giver, so a plain gift is done here.
        if (traded is null)
            return null;
        if (!FamiliarsFit(data, to, takerWears))
            return "Cannot swap item. Character has too many familiars.";
        return MayWear(from, traded) ? null : "Cannot swap item. Only Prince Charming can hold the Glass Slipper.";

        // Builds a new list and leaves the worn items alone. If the giver wears A and B, the
        // target wears C, and A is traded for C, the giver's list becomes B, C and the target's
        // becomes A.
        List<ItemData> WornAfterMove(CharData character)
        {
            var worn = character.items.Values.FindAll(other => other != item && other != traded);
            if (character == to)
                worn.Add(item);
            if (character == from && traded is not null)
                worn.Add(traded);
            return worn;
        }
    }
}
