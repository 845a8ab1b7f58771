namespace Duskmoot.Client;

/// <summary>
/// A card of the shop that sells one cosmetic: its price in either currency until it is owned, and a glowing "Owned"
/// after. It holds the catalogue's own record and marks it as bought.
/// </summary>
public abstract class ShopCard : Node
{
    public static readonly UiText Owned = ("shop-owned", "Owned");

    private static readonly Emitter Unlock = Emitters.Twinkles(Theme.Gold, Theme.Cream) with
    {
        Burst = 40,
        Life = (0.5f, 1.1f),
        Size = (24, 60),
        Outward = (60, 260),
    };

    private static readonly Emitter Hovering = Emitters.Twinkles(Theme.Gold) with
    {
        Rate = 6,
        Burst = 0,
        Size = (14, 30),
    };

    private protected ShopCard(ShopManager shop, float width, float height)
    {
        Shop = shop;
        Size = new(width, height);
        buyContainer = new Node
        {
            Anchor = Anchor.BottomEdge,
            Height = 80,
            Children = [buyButton],
        };
        buyButton.Scale = new(Math.Min(1, (width - 24) / 396));
        haveContainer = new Node
        {
            Anchor = Anchor.BottomEdge,
            Height = 80,
            Children = [ownedText],
        };
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
            haveGlow,
            particleHover,
            buyContainer,
            haveContainer,
            particleUnlock,
        ];
        HoverChanged = over => (over ? (Action)particleHover.Play : particleHover.Stop)();
        CatchesPointer = true;
    }

    public ButtonCrystalOrBooks buyButton { get; } = new() { Anchor = Anchor.Center };
    public UiLabel ownedText { get; } = new(Owned) { Style = Theme.Subheading, Anchor = Anchor.Fill };
    public Node buyContainer { get; }
    public Node haveContainer { get; }

    public Shape haveGlow { get; } =
        new(Contour.Rounded(18))
        {
            Anchor = Anchor.Fill,
            Margin = -6,
            Stroke = new(Theme.Gold.Faded(0.7f), 6),
            Active = false,
        };

    public ParticleSystem particleUnlock { get; } = new(Unlock) { Anchor = Anchor.Fill };
    public ParticleSystem particleHover { get; } = new(Hovering) { Anchor = Anchor.Fill };

    public Cosmetic? Cosmetic { get; protected set; }

    protected ShopManager Shop { get; }

    /// <summary>Shows the price until it is owned, and sets the price again, as the balance may have changed.</summary>
    public void ShowOwnership()
    {
        bool owned = Cosmetic?.uid is not null;
        buyContainer.Active = !owned;
        haveContainer.Active = haveGlow.Active = owned;
        if (!owned && Cosmetic is { } cosmetic)
            buyButton.Init(cosmetic.cost, () => Buy(withBooks: false), () => Buy(withBooks: true));
    }

    /// <summary>Called back when the server refused a purchase that was shown as made.</summary>
    public void Unbought()
    {
        buyContainer.Active = true;
        haveContainer.Active = haveGlow.Active = false;
    }

    private void Buy(bool withBooks)
    {
        if (Cosmetic is not { uid: null } cosmetic || !Shop.Buy(cosmetic, withBooks, this))
            return;
        particleUnlock.Play();
        buyContainer.Active = false;
        haveContainer.Active = haveGlow.Active = true;
        AudioManager.Sfx("buy-start");
        AudioManager.Sfx("buy-kaChing", 1);
        Bought();
    }

    /// <summary>Refreshes the cards of the same family.</summary>
    protected abstract void Bought();
}
