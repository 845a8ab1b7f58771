using System.Numerics;

namespace Duskmoot.Client;

/// <summary>An item's card, in the shop or worn. It only reads its record.</summary>
public sealed class ItemDisplayBehaviour : Node, IItemDisplay
{
    public const float WornSize = 60;

    private const float LiftedWornSize = 90;
    private const float ChangeSeconds = 0.3f;
    private const int DearestCommonItem = 6;

    private readonly CardFace face = new(CardShape.Square);
    private readonly CardGlow hoverGroup = new(0xFFFFF4D0, CardShape.Square);
    private readonly LockMark lockedGroup = new(CardShape.Square);
    private readonly SteadyEffect legendaryGlitter = new(CardEffects.Golden) { Scale = new(1, 0.8f) };
    private readonly Node stats = new() { Alpha = 0 };
    private readonly CardName nameContainer = new() { Y = -104 };
    private bool showsStats;
    private bool badgesFaded;

    public ItemDisplayBehaviour()
    {
        (Size, Drag) = (MatchLayout.ItemSize, new(this));
        CatchesPointer = MatchScreen.Inst is not null;
        face.Behind.Add(hoverGroup);
        face.AddRange(legendaryGlitter, lockedGroup);
        stats.AddRange(AttackBadge, HealthBadge);
        Children = [face, stats, progressCounter, Prices, nameContainer];
        // Only a carried item keeps an item from being read; a character carried over a worn one still reads it.
        Traits = [Drag, new CardHover(Drag, Hover) { HeldOff = () => Dragging }];
    }

    /// <summary>Whether any item's card is lifted.</summary>
    public static bool Dragging => CardDrag.AnyLifted<ItemDrag>();

    public ItemData itemData { get; private set; } = new();

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>The card that wears it, also while it is lifted; null in the shop.</summary>
    public CharDisplayBehaviour? Wearer { get; private set; }

    /// <summary>Makes this a compendium card, which is drawn by these rules and knows of no match.</summary>
    public Func<GameDataDto>? GetData { get; set; }

    public ItemDrag Drag { get; }
    public PriceTags Prices { get; } = new() { Corner = MatchLayout.ItemSize * 0.44f };
    public StatBadge AttackBadge { get; } = new(BadgeArt.Attack);
    public StatBadge HealthBadge { get; } = new(BadgeArt.Health);
    public ProgressCounter progressCounter { get; } = new() { Active = false };

    private MatchScreen? Match => GetData is null ? MatchScreen.Inst : null;

    private ItemBase? Definition =>
        (GetData?.Invoke() ?? Match?.data ?? Data.data)?.items.GetValueOrDefault(itemData.name);

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() => CardDrag.CancelAll<ItemDrag>();

    /// <summary>Binds and draws the item. A shop item's record is linked to the card.</summary>
    public void Init(ItemData item, int shopIndex)
    {
        (itemData, ShopIndex) = (item, shopIndex);
        // An offer's badges start by its own stats, a worn item's hidden; a badge at 0 stays as it was after that.
        AttackBadge.Active = IsInShop() && item.attack > 0;
        HealthBadge.Active = IsInShop() && item.hp > 0;
        if (IsInShop())
        {
            item.itemDisplay = this;
            StatsShow();
        }
        VisualUpdate();
        SetSize();
        CompleteTweens();
        stats.CompleteTweens();
    }

    public bool IsInShop() => ShopIndex >= 0;

    public void VisualUpdate()
    {
        var record = Data.DisplayData.items.GetValueOrDefault(itemData.name);
        var legendary = itemData.name.Contains("legendary") || Definition?.gold > DearestCommonItem;
        face.SetFrame(CardShape.Square, legendary ? Metal.Gold : Metal.Bronze);
        face.ShowArt(record, reload: GetData is not null);
        legendaryGlitter.IsOn = legendary;
        nameContainer.Follow(() =>
            Data.DisplayData.items.GetValueOrDefault(itemData.name)?.displayName ?? RichText.Escape(itemData.name)
        );
        ShowStat(AttackBadge, itemData.attackCurrent, itemData.attack);
        ShowStat(HealthBadge, itemData.hpCurrent, itemData.hp);
        progressCounter.Active = itemData.name == "cabbage";
        progressCounter.SetValue(itemData.counter, Definition?.stat2 ?? 0);
    }

    public void CoinShow() =>
        Prices.Show(
            new(itemData.gold, itemData.mana),
            new(Definition?.gold ?? 0, Definition?.mana ?? 0),
            Match?.board,
            showsFree: false
        );

    public void CoinHide() => Prices.Active = false;

    public void Locked(bool locked) => lockedGroup.Show(locked);

    public void StatsShow() => ShowStats(true);

