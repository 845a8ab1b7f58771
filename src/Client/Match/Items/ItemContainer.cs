using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The items that a character's card wears: a small stack, or a count for many, which opens into a tray of two rows
/// under the pointer, that scrolls through any more. The first item is at the origin either way, so that it does not
/// slip from under the pointer.
/// </summary>
public sealed class ItemContainer : Node
{
    private const float ChangeDuration = 0.12f;
    private const double ReopenSeconds = 0.09;
    private const int MostStacked = 3;
    private const int MostColumns = 3;
    private const int RowsInSight = 2;
    private const float ScreenMargin = 24;
    private const float PaddingX = 20;
    private const float PaddingTop = 15;
    private const float PaddingBottom = 30;

    // Beyond two rows of three, the room for the scroll bar.
    private const float ScrollRoom = 25;

    private static readonly Vector2 Cell = new(ItemDisplayBehaviour.WornSize);

    // Closed, the cards overlap in a column, and the box is the first card's cell with room below it.
    private static readonly Vector2 ClosedSpacing = new(0, -35);
    private static readonly Vector2 ClosedSize = new(70);
    private static readonly Vector2 ClosedCorner = new(-Cell.X / 2, Cell.Y / 2);
    private static readonly Vector2 Spacing = new(40, 30);
    private static readonly Vector2 Pitch = Cell + Spacing;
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
    private readonly Shape scrollThumb = new(Contour.Pill)
    {
        Anchor = Anchor.TopRight,
        Pivot = new(1, 1),
        Width = 8,
        Fill = Theme.Gold.Faded(0.8f),
    };
    private List<ItemDisplayBehaviour> cards = [];
    private double lastClose = double.NegativeInfinity;
    private int firstRow;
    private Tween? growth;

    public ItemContainer(CharDisplayBehaviour charDisplay)
    {
        (this.charDisplay, Active) = (charDisplay, false);
        count.AddRange(new Picture(Bag) { Size = new(44) }, itemCountText);
        (buttonClose.Anchor, buttonClose.Position, buttonClose.Size) = (Anchor.At(1, 1), new(-8), new(42));
        buttonClose.Clicked = Hide;
        tray.AddRange(scrollThumb, buttonClose);
        Children = [tray, itemGridContainer, count];
    }

    public ButtonSfx buttonClose { get; } = ButtonSfx.Close();

    /// <summary>The items' cards, in the order in which they are worn.</summary>
    public IReadOnlyList<ItemDisplayBehaviour> Cards => cards;

    public bool IsOpen { get; private set; }

    private bool HasTray => IsOpen && cards.Count > 1;

    private int Columns => HasTray ? Math.Min((cards.Count + 1) / 2, MostColumns) : 1;

    private int Rows => (cards.Count + Columns - 1) / Columns;

    public bool ShowCount() => cards.Count > MostStacked;

    /// <summary>Lays out what the character now wears, taking each card from wherever it is or making it.</summary>
    /// <remarks>An item that cannot be drawn is reported, and it and those after it are left out.</remarks>
    public void ItemUpdate()
    {
        var before = cards.FindAll(card => !card.IsDestroyed && card.Wearer == charDisplay);
        cards = [];
        try
        {
            var links = ShowsLiveRecord();
            foreach (var item in charDisplay.CharData.items.Values)
                cards.Add(CardFor(item, before, links));
        }
        catch (Exception fault)
        {
            Log.Error(fault);
            Util.Message($"Error items: {Util.FramesOf(fault)}", MatchSession.NoticeSeconds);
            // Among them the card of the item that failed, half made.
            before.AddRange(itemGridContainer.Children.OfType<ItemDisplayBehaviour>());
        }
        foreach (var gone in before.Except(cards))
            gone.Destroy();

        Active = cards.Count > 0;
        // A change keeps the tray open under the pointer that works in it; one that the pointer has left, as after
        // an item was carried out of it, closes rather than stay over the cards around it.
        IsOpen &= Active && IsHovered;
        // As after a close: a pointer that rests on the container while its items change does not open it.
        if (!IsOpen)
            lastClose = Time.RealNow;
        LayOut();
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        (IsOpen, lastClose) = (false, Time.RealNow);
        LayOut();
    }

    /// <summary>
    /// Nothing opens while a character is carried. An item carried over the stack opens it, to be dropped on the item
    /// that it then lies over.
    /// </summary>
    public override void OnPointerEnter(PointerEvent e)
    {
        if (IsOpen || CharDisplayBehaviour.Dragging || Time.RealNow - lastClose < ReopenSeconds)
            return;
        IsOpen = true;
        firstRow = 0;
        Descriptions.Inst?.charDescriptionBehaviour.Hide(charDisplay);
        LayOut();
    }

