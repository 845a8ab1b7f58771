using System.Numerics;

namespace Duskmoot.Client;

/// <summary>How a card leaves the table.</summary>
public static class CardExits
{
    private const float SoldSeconds = 0.28f;

    /// <summary>Frees the card's place and ends its drag. From here on it is only a picture.</summary>
    public static void LeavePlace(this Node card, CardDrag drag)
    {
        if (MatchScreen.Inst is { } match)
            card.Reparent(match.brawlTransformParent, keepWorldPlace: true);
        drag.Cancel();
        card.Layer = Theme.Layers.Lifted;
        card.IgnoresPointer = true;
        card.StopTweens(nameof(Node.Position));
    }

    /// <summary>Spins the card away in a spray of gold.</summary>
    public static void VanishSold(this Node card)
    {
        MatchScreen.Inst?.particleContainer.Play(CardEffects.Sold, card.WorldPosition);
        card.RotateTo(-25, SoldSeconds).Eased(Ease.InQuad);
        card.ScaleTo(Vector2.Zero, SoldSeconds).Eased(Ease.InBack);
        card.DestroyAfter(SoldSeconds);
    }
}
