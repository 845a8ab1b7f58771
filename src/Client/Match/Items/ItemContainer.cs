using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The items that a character's card wears: a small stack, or a count for many, which opens into a tray of two rows
/// under the pointer, that scrolls through any more. The first item is at the origin either way, but for the one
/// column in the middle of the tray while it grows.
/// </summary>
public sealed class ItemContainer : Node
{
    private const float ChangeDuration = 0.12f;
    private const double ReopenSeconds = 0.09;
    private const int MostStacked = 3;
    private const int MostColumns = 3;
    private const int RowsInSight = 2;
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

    // The tray's box for the close button, which shows and hides at once while the tray fades in and out.
    private readonly Node closeBox = new() { Pivot = new(0, 1), Active = false };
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

    // Beyond three, the count shows again after a change, also over an open tray, until the pointer opens it anew.
    private bool countOverTray;
    private Tween? growth;
    private (Vector2 Corner, Vector2 Size)? trayAim;

    // The tray as last laid out, whose columns a closing tray folds back together before its items stack.
    private (int Columns, int Items) foldFrom = (1, 0);
    private float foldProgress;
    private Tween? fold;

    // Opening, the items spread down one column while the tray grows, and take their columns once it has.
    private float unfoldProgress;
    private Tween? unfold;

    public ItemContainer(CharDisplayBehaviour charDisplay)
    {
        (this.charDisplay, Active) = (charDisplay, false);
        count.AddRange(new Picture(Bag) { Size = new(44) }, itemCountText);
        (buttonClose.Anchor, buttonClose.Position, buttonClose.Size) = (Anchor.At(1, 1), new(-8), new(42));
        buttonClose.Clicked = Hide;
        tray.Add(scrollThumb);
        closeBox.Add(buttonClose);
        Children = [tray, closeBox, itemGridContainer, count];
    }

    public ButtonSfx buttonClose { get; } = ButtonSfx.Close();

    /// <summary>The items' cards, in the order in which they are worn.</summary>
    public IReadOnlyList<ItemDisplayBehaviour> Cards => cards;

    public bool IsOpen { get; private set; }

    // A worn item that is carried has left the grid, and takes no place in it until it is put back.
    private List<ItemDisplayBehaviour> Seated => cards.FindAll(card => card.Parent == itemGridContainer);

    private int InGrid => cards.Count(card => card.Parent == itemGridContainer);

    // An open tray keeps the size and columns that it opened with when an item is lifted out of it; only its cells
    // close up.
    private int? heldCount;

    private int Laid => heldCount ?? InGrid;

    private bool HasTray => IsOpen && Laid > 1;

    private int Columns => HasTray ? Math.Min((Laid + 1) / 2, MostColumns) : 1;

    private int Rows => (InGrid + Columns - 1) / Columns;

    public bool ShowCount() => Laid > MostStacked;

    /// <summary>Lays out what the character now wears, taking each card from wherever it is or making it.</summary>
    /// <param name="putBack">A card of its own that was put down, which jumps into its place.</param>
    /// <remarks>An item that cannot be drawn is reported, and it and those after it are left out.</remarks>
    public void ItemUpdate(ItemDisplayBehaviour? putBack = null)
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
        foreach (var card in cards)
        {
            card.StopTweens(nameof(Scale));
            card.Scale = Vector2.One;
        }

