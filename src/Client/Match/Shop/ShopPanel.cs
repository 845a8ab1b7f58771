/*
 * Lays out the recruit phase's controls and links them to the match. Clicks on roll and lock
 * become seat actions, while the public methods redraw prices, locks and counts from the current
 * board. Roll and Lock don't play the outcome themselves: that is the work of Rolled, RollRefused
 * and LockVisual. Dealing and sweeping cards is left to Offers, which calls back to
 * SpellCountsUpdate after a roll.
 */
namespace Duskmoot.Client;

/// <summary>All that only the recruit phase shows: offers, purse, roll, lock, sell area and the hero's spells.</summary>
public sealed class ShopPanel : Node, IShopView
{
    private readonly MatchScreen screen;

    public ShopPanel(MatchScreen screen)
    {
        this.screen = screen;
        // Each assignment fills the property and adds the child in one go. The sell area comes
        // last and shares the shop's position, as it covers the offers during a drag.
        Children =
        [
            new Panel(PanelArt.Plum) { Position = MatchLayout.Shop, Size = MatchLayout.ShopSize },
            Purse = new(screen),
            rollButton = new() { Position = MatchLayout.Roll, Clicked = Roll },
            lockButton = new() { Position = MatchLayout.Lock, Clicked = Lock },
            justiceScales = new() { Position = MatchLayout.JusticeScales, Active = false },
            rabbitClock = new Picture(IconArt.Figure("pocket-watch", "gold"))
            {
                Position = MatchLayout.RabbitClock,
                Size = new(64),
                Active = false,
            },
            HeroSpells = new() { Position = MatchLayout.HeroSpells },
            Offers = new(screen) { Position = MatchLayout.Shop },
            sellAreaBehaviour = new(screen) { Position = MatchLayout.Shop },
        ];
    }

    public Purse Purse { get; }

    public ShopRow Offers { get; }

    public HeroSpellRow HeroSpells { get; }

    public RollButtonAnim rollButton { get; }

    public LockDisplay lockButton { get; }

    public JusticeScales justiceScales { get; }

    /// <summary>Warns that the forgetful rabbit is about to act.</summary>
    public Node rabbitClock { get; }

    public SellAreaBehaviour sellAreaBehaviour { get; }

    /// <summary>
    /// Read through the screen at each use and not kept, so a replaced board is picked up.
    /// </summary>
    private Shop Stock => screen.board.shop;

    public void SpawnShop(bool onlyAdd, bool showAnimation) => Offers.SpawnShop(onlyAdd, showAnimation);

    public void RollAnimation() => Offers.RollAnimation();

    public void RollVisual()
    {
        using var scope = screen.Seat.Enter();
        var (data, board) = (screen.data, screen.board);
        rollButton.ShowPrice(ShopFunctions.shopRollCost(data, board), board.gold, screen.Seat.RollsFreeLeft(board));
        // The counter shows only while the board has an entry for these rolls. It counts down from
        // stat2: with a stat2 of 5 and 2 rolled, it shows 3 of 5.
        rollButton.rollCounter.Active = board.heroSpecific.TryGetValue("xp-roll", out int rolled);
        if (rollButton.rollCounter.Active && data.spells.Get("xp roll") is { } spell)
            rollButton.rollCounter.SetValue(spell.stat2 - rolled, spell.stat2);
    }

    public void Rolled(int price)
    {
        // A card in the hand may be one that the roll sweeps away, so drags end before anything
        // moves.
        MatchScreen.CancelDrags();
        rollButton.Rotate();
        Purse.ShowPaid(price, rollButton.PriceTag);
    }

    public void RollRefused() => rollButton.RotateNot();

    /// <summary>
    /// The argument drives the lock button and the dimming, but each card follows its own locked
    /// flag. The roll button dims only if a character is on offer, so a locked shop with spells
    /// alone leaves it bright.
    /// </summary>
    public void LockVisual(bool locked)
    {
        lockButton.LockVisual(locked);
        Stock.characters.Values.ForEach(offer => offer.Display?.Locked(offer.locked));
        Stock.spells.Values.ForEach(offer => offer.Display?.Locked(offer.locked));
        Stock.items.Values.ForEach(offer => offer.Display?.Locked(offer.locked));
        rollButton.ShowBlocked(locked && Stock.characters.Count > 0);
    }

    /// <summary>
    /// An offer that has no card on screen is skipped, so this may run before the row is dealt.
    /// </summary>
    public void PricesUpdate()
    {
        Stock.characters.Values.ForEach(offer => offer.Display?.CoinShow());
        Stock.spells.Values.ForEach(offer => offer.Display?.CoinUpdate());
        Stock.items.Values.ForEach(offer => offer.Display?.CoinShow());
    }

    public void VisualTriplePossible() =>
        Stock.characters.Values.ForEach(offer => offer.Display?.VisualTriplePossible());

    /// <summary>
    /// Cards are dealt without their repeat count, so this has to follow a new deal. The count is
    /// asked for with use: false, as it is only shown here.
    /// </summary>
    public void SpellCountsUpdate()
    {
        using var scope = screen.Seat.Enter();
        foreach (var (_, spell) in Stock.spells)
            spell.Display?.CountSet(SpellFunctions.getSpellRepeatCount(screen.data, screen.board, spell, use: false));
    }

    private void Roll()
    {
        // A second roll waits until the row has finished its sweep, or it would cut the running
        // animation short.
        if (!screen.ActionsPermitted || Offers.IsRolling)
            return;
        // The roll is sent first. The lock rattles only when that roll was refused and the seat is
        // locked, to show what stood in the way.
        if (!screen.Seat.ActionRoll().Accepted && screen.Seat.LockedCurrent)
            lockButton.Rattle();
    }

    private void Lock()
    {
        if (screen.ActionsPermitted)
            screen.Seat.ActionLock();
    }
}
