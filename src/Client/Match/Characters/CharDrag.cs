/*
 * Governs when a character's card may be lifted and what the match shows meanwhile. Lifted opens
 * either the payment display, for a shop card, or the sell area, for a card on the board, and
 * starts the hold timer. Returned puts the card back and refunds, while Ended clears up after both
 * kinds. The hold field links Lifted, Hold and Ended, so that the timer does not outlive the drag.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The drag of a character's card. Holding it still opens its full art.</summary>
public sealed class CharDrag(CharDisplayBehaviour card) : CardDrag(tapReach: 2.5f)
{
    private const float HoldSeconds = 2;
    private const int SquealPercent = 6;

    private Routine? hold;

    protected override float BlockerSeconds => 0.1f;

    /// <summary>
    /// A compendium card has no Match and so cannot be lifted. A card outside the shop needs a slot
    /// on the player's own side; a familiar uses its host's slot.
    /// </summary>
    protected override bool CanLift(MatchScreen match) =>
        card is { isDescription: false, IsLeaving: false, Match: not null }
        && (card.IsInShop() || card.Space is { Side.IsOpponent: false });

    protected override void Lifted(MatchScreen match)
    {
        card.itemContainer.Hide();
        match.Highlights.BoardSpaceHighlight(card.CharData);
        if (Util.RandomInt(0, 100) <= SquealPercent)
            AudioManager.Sfx("wee");
        if (card.IsInShop())
        {
            card.Offer.Prices.StartPaying(match.particleContainer);
        }
        else
        {
            match.Shop.sellAreaBehaviour.Show();
            match.Shop.sellAreaBehaviour.SetGold(card.CharData);
        }
        hold = card.Run(Hold());
    }

    protected override void Moved() => card.BoostUpdate();

    protected override ActionDto? SpectateRecord()
    {
        if (card.IsInShop())
            return new ActionDragStartCharDto(card.ShopIndex, inShop: true);
        // A familiar is recorded by its host's place plus its own index. Without a host, or with
        // one that has no place on the board, the card's own place is tried, and null means that
        // nothing is recorded.
        if (card.Host is { } host && SpectatePlaces.Of(card.Board, host.CharData) is { } owner)
            return new ActionDragStartFamDto(owner, card.CharData.familiarIndex);
        return SpectatePlaces.Of(card.Board, card.CharData) is { } place
            ? new ActionDragStartCharDto(place, inShop: false)
            : null;
    }

    // A rider goes back to its seat on the host, as the row of riders lays them out.
    protected override void Returned(MatchScreen match)
    {
        SnapTo(card.Host?.familiarContainer.PlaceOf(card) ?? Vector2.Zero);
        if (card.IsInShop())
            card.Offer.Prices.Refund(match.particleContainer);
    }

    protected override void Ended(MatchScreen match)
    {
        // Both the sell area and the payment are closed here, whichever of them Lifted opened.
        hold?.Stop();
        match.Highlights.BoardSpaceHighlightStop();
        match.Shop.sellAreaBehaviour.Hide();
        card.Offer.Prices.StopPaying();
        if (!card.IsLeaving)
            card.ParticleMove();
    }

    protected override void Describe() => Descriptions.Inst?.charDescriptionBehaviour.Show(card);

    private IEnumerator Hold()
    {
        yield return Wait.RealSeconds(HoldSeconds);
        if (!IsHeld)
            yield break;
        // Cleared before Cancel, because Ended stops whatever routine is in hold: it would
        // otherwise stop this one before the full art opens.
        hold = null;
        Cancel();
        CharFullArtBehaviour.Show(card);
    }
}