    public void StatsHide() => ShowStats(false);

    /// <summary>Fades out the glow and the description of a pointer that rested on the card, as its stack closes.</summary>
    public void Hide()
    {
        hoverGroup.Light(false, outSeconds: 0.3f);
        Descriptions.Inst?.itemDescriptionBehaviour.Hide(this);
    }

    /// <summary>Grows or shrinks to the size of an offer, of a worn item, or of a worn item that is lifted.</summary>
    public void SetSize()
    {
        Size = IsInShop() ? MatchLayout.ItemSize : new(WornSize);
        var picture = !IsInShop() && Drag.IsLifted ? LiftedWornSize : Width;
        this.Animate(() => face.Scale.X * face.Width, picture, ChangeSeconds, FitPicture, nameof(SetSize))
            .Eased(Ease.InOutCubic);
    }

    /// <summary>Becomes a worn item of that card, wherever it was before.</summary>
    public void WornBy(CharDisplayBehaviour wearer)
    {
        (Wearer, ShopIndex) = (wearer, -1);
        CoinHide();
        Locked(false);
        SetSize();
    }

    /// <summary>
    /// The player dropped this card on a character, or on one of its items: buys, moves or trades it. A familiar that
    /// rides a host takes nothing, as the actions would name the host's place.
    /// </summary>
    public void GiveTo(CharDisplayBehaviour character, ItemData? swapWith)
    {
        if (Match is not { ActionsPermitted: true } match || character == Wearer || character.Host is not null)
            return;
        if (character.Space is not { } to)
            return;
        if (IsInShop())
            match.Seat.ActionBuyItem(ShopIndex, to.boardPosition);
        else if (Wearer?.Space is { } from)
            match.Seat.ActionMoveItem(
                from.boardPosition,
                itemData.itemIndex,
                to.boardPosition,
                swapWith?.itemIndex ?? -1
            );
    }

    /// <summary>Ends its drag, leaves its wearer at once, and is destroyed.</summary>
    public void Sold()
    {
        Wearer = null;
        this.LeavePlace(Drag);
        this.VanishSold();
    }

    public override void OnDrop(PointerEvent e)
    {
        if (Wearer is { } wearer && e.Dragged is ItemDisplayBehaviour { Drag.IsLifted: true } other)
            other.GiveTo(wearer, swapWith: itemData);
        else
            e.Pass();
    }

    // An item that no fight or preview has touched has no current values yet.
    private void ShowStat(StatBadge badge, int current, int own)
    {
        badge.Show(current == 0 && Match is not { InBrawl: true } ? own : current, bounces: showsStats);
        badge.Active |= badge.Value != 0;
    }

    private void ShowStats(bool show)
    {
        nameContainer.Show(allowed: show && IsInShop());
        if (show != showsStats)
            stats.FadeTo(show ? 1 : 0, ChangeSeconds);
        // Hidden, both badges lose their alpha: shown again, one at 0 stays hidden.
        if (!show)
            badgesFaded = true;
        else if (badgesFaded)
            (AttackBadge.Active, HealthBadge.Active, badgesFaded) = (false, false, false);
        showsStats = show;
        if (show)
        {
            AttackBadge.Active |= AttackBadge.Value != 0;
            HealthBadge.Active |= HealthBadge.Value != 0;
        }
    }

    private void FitPicture(float width)
    {
        face.Scale = new(width / face.Width);
        var (corner, scale) = (width * 0.44f, new Vector2(0.42f + width / 280));
        (AttackBadge.Position, HealthBadge.Position) = (new(-corner, -corner), new(corner, -corner));
        progressCounter.Position = new(0, corner);
        AttackBadge.Scale = HealthBadge.Scale = progressCounter.Scale = scale;
    }

    // The pointer coming to a worn item opens its tray, also when it comes from another item of the same stack; an
    // item that came under a resting pointer, as a closed stack gathers, does not.
    public override void OnPointerEnter(PointerEvent e)
    {
        if (!Dragging && Util.PointerMoved())
            Wearer?.itemContainer.OnPointerEnter(e);
    }

    // A worn item shows its stats while pointed at, also in a stack that stays shut.
    private void Hover(bool reading)
    {
        hoverGroup.Light(reading, inSeconds: 0.3f, outSeconds: 0.3f, delay: Settings.HoverDelay);
        if (reading)
            Descriptions.Inst?.itemDescriptionBehaviour.Show(this, compendium: false);
        else
            Descriptions.Inst?.itemDescriptionBehaviour.Hide(this);
        if (Wearer is not { } wearer)
            return;
        if (reading)
            StatsShow();
        else if (!Dragging && !wearer.itemContainer.IsOpen)
        {
            StatsHide();
            SetSize();
        }
    }
}
