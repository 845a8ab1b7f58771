namespace Duskmoot.Rules;

// The roll button and the shop's lock.
public sealed partial class GameManager
{
    /// <summary>Refills the shop for gold, or for free while free rolls last.</summary>
    public ActionResult ActionRoll() => PerformIfPermitted(RollShop);

    /// <summary>Locks or unlocks the whole shop.</summary>
    public ActionResult ActionLock() => ActionLock(!LockedCurrent);

    /// <summary>How many free rolls the board has left this round.</summary>
    public int RollsFreeLeft(BoardDto board) => data.lobbyData.shop_rolls_free - board.heroSpecific["free_rolls"];

    private ActionResult RollShop()
    {
        if (LockedCurrent && board.shop.characters.Count > 0)
            return ActionResult.Refuse();
        if (TutorialGates.Roll() is { } refusal)
            return ActionResult.Refuse(refusal);
        int price = Math.Max(ShopFunctions.shopRollCost(data, board), 0);
        if (price > 0 && board.gold < price)
        {
            View?.Shop.RollRefused();
            return ActionResult.Refuse("You don't have enough gold to roll.");
        }

        PayForRoll(price);
        board.heroSpecific["rolls"]++;
        View?.Shop.Rolled(price);
        ShopFunctions.roll(board, manual: true);

        var done = ActionAdd(new ActionRollDto(), sendAtOnce: true);
        RollAnimation();
        View?.Treasures.TreasureVisualByAction("roll");
        return done;
    }

    private void PayForRoll(int price)
    {
        if (price == 0)
        {
            board.heroSpecific["free_rolls"]++;
            return;
        }
        board.gold -= price;
        ShopFunctions.onGoldSpend(data, board, price);
        RollVisual();
    }

    // A record names the state rather than the toggle: the flag is no part of the board, so two seats may differ on it.
    private ActionResult ActionLock(bool locked) =>
        PerformIfPermitted(() =>
        {
            if (TutorialGates.Lock() is { } refusal)
                return ActionResult.Refuse(refusal);
            board.shop.characters.Values.ForEach(offer => offer.locked = locked);
            board.shop.items.Values.ForEach(offer => offer.locked = locked);
            board.shop.spells.Values.ForEach(offer => offer.locked = locked);
            LockSet(locked);
            return ActionAdd(new ActionLockDto(locked), sendAtOnce: true);
        });
}
