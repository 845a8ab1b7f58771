/*
 * Turns the shop's place into a drop target that sells owned cards. It starts unseen and deaf to
 * the pointer, and Show and Hide switch both. SetGold works out what a card brings and keeps it in
 * sellGold and sellMana, which SellGoldFlyBack later reads, so SetGold has to run for the card
 * before its sale. A drop goes through OnDrop to Sell, and the proceeds fly only when the seat
 * accepts.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Covers the shop while an owned card is lifted, and sells what is dropped on it.</summary>
public sealed class SellAreaBehaviour : Node
{
    private const float Resting = 15 / 255f;
    private const float Hovered = 45 / 255f;

    private readonly MatchScreen screen;
    private readonly Shape image = new(Contour.Rounded(14))
    {
        Anchor = Anchor.Fill,
        Margin = 8,
        Fill = Theme.Gold,
        Alpha = Resting,
    };
    private readonly Label goldText = new() { Style = Theme.Number with { Size = 52 } };
    private readonly ManaDisplay manaDisplay = new() { Scale = new(1.7f), Active = false };
    private readonly Row offer;
    /// <summary>
    /// Has no looks of its own; it only marks the place from which the proceeds fly.
    /// </summary>
    private readonly Node dropPoint = new();
    private readonly ParticleSystem particleHover = new(
        Emitters.Twinkles(Theme.Gold) with
        {
            Burst = 0,
            Rate = 30,
            Area = SpawnArea.Box(1180, 220),
        }
    );

    private int sellGold;
    private int sellMana;

    public SellAreaBehaviour(MatchScreen screen)
    {
        this.screen = screen;
        (Size, Alpha, IgnoresPointer) = (MatchLayout.ShopSize, 0, true);
        offer = new()
        {
            Spacing = 48,
            X = -26,
            Children =
            [
                new UiLabel(("sell", "Sell")) { Style = Theme.Title },
                // The card tends to be held in the middle.
                new Node { Size = MatchLayout.CardSize },
                new Picture(BadgeArt.Coin) { Size = new(104), Children = [goldText] },
                manaDisplay,
            ],
        };
        Children = [new Panel(PanelArt.Plum) { Anchor = Anchor.Fill }, image, particleHover, offer, dropPoint];
    }

    public void Show()
    {
        // The pointer is taken at once, not after the fade, so a quick drop within the first 0.2
        // seconds still counts.
        IgnoresPointer = false;
        this.FadeTo(1, 0.2f);
    }

    public void Hide()
    {
        // Drops stop counting as soon as the fade begins, though the area can still be seen for
        // 0.3 seconds.
        IgnoresPointer = true;
        this.FadeTo(0, 0.3f);
    }

    public void SetGold(CharData character)
    {
        using var scope = screen.Seat.Enter();
        ShowProceeds(screen.Seat.GetSellGold(character, preview: true), screen.Seat.GetSellMana(character));
    }

    public void SetGold(ItemData item)
    {
        using var scope = screen.Seat.Enter();
        // An item brings no mana. Passing 0 also clears the amount left by a character shown
        // before, which would otherwise fly with the item's gold.
        ShowProceeds(screen.Seat.GetSellGoldItem(item, preview: true), mana: 0);
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        image.FadeTo(Hovered, 0.1f);
        particleHover.Play();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        image.FadeTo(Resting, 0.25f);
        particleHover.Stop();
    }

    public override void OnDrop(PointerEvent e)
    {
        // The sale may send the card off at once, so its place is taken first.
        var soldAt = e.Dragged?.WorldPosition ?? e.Position;
        // Sell carries out the sale, so it has to stay the last test: a drop outside a drag, or
        // while actions are not permitted, must not reach the seat. A refused sale ends here too,
        // and no coins fly.
        if (!screen.ActionsPermitted || !MatchScreen.IsDragging || !Sell(e.Dragged))
            return;
        SellGoldFlyBack(soldAt);
    }

    /// <summary>
    /// Owned characters and familiars are sold by position and familiar index, items by their
    /// wearer's position and their own index. A shop character, an item without a wearer, any other
    /// node and null all fall through to false.
    /// </summary>
    private bool Sell(Node? dropped) =>
        dropped switch
        {
            CharDisplayBehaviour { CharData: var character } card when !card.IsInShop() => screen
                .Seat.ActionSellCharacter(character.positionCurrent, character.familiarIndex)
                .Accepted,
            ItemDisplayBehaviour { Wearer.CharData: { } wearer } card => screen
                .Seat.ActionSellItem(wearer.positionCurrent, card.itemData.itemIndex)
                .Accepted,
            _ => false,
        };

    /// <summary>Flies the proceeds that the area shows from the sold card's place in the world to the purse.</summary>
    public void SellGoldFlyBack(Vector2 from)
    {
        // The marker moves first because both flights are given it. A replayed sale calls this
        // method directly, without a drop, after its own SetGold.
        dropPoint.WorldPosition = from;
        screen.particleContainer.CoinFlyBack([], dropPoint, sellGold);
        screen.particleContainer.ManaFlyBack([], dropPoint, sellMana);
    }

    /// <summary>
    /// Amounts and labels change together, so what flies to the purse is what the player was shown.
    /// </summary>
    private void ShowProceeds(int gold, int mana)
    {
        (sellGold, sellMana) = (gold, mana);
        goldText.Text = $"+{gold}";
        manaDisplay.text.Text = $"+{mana}";
        manaDisplay.Active = mana > 0;
    }
}
