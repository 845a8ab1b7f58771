using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The items that a character's card wears: a small stack, or a count for many, which opens into a tray under the
/// pointer. The first item is at the origin either way, so that it does not slip from under the pointer.
/// </summary>
public sealed class ItemContainer : Node
{
    private const float ChangeDuration = 0.12f;
    private const double ReopenSeconds = 0.09;
    private const int MostStacked = 3;
    private const int MostRows = 4;
    private const float StackPitch = 35;
    private const float ScreenMargin = 24;

    private static readonly Vector2 Pitch = new(100, 92);
    private static readonly Sprite Bag = IconArt.Figure("swap-bag", "amber");

    private readonly CharDisplayBehaviour charDisplay;
    private readonly Panel tray = new(PanelArt.Plate)
    {
        Pivot = new(0, 1),
        Active = false,
        CatchesPointer = true,
    };
    private readonly Node itemGridContainer = new();
    private readonly Picture count = new(BadgeArt.Medallion) { Size = new(66), CatchesPointer = true };
    private readonly Label itemCountText = new() { Style = Theme.Number with { Size = 32 }, Position = new(16, -14) };
    private List<ItemDisplayBehaviour> cards = [];
    private double lastClose = double.NegativeInfinity;

    public ItemContainer(CharDisplayBehaviour charDisplay)
    {
        (this.charDisplay, Active) = (charDisplay, false);
        count.AddRange(new Picture(Bag) { Size = new(44) }, itemCountText);
        (buttonClose.Anchor, buttonClose.Position, buttonClose.Size) = (Anchor.At(1, 1), new(-8), new(42));
        buttonClose.Clicked = Hide;
        tray.Add(buttonClose);
        Children = [tray, itemGridContainer, count];
    }

    public ButtonSfx buttonClose { get; } = ButtonSfx.Close();

    /// <summary>The items' cards, in the order in which they are worn.</summary>
    public IReadOnlyList<ItemDisplayBehaviour> Cards => cards;

    public bool IsOpen { get; private set; }

    private bool HasTray => IsOpen && cards.Count > 1;

    public bool ShowCount() => cards.Count > MostStacked;

    /// <summary>Lays out what the character now wears, taking each card from wherever it is or making it.</summary>
    public void ItemUpdate()
    {
        var links = ShowsLiveRecord();
        var before = cards.FindAll(card => !card.IsDestroyed && card.Wearer == charDisplay);
        cards = charDisplay.CharData.items.Values.ConvertAll(item => CardFor(item, before, links));
        foreach (var gone in before.Except(cards))
            gone.Destroy();

        Active = cards.Count > 0;
        IsOpen &= Active && (IsHovered || charDisplay.Match is not { InBrawl: true });
        LayOut();
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        (IsOpen, lastClose) = (false, Time.RealNow);
        LayOut();
    }

    public override void OnPointerEnter(PointerEvent e)
    {
        if (
            IsOpen
            || CharDisplayBehaviour.Dragging
            || SpellDisplayBehaviour.Dragging
            || Time.RealNow - lastClose < ReopenSeconds
        )
            return;
        IsOpen = true;
        LayOut();
    }

    // A snapshot shares its items with the live record, whose links must stay with the cards that the player handles.
    private bool ShowsLiveRecord() =>
        charDisplay.Match is { InBrawl: false } match
        && !charDisplay.IsWithin(match.Opponent)
        && !charDisplay.IsWithin(match.Overlays)
        && match.board.characters.Values.Concat(match.board.shop.characters.Values).Contains(charDisplay.CharData);

    private ItemDisplayBehaviour CardFor(ItemData item, List<ItemDisplayBehaviour> before, bool links)
    {
        var card = before.Find(own => own.itemData == item) ?? (links ? item.Display : null);
        if (card is null)
        {
            card = itemGridContainer.Add(new ItemDisplayBehaviour { Name = item.name });
            card.Init(item, shopIndex: -1);
        }
        if (card.Wearer != charDisplay)
        {
            card.Reparent(itemGridContainer, keepWorldPlace: card.Parent != itemGridContainer);
            card.WornBy(charDisplay);
        }
        if (links)
            item.itemDisplay = card;
        card.VisualUpdate();
        return card;
    }

    private void LayOut()
    {
        // Beyond two rows of three the tray grows downward, and then sideways, so that every item can be reached.
        var columns = Math.Max(Math.Clamp((cards.Count + 1) / 2, 1, 3), (cards.Count + MostRows - 1) / MostRows);
        var rows = (cards.Count + columns - 1) / columns;
        var shift = HasTray ? OpenTray(new(columns, rows)) : Vector2.Zero;
        if (!HasTray && tray.Active)
            tray.FadeOut(ChangeDuration);
        Layer = HasTray ? Theme.Layers.Hud : null;
        count.Active = ShowCount() && !IsOpen;
        itemCountText.Text = $"{cards.Count}";
        itemGridContainer.Active = !count.Active;

        foreach (var (index, card) in cards.Index().Where(seat => seat.Item.Parent == itemGridContainer))
        {
            var cell = new Vector2(index % columns, -(index / columns));
            var stacked = new Vector2(0, ShowCount() ? 0 : -index * StackPitch);
            card.MoveTo(HasTray ? shift + cell * Pitch : stacked, ChangeDuration).Eased(Ease.InOutCubic);
            card.ScaleTo(1, ChangeDuration);
            if (IsOpen)
                card.StatsShow();
            else
                card.StatsHide();
        }
    }

    /// <returns>How far the tray had to move to stay on the screen.</returns>
    private Vector2 OpenTray(Vector2 cells)
    {
        var (corner, size) = (new Vector2(-62, 56), cells * Pitch + new Vector2(24, 28));
        var view = Stage.Camera.View;
        var limit = ToLocal(new(view.Right - ScreenMargin, view.Bottom + ScreenMargin));
        var shift = new Vector2(Math.Min(0, limit.X - corner.X - size.X), Math.Max(0, limit.Y - corner.Y + size.Y));
        if (!tray.Active)
            tray.Size = new(-2 * corner.X);
        tray.Position = corner + shift;
        tray.ResizeTo(size, ChangeDuration).Eased(Ease.InOutCubic);
        tray.FadeIn(ChangeDuration);
        return shift;
    }
}