        Active = InGrid > 0;
        // An open tray stays open, laid out again for what it now holds; one left with nothing closes.
        IsOpen &= Active;
        // As after a close: a pointer that rests on the container while its items change does not open it.
        if (!IsOpen)
            lastClose = Time.RealNow;
        (countOverTray, heldCount) = (IsOpen, null);
        LayOut(putBack);
        if (!IsOpen)
            FadeHovers();
    }

    /// <summary>Lays the tray or the stack out for the cards left in it, one of which has just been lifted.</summary>
    public void CardLifted()
    {
        if (IsOpen && trayAim is not null)
            heldCount ??= foldFrom.Items;
        LayOut();
    }

    public void Hide()
    {
        // A shut stack has no tray to fold, but lets go of what the pointer lit in it, as when its character is lifted.
        if (!IsOpen)
        {
            lastClose = Time.RealNow;
            FadeHovers();
            return;
        }
        // Only a tray that has grown, as last laid out, has columns to fold; one still growing goes straight back.
        bool folds = HasTray && growth is not { IsRunning: true } && foldFrom.Items == Laid;
        (IsOpen, lastClose, heldCount) = (false, Time.RealNow, null);
        if (folds)
            Fold();
        LayOut();
        FadeHovers();
    }

    // Closing, also again on a change, lets go of what a resting pointer lit; a carried item is out of the grid.
    private void FadeHovers()
    {
        foreach (var card in Seated)
            card.Hide();
    }

    /// <summary>
    /// Nothing opens while a character is carried. An item carried over the stack opens it, to be dropped on the item
    /// that it then lies over.
    /// </summary>
    public override void OnPointerEnter(PointerEvent e)
    {
        if (IsOpen || CharDisplayBehaviour.Dragging || Time.RealNow - lastClose < ReopenSeconds)
            return;
        (IsOpen, countOverTray) = (true, false);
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

    /// <param name="jump">Every card jumps into its place, as once the tray has grown.</param>
    private void LayOut(ItemDisplayBehaviour? putBack = null, bool jump = false)
    {
        var (seated, columns, rows) = (Seated, Columns, Rows);
        // An open tray that lost items while scrolled keeps its two rows full.
        firstRow = HasTray ? Math.Clamp(firstRow, 0, Math.Max(0, rows - RowsInSight)) : 0;
        bool opens = HasTray && !tray.Active;
        if (HasTray)
            OpenTray(columns, rows);
        else if (tray.Active)
            CloseTray();
        if (opens)
            Unfold();
        else if (!HasTray && unfold is not null)
        {
            unfold = null;
            StopTweens(nameof(Unfold));
        }
        Layer = HasTray ? Theme.Layers.Hud : null;
        // A tray on its way out takes no drop that is meant for the card under it.
        tray.IgnoresPointer = !HasTray;
        count.Active = ShowCount() && (!IsOpen || countOverTray);
        // Shown over an open tray, the count leaves the pointer to the item under it.
        count.IgnoresPointer = IsOpen;
        itemCountText.Text = $"{charDisplay.CharData.items.Count}";
        itemGridContainer.Active = IsOpen || !ShowCount();
        if (HasTray)
            StopTweens(nameof(Fold));
        bool folding = fold is { IsRunning: true };
        bool unfolding = HasTray && unfold is not null;

        foreach (var (index, card) in seated.Index())
        {
            int row = index / columns - firstRow;
            var place = HasTray ? new Vector2(index % columns, -row) * Pitch : Stacked(index);
            // The rows scrolled out of the tray take no room and no pointer; down one column, the tray has room for two.
            card.Active = unfolding ? index < RowsInSight : !HasTray || row is >= 0 and < RowsInSight;
            // Drawn in the order worn, each over the foot of the one before in the stack; a card put back comes last
            // under the grid.
            if (card.SiblingIndex != index)
                card.SiblingIndex = index;
            if (folding || unfolding)
                card.StopTweens(nameof(Position));
            else if (card.Active && card != putBack && !jump)
                card.MoveTo(place, ChangeDuration).Eased(Ease.InOutCubic);
            else
                PlaceAtOnce(card, place);
            if (IsOpen)
                card.StatsShow();
            else
                card.StatsHide();
        }
        if (folding)
            FoldTo(foldProgress);
        else if (unfolding)
            UnfoldTo(unfoldProgress);
    }

    private void Unfold()
    {
        unfoldProgress = 0;
        unfold = this.Animate(0, 1, ChangeDuration, UnfoldTo, nameof(Unfold))
            .Eased(Ease.InOutCubic)
            .Then(() =>
            {
                unfold = null;
                LayOut(jump: true);
            });
    }

    private void UnfoldTo(float progress)
    {
        unfoldProgress = progress;
        var pitch = Cell + Vector2.Lerp(ClosedSpacing, Spacing, progress);
        // The column keeps to the middle of the box as it grows, the tray's own blend from the closed square.
        var aim = trayAim ?? (ClosedCorner, ClosedSize);
        var middle = float.Lerp(ClosedCorner.X + ClosedSize.X / 2, aim.Corner.X + aim.Size.X / 2, progress);
        foreach (var (index, card) in Seated.Index())
            card.Position = new Vector2(middle, -index * pitch.Y);
    }

    private Vector2 Stacked(int index) => new(0, ShowCount() ? 0 : -index * (Cell.Y + ClosedSpacing.Y));

    private static void PlaceAtOnce(Node card, Vector2 place)
    {
        card.StopTweens(nameof(Position));
        card.Position = place;
    }

    // The spacing and the tray's padding blend back in the columns that the tray had, then the items stack.
    private void Fold()
    {
        foldProgress = 1;
        fold = this.Animate(1, 0, ChangeDuration, FoldTo, nameof(Fold))
            .Eased(Ease.InOutCubic)
            .Then(() =>
            {
                foreach (var (index, card) in Seated.Index())
                    PlaceAtOnce(card, Stacked(index));
            });
    }

    private void FoldTo(float progress)
    {
        foldProgress = progress;
        var columns = foldFrom.Columns;
        var pitch = Cell + Vector2.Lerp(ClosedSpacing, Spacing, progress);
        foreach (var (index, card) in Seated.Index())
            card.Position = new Vector2(index % columns, -(index / columns)) * pitch;
    }

    private void OpenTray(int columns, int rows)
    {
        // Always room for two rows, and wider beyond them. The items keep to the top and the middle: the first item's
        // top left, less the padding and half of what the items leave of the width, is the tray's.
        bool scrolls = Laid > MostColumns * RowsInSight;
        var size = new Vector2(
            MathF.Round(Cell.X * columns + 2 * PaddingX + Spacing.X * (columns - 1)) + (scrolls ? ScrollRoom : 0),
            MathF.Round(PaddingBottom + RowsInSight * Cell.Y + PaddingTop + Spacing.Y)
        );
        var spare = size.X - 2 * PaddingX - (Cell.X * columns + Spacing.X * (columns - 1));
        var corner = new Vector2(-Cell.X / 2 - PaddingX - spare / 2, Cell.Y / 2 + PaddingTop);
        // A redraw that changes nothing does not start the growth again, which would keep a carried card's tray open.
        if (!tray.Active || trayAim != (corner, size))
        {
            if (!tray.Active)
                (tray.Position, tray.Size, closeBox.Position, closeBox.Size) = (
                    ClosedCorner,
                    ClosedSize,
                    ClosedCorner,
                    ClosedSize
                );
            closeBox.MoveTo(corner, ChangeDuration).Eased(Ease.InOutCubic);
            closeBox.ResizeTo(size, ChangeDuration).Eased(Ease.InOutCubic);
            tray.MoveTo(corner, ChangeDuration).Eased(Ease.InOutCubic);
            growth = tray.ResizeTo(size, ChangeDuration).Eased(Ease.InOutCubic);
            trayAim = (corner, size);
        }
        closeBox.Active = true;
        foldFrom = (columns, Laid);
        tray.FadeIn(ChangeDuration);
        ShowScroll(scrolls, rows, size.Y);
    }

    private void CloseTray()
    {
        (trayAim, closeBox.Active) = (null, false);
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
