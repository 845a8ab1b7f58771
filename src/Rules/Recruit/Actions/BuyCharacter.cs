namespace Duskmoot.Rules;

// Buying a character.
public sealed partial class GameManager
{
    /// <summary>Buys the character in a shop slot onto a place of the board or the hand.</summary>
    public ActionResult ActionBuyCharacter(int shopSlot, int position) =>
        PerformIfPermitted(() => BuyCharacter(shopSlot, position));

    /// <summary>Turns a character of the board or the shop into the "freed prince", for good.</summary>
    internal void FrogTransform(CharData character)
    {
        BrawlFunctions.transform(data, board, character, "freed prince", whimsyCount: 1);
        View?.Cards.TransformUpdate(character);
        StatsInitAndApplyBuffs(character);
        CharactersBoardSetStats();
        character.persist.Remove("mixa-c");
    }

    private ActionResult BuyCharacter(int shopSlot, int place)
    {
        const string NoSpace = "There is no space! Sell another character before buying.";
        if (board.shop.characters.Get(shopSlot) is not { } offer || !Placement.IsPlace(data, place))
            return ActionResult.Refuse();
        if (Price.Of(board, offer.cost, offer.mana).PurchaseRefusal(board) is { } tooDear)
            return ActionResult.Refuse(tooDear);
        if (offer.positionCurrent == place)
            return ActionResult.Refuse();
        if (TutorialGates.BuyCharacter(data, offer.name, place) is { } offScript)
            return ActionResult.Refuse(offScript);
        var before = (Board: Json.Write(board), Seed: seed);
        if (!RehearsePurchase(before, shopSlot, place))
            return ActionResult.Refuse(NoSpace);
        if (!Purchase.Make(this, shopSlot, place))
        {
            TakeBack(before);
            return ActionResult.Refuse(NoSpace);
        }

        TripleCheckAll(board);
        var done = ActionAdd(new ActionIndexPositionDto("buy", shopSlot, place));
        View?.Shop.VisualTriplePossible();
        CharactersBoardSetStats();
        return done;
    }

    // Whether there is room shows only at the end of a purchase, whose transforms, triples and spells free and fill
    // places, the target among them. So it is tried on a copy first, and a refusal has nothing to undo.
    private bool RehearsePurchase((string Board, int Seed) before, int shopSlot, int place)
    {
        var rehearsal = SpareSeat(before.Board, before.Seed);
        using var scope = rehearsal.Enter();
        return Purchase.Make(rehearsal, shopSlot, place);
    }

    // The copy holds only what travels, with a fresh preview. Should the purchase itself find less room than that, the
    // board goes back to what the copy was made from, on every seat alike, and the purchase is refused.
    private void TakeBack((string Board, int Seed) before)
    {
        board.TakeOver(Json.Read<BoardDto>(before.Board));
        seed = before.Seed;
        ShowWholeBoard();
    }
}