    /// <summary>A wheel over a tray of more than two rows turns it by a row.</summary>
    public override void OnWheel(PointerEvent e)
    {
        var hidden = Rows - RowsInSight;
        if (!HasTray || hidden <= 0 || e.Wheel.Y == 0)
        {
            e.Pass();
            return;
        }
        firstRow = Math.Clamp(firstRow - Math.Sign(e.Wheel.Y), 0, hidden);
        LayOut();
    }

    // A tray opened on a carried card's way would stay over the cards beside it and take their drops. A growing one may
    // not yet reach under the pointer, from which its items moved.
    protected override void Update()
    {
        if (IsOpen && MatchScreen.IsDragging && !IsHovered && growth is not { IsRunning: true })
            Hide();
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
        var (columns, rows) = (Columns, Rows);
        // An open tray that lost items while scrolled keeps its two rows full.
        firstRow = HasTray ? Math.Clamp(firstRow, 0, Math.Max(0, rows - RowsInSight)) : 0;
        var shift = HasTray ? OpenTray(columns, rows) : Vector2.Zero;
        if (!HasTray && tray.Active)
            CloseTray();
        Layer = HasTray ? Theme.Layers.Hud : null;
        // A tray on its way out takes no drop that is meant for the card under it.
        tray.IgnoresPointer = !HasTray;
        count.Active = ShowCount() && !IsOpen;
        itemCountText.Text = $"{charDisplay.CharData.items.Count}";
        itemGridContainer.Active = !count.Active;

        foreach (var (index, card) in cards.Index().Where(seat => seat.Item.Parent == itemGridContainer))
        {
            int row = index / columns - firstRow;
            var cell = new Vector2(index % columns, -row);
            var stacked = new Vector2(0, ShowCount() ? 0 : -index * (Cell.Y + ClosedSpacing.Y));
            // Straight to their cells, so that the item under a carried card moves once, to where it stays.
            // The rows scrolled out of the tray take no room and no pointer.
            card.Active = !HasTray || row is >= 0 and < RowsInSight;
            if (card.Active)
                card.MoveTo(HasTray ? shift + cell * Pitch : stacked, ChangeDuration).Eased(Ease.InOutCubic);
            else
                card.Position = shift + cell * Pitch;
            card.ScaleTo(1, ChangeDuration);
            if (IsOpen)
                card.StatsShow();
            else
                card.StatsHide();
        }
    }

    /// <returns>How far the tray had to move to stay on the screen.</returns>
    private Vector2 OpenTray(int columns, int rows)
    {
        // Always room for two rows, and wider beyond them. The items keep to the top and the middle: the first item's
        // top left, less the padding and half of what the items leave of the width, is the tray's.
        bool scrolls = cards.Count > MostColumns * RowsInSight;
        var size = new Vector2(
            MathF.Round(Cell.X * columns + 2 * PaddingX + Spacing.X * (columns - 1)) + (scrolls ? ScrollRoom : 0),
            MathF.Round(PaddingBottom + RowsInSight * Cell.Y + PaddingTop + Spacing.Y)
        );
        var spare = size.X - 2 * PaddingX - (Cell.X * columns + Spacing.X * (columns - 1));
        var corner = new Vector2(-Cell.X / 2 - PaddingX - spare / 2, Cell.Y / 2 + PaddingTop);
        var view = Stage.Camera.View;
        var limit = ToLocal(new(view.Right - ScreenMargin, view.Bottom + ScreenMargin));
        var shift = new Vector2(Math.Min(0, limit.X - corner.X - size.X), Math.Max(0, limit.Y - corner.Y + size.Y));
        if (!tray.Active)
            (tray.Position, tray.Size) = (ClosedCorner, ClosedSize);
        tray.MoveTo(corner + shift, ChangeDuration).Eased(Ease.InOutCubic);
        growth = tray.ResizeTo(size, ChangeDuration).Eased(Ease.InOutCubic);
        tray.FadeIn(ChangeDuration);
        ShowScroll(scrolls, rows, size.Y);
        return shift;
    }

    private void CloseTray()
    {
        tray.MoveTo(ClosedCorner, ChangeDuration).Eased(Ease.InOutCubic);
        tray.ResizeTo(ClosedSize, ChangeDuration).Eased(Ease.InOutCubic);
        tray.FadeOut(ChangeDuration);
    }

    private void ShowScroll(bool scrolls, int rows, float trayHeight)
    {
        scrollThumb.Active = scrolls;
        if (!scrolls)
            return;
        var track = trayHeight - PaddingTop - PaddingBottom;
        scrollThumb.Height = track * RowsInSight / rows;
        scrollThumb.Position = new(-(ScrollRoom - scrollThumb.Width) / 2, -PaddingTop - track * firstRow / rows);
    }
}
