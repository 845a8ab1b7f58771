/*
 * Sits on each character's card and answers the pointer while something else is dragged. Entering
 * and leaving go through Aim, which lights the card and, if the lifted spell may be cast on it,
 * shows or hides the preview. A drop is sorted by the kind of thing dragged: Cast hands a spell to
 * the seat, Take moves or swaps a character, and an item is given to the card. The card's SpellOk
 * and SpellRehearsal have to be set by then, as they are only read here.
 */
namespace Duskmoot.Client;

/// <summary>Makes a character's card the target of whatever else is lifted: it previews a drop, and acts on it.</summary>
public sealed class CharTarget(CharDisplayBehaviour card) : Trait
{
    public override void OnPointerEnter(PointerEvent e) => Aim(true);

    public override void OnPointerExit(PointerEvent e) => Aim(false);

    public override void OnDrop(PointerEvent e)
    {
        if (card.Match is not { ActionsPermitted: true } match)
            return;
        switch (e.Dragged)
        {
            case SpellDisplayBehaviour spell when card.SpellOk && SpellDisplayBehaviour.Dragging:
                Cast(match.Seat, spell);
                break;
            // The Space of a familiar's card is its host's, so a drop on a familiar is aimed at
            // the host's slot.
            case CharDisplayBehaviour { Drag.IsLifted: true } other when card.Space is { } space:
                // An accepted move can leave this card destroyed or on its way out, so that is
                // checked again before the dust is played.
                if (Take(match.Seat, space, other) && card is { IsDestroyed: false, IsLeaving: false })
                    card.ParticleMove();
                break;
            case ItemDisplayBehaviour { Drag.IsLifted: true } item when card.Glows.IsItemGlowing():
                item.GiveTo(card, swapWith: null);
                break;
            // A spell that may not be cast here is passed on. A character or an item that failed
            // its condition above matches no case, and its drop ends here.
            case not (CharDisplayBehaviour or ItemDisplayBehaviour):
                e.Pass();
                break;
        }
    }

    private void Aim(bool aimed)
    {
        card.Glows.ShowAim(aimed);
        if (!card.SpellOk)
            return;
        if (card.IsInShop() && VisualFunctions.SpellWayward && card.Match is { } match)
        {
            // The other offers get the spell's echo, which shows what it gives them, not what a cast on them would.
            foreach (var offer in match.board.shop.characters.Values)
                offer.Display?.Glows.SpellPreviewShow(aimed, card.SpellRehearsal?.For(offer));
        }
        else
        {
            card.Glows.SpellPreviewShow(aimed);
        }
    }

    private void Cast(GameManager seat, SpellDisplayBehaviour spell)
    {
        // The number is a board position or a shop slot, and the IsInShop argument tells the seat
        // which.
        var position = card.Space?.boardPosition ?? card.ShopIndex;
        Log.Info($"Casting spell {spell.SpellData.name} on {card.CharData}");
        // A spell with a non-empty HeroSpell is cast by that value, any other by its shop slot.
        if (spell.HeroSpell is { Length: > 0 } charge)
            seat.CastSpellOnCharacter(charge, position, card.IsInShop());
        else
            seat.CastSpellOnCharacter(spell.ShopIndex, position, card.IsInShop());
    }

    private bool Take(GameManager seat, CharSpace space, CharDisplayBehaviour other)
    {
        // Only when both cards ride on hosts do they trade seats; in all other cases the slot
        // decides what to do with the newcomer.
        if (card.Host is null || other is not { Host: not null, Space: { } from })
            return space.Take(other);
        // Dropping the familiar at index 0 of one host on the one at index 2 of another gives (0,
        // 2), sent along with the two hosts' positions.
        var (given, taken) = (other.CharData.familiarIndex, card.CharData.familiarIndex);
        return seat.ActionMoveCharacter(from.boardPosition, space.boardPosition, given, taken).Accepted;
    }
}
