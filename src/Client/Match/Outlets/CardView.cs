/*
 * Finds the card through the link on a character or item record and moves or redraws that card, so
 * a record without a card is mostly skipped. Moved is the exception, as it spawns a card for a
 * record that has none. Steps that take a card from its place call LeaveHost first and only then
 * reparent, merge, sell or destroy it. Kill is static because BoardView also uses it for burnt
 * characters.
 */
namespace Duskmoot.Client;

/// <summary>Redraws single cards, and puts them where the rules have put their records.</summary>
internal sealed class CardView(MatchScreen screen) : ICardView
{
    /// <summary>Lets a character's card die outside its slot, which is free for the next at once.</summary>
    public static void Kill(MatchScreen screen, CharData character)
    {
        if (character.Display is not { } card)
            return;
        card.LeaveHost();
        // The death routine runs on the screen, and the card hangs in the brawl's parent, so
        // clearing the old slot does not take the dying card with it.
        card.Reparent(screen.brawlTransformParent, keepWorldPlace: true);
        card.IgnoresPointer = true;
        screen.Run(card.DeathAnimation());
    }

    public void VisualUpdate(CharData character) => character.Display?.VisualUpdate();

    public void VisualUpdate(ItemData item) => item.Display?.VisualUpdate();

    public void TransformUpdate(CharData character) => character.Display?.TransformUpdate(visualUpdate: true);

    public void VisualTripling(CharData character) => character.Display?.VisualTripling();

    public void Moved(CharData character)
    {
        if (character.Display is not { } card)
        {
            Replace(character);
            return;
        }

        // The record may be a copy that shares its link with another, so the card is pointed at
        // the one that moved.
        card.CharData = character;
        card.LeaveHost();
        // The shop is asked first: a character that is on offer goes back to its slot and keeps
        // its shop index.
        if (ShopSlotOf(character) is { } slot)
        {
            screen.Shop.Offers.TakeBack(card, slot);
            return;
        }

        card.ShopIndex = -1;
        card.CoinHide();
        card.Locked(false);
        if (character.familiarOf is { } host)
            host.Display?.AttachFamiliar(card);
        else
            screen.Own.CharacterSpaces.GetValueOrDefault(character.positionCurrent)?.MoveHere(card);
    }

    public void ItemUpdate(CharData wearer) => wearer.Display?.itemContainer.ItemUpdate();

    public void Merged(CharData copy, CharData into)
    {
        if (copy.Display is not { } card)
            return;
        card.LeaveHost();
        if (into.Display is { } golden)
            card.MergeInto(golden);
        else
            card.Destroy();
    }

    public void DeathAnimation(CharData character) => Kill(screen, character);

    public void Sold(CharData character)
    {
        if (character.Display is not { } card)
            return;
        card.LeaveHost();
        card.Sold();
    }

    public void Sold(ItemData item) => item.Display?.Sold();

    // A purchase that restocks the shop, as with a stork, has cleared the bought card away with its cell.
    private void Replace(CharData character)
    {
        if (character.familiarOf?.Display is { } host)
        {
            // SpawnChar leaves the linking to its caller, so the record gets its card here.
            var card = MatchScreen.SpawnChar(screen.board, host.familiarContainer, character);
            character.charDisplay = card;
            host.AttachFamiliar(card);
        }
        else if (screen.board.characters.Get(character.positionCurrent) == character)
        {
            screen.Own.Spawn(screen.board, character, character.positionCurrent);
        }
    }

    /// <summary>
    /// The cast makes a missing offer come out as null; a plain int would give 0, which reads like
    /// a slot.
    /// </summary>
    private int? ShopSlotOf(CharData character) =>
        screen
            .board.shop.characters.Where(offer => offer.Value == character)
            .Select(offer => (int?)offer.Key)
            .FirstOrDefault();
}
