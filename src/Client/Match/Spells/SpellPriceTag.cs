/*
 * Holds a spell's price and draws it, taking off the coins and drops that have landed on the card.
 * Show sets the price and must run before FlyIn, which sends as many coins as GoldCurrent says;
 * FlyBack sends them back and restores the full numbers. Both Show methods, Land and FlyBack end
 * in CoinFlyingUpdate, which writes the gold and mana texts from the price and the two landing
 * counters.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>What a spell costs in gold, mana and health. The numbers count down as coins and drops land on them.</summary>
public sealed class SpellPriceTag : Node
{
    private static readonly SKColor Cheaper = 0xFF00FF00;
    private static readonly SKColor Drains = 0xFF26E6FF;
    private static readonly TextStyle Digits = Theme.Number with { Size = 32 };

    private readonly Picture coin = new(BadgeArt.Coin) { Size = new(54), Position = new(-56, 58) };
    private readonly Picture bloodContainer = new(BadgeArt.Blood)
    {
        Size = new(48),
        Position = new(76, 8),
        Active = false,
    };
    private readonly Label bloodText = new() { Style = Digits with { Size = 26 }, Y = -4 };
    private readonly List<CoinFlight> flying = [];
    private readonly List<CoinFlight> flyingMana = [];
    private int flyingCoinReduction;
    private int flyingManaReduction;
    /// <summary>
    /// The number of drops that FlyIn sent, kept so that FlyBack returns as many even if the
    /// board's mana has changed in between.
    /// </summary>
    private int flyingDragMana;
    private bool paying;

    public SpellPriceTag()
    {
        coin.Add(coinText);
        bloodContainer.Add(bloodText);
        Children = [coin, manaDisplay, bloodContainer];
    }

    public Label coinText { get; } = new() { Style = Digits };

    public ManaDisplay manaDisplay { get; } = new() { Position = new(56, 60) };

    public int GoldCurrent { get; private set; }

    public int ManaCurrent { get; private set; }

    /// <summary>The spell takes all the mana, of which <see cref="ManaCurrent" /> is the least.</summary>
    public bool Draining { get; private set; }

    /// <summary>The price on the tag, for a card that is not for sale.</summary>
    public void Show(SpellData spell)
    {
        (GoldCurrent, ManaCurrent) = (Math.Max(spell.gold, 0), Math.Max(spell.mana, 0));
        CoinFlyingUpdate();
    }

    /// <summary>The price that the rules would charge this seat now.</summary>
    public void Show(SpellData spell, GameManager seat)
    {
        using var scope = seat.Enter();
        var (board, card) = (seat.board, seat.data.spells.Get(spell.name));
        var price = Price.Of(seat.data, board, spell);
        Draining = NameTables.SpellAllList.Contains(spell.name) && !board.HasHero("medea");
        GoldCurrent = price.Gold;
        // With a spell.mana of 2 and a price of 7 mana, a draining spell shows 2+. Math.Clamp
        // throws if its upper bound is below the lower, so price.Mana must not be negative here.
        ManaCurrent = Draining ? Math.Clamp(spell.mana, 0, price.Mana) : price.Mana;
        (bloodContainer.Active, bloodText.Text) = (price.Shortfall > 0, $"{price.Shortfall}");

        manaDisplay.imageRed.Active = board.mana < ManaCurrent;
        // Too little gold outranks a discount. If the seat's data has no record of the spell, the
        // comparison with null is false, and a price that can be paid is white.
        Colour(
            coinText,
            board.gold < GoldCurrent ? Theme.Bad
                : card?.gold > GoldCurrent ? Cheaper
                : SKColors.White
        );
        Colour(manaDisplay.text, ManaColor(board, card));
        CoinFlyingUpdate();
    }

    public bool CanBePaidBy(BoardDto board) => board.gold >= GoldCurrent && board.mana >= ManaCurrent;

    /// <summary>Sends the price from the purse onto the card.</summary>
    internal void FlyIn(MatchScreen screen)
    {
        paying = true;
        // A draining spell sends all the mana on the board, not just the least that it needs.
        flyingDragMana = Draining ? screen.board.mana : ManaCurrent;
        var effects = screen.particleContainer;
        flying.AddRange(effects.CoinFly(flying, coin, GoldCurrent, actionFinish: () => Land(ref flyingCoinReduction)));
        flyingMana.AddRange(
            effects.ManaFly(flyingMana, manaDisplay, flyingDragMana, actionFinish: () => Land(ref flyingManaReduction))
        );
    }

    internal void FlyBack(MatchScreen screen)
    {
        flying.AddRange(screen.particleContainer.CoinFlyBack(flying, coin, GoldCurrent));
        flyingMana.AddRange(screen.particleContainer.ManaFlyBack(flyingMana, manaDisplay, flyingDragMana));
        (paying, flyingCoinReduction, flyingManaReduction) = (false, 0, 0);
        CoinFlyingUpdate();
    }

    private static void Colour(Label label, SKColor color) => label.Style = label.Style with { Color = color };

    private SKColor ManaColor(BoardDto board, SpellBase? card) =>
        board.mana < ManaCurrent ? Theme.Bad
        : Draining ? Drains
        : card?.mana > ManaCurrent ? Cheaper
        : SKColors.White;

    private void Land(ref int landed)
    {
        // A coin still in the air when FlyBack clears the counters adds nothing as it lands, so
        // the full price stays on the tag.
        landed += paying ? 1 : 0;
        CoinFlyingUpdate();
    }

    private void CoinFlyingUpdate()
    {
        // More drops can land than the number shows: a draining spell with a least of 2 and 7 mana
        // on the board gets 7 drops, and its text stops at 0+.
        coinText.Text = $"{Math.Max(GoldCurrent - flyingCoinReduction, 0)}";
        manaDisplay.text.Text = $"{Math.Max(ManaCurrent - flyingManaReduction, 0)}{(Draining ? "+" : "")}";
    }
}
