using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The drag of an item's card.</summary>
public sealed class ItemDrag(ItemDisplayBehaviour card) : CardDrag(tapReach: 1.5f)
{
    private bool putBack;

    // The actions name a wearer by its place, which a riding familiar shares with its host: its items ride with it.
    protected override bool CanLift(MatchScreen match) =>
        card.GetData is null
        && (card.IsInShop() || card.Wearer is { IsLeaving: false, Host: null, Space.Side.IsOpponent: false });

    protected override void Lifted(MatchScreen match)
    {
        card.StatsShow();
        card.SetSize();
        match.Highlights.ItemSpacesHighlight(card.itemData);
        if (card.IsInShop())
        {
            card.Prices.StartPaying(match.particleContainer);
        }
        else
        {
            match.Shop.sellAreaBehaviour.Show();
            match.Shop.sellAreaBehaviour.SetGold(card.itemData);
            card.Wearer?.itemContainer.CardLifted();
        }
    }

    protected override ActionDto? SpectateRecord()
    {
        if (card.IsInShop())
            return new ActionDragStartItemDto(card.ShopIndex, -1, inShop: true);
        if (card.Wearer is not { } wearer || SpectatePlaces.Of(wearer.Board, wearer.CharData) is not { } place)
            return null;
        var worn = wearer.CharData.items.FirstOrDefault(entry => entry.Value == card.itemData);
        return worn.Value is null ? null : new ActionDragStartItemDto(place, worn.Key, inShop: false);
    }

    // A worn item jumps back into its place, which its tray sets; an offer glides home as the player prefers.
    protected override void Returned(MatchScreen match)
    {
        putBack = !card.IsInShop();
        if (putBack)
            return;
        SnapTo(Vector2.Zero);
        card.Prices.Refund(match.particleContainer);
    }

    protected override void Ended(MatchScreen match)
    {
        match.Shop.sellAreaBehaviour.Hide();
        match.Highlights.ItemSpacesHighlightStop();
        card.Prices.StopPaying();
        card.SetSize();
        var jumps = putBack ? card : null;
        putBack = false;
        if (card.IsDestroyed)
            return;
        card.Wearer?.itemContainer.ItemUpdate(jumps);
        // Put down, a worn item is bare, also in an open tray, until the pointer comes to it again.
        if (card.IsInShop())
            card.StatsShow();
        else
            card.StatsHide();
    }

    protected override void TapCancelled() => Log.Info("Cancelling delay show routine");

    protected override void Describe() => Descriptions.Inst?.itemDescriptionBehaviour.Show(card, compendium: false);
}
