using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>What a card costs in gold, mana and health, and the coins that fly to it while it is lifted.</summary>
public sealed class PriceTags : Node
{
    private static readonly SKColor Drains = 0xFF26E6FF;
    private static readonly TextStyle Digits = Theme.Number with { Size = 32 };

    private readonly Picture coinContainer = new(BadgeArt.Coin) { Size = new(52) };
    private readonly Picture bloodContainer = new(BadgeArt.Blood) { Size = new(52) };
    private readonly Node coinTag;
    private readonly Node manaTag;
    private readonly Node bloodTag;
    private readonly List<CoinFlight> flying = [];
    private readonly List<CoinFlight> flyingMana = [];
    private Price listed;
    private Price shown;
    private int coinsLanded;
    private int dropsLanded;
    private bool isPaying;

    public PriceTags()
    {
        Active = false;
        coinContainer.Add(coinText);
        bloodContainer.Add(bloodText);
        Children = [coinTag = Scaled(coinContainer), manaTag = Scaled(manaDisplay), bloodTag = Scaled(bloodContainer)];
    }

    public Label coinText { get; } = new() { Style = Digits, Y = 3 };

    public ManaDisplay manaDisplay { get; } = new();

    public Label bloodText { get; } = new() { Style = Digits, Y = -3 };

    /// <summary>Whether the board that was last asked has the gold and the mana.</summary>
    public bool buyCan { get; private set; }

    /// <summary>From the card's middle to the mana; the gold lies opposite. It takes effect with the next showing.</summary>
    public Vector2 Corner { get; set; }

    /// <summary>Set for a spell that takes all the mana held, to that amount: its tag shows only the least.</summary>
    public int? Draining { get; set; }

    /// <param name="price">The card's own price, with any health that it costs as the shortfall.</param>
    /// <param name="usual">The price of its definition, below which it counts as a bargain.</param>
    /// <param name="buyer">Colours the numbers by what this board can pay.</param>
    /// <param name="showsFree">Whether a card that never costs gold still has a coin.</param>
    public void Show(Price price, Price usual, BoardDto? buyer, bool showsFree = true)
    {
        (listed, shown, Active) = (price, DueFrom(buyer, price), true);
        var (lacksGold, lacksMana) = (buyer?.gold < shown.Gold, buyer?.mana < shown.Mana);
        buyCan = !lacksGold && !lacksMana;

        coinContainer.Active = showsFree || price.Gold > 0 || usual.Gold > 0;
        manaDisplay.Active = price.Mana > 0 || usual.Mana > 0 || Draining is not null;
        bloodContainer.Active = shown.Shortfall > 0;
        coinText.Tint = lacksGold ? Theme.FullRed : ColorOf(buyer is not null && shown.Gold < usual.Gold);
        manaDisplay.text.Tint =
            lacksMana ? Theme.FullRed
            : Draining is not null ? Drains
            : ColorOf(buyer is not null && shown.Mana < usual.Mana);
        manaDisplay.imageRed.Active = lacksMana;
        bloodText.Text = $"{shown.Shortfall}";

        coinTag.Position = Corner with { X = -Corner.X };
        manaTag.Position = Corner;
        bloodTag.Position = manaDisplay.Active ? Corner + new Vector2(8, -50 * manaTag.Scale.Y) : Corner;
        CoinFlyingUpdate();
    }

    /// <summary>A large copy's tags: its level on the coin, and the mana and health that the buyer would pay, in white.</summary>
    public void ShowOnDescription(Price price, int level, int usualMana, BoardDto? buyer) =>
        Show(DueFrom(buyer, price) with { Gold = level }, new(level, usualMana), buyer: null);

    /// <summary>Sends the price flying from the purse. The tags count down as it lands.</summary>
    public void StartPaying(ParticleContainer effects)
    {
        isPaying = true;
        flying.AddRange(effects.CoinFly(flying, coinContainer, listed.Gold, actionFinish: FlyingCoinAdd));
        flyingMana.AddRange(
            effects.ManaFly(flyingMana, manaDisplay, Draining ?? listed.Mana, actionFinish: FlyingManaAdd)
        );
    }

    /// <summary>Shows the full price again, and sends back what has flown.</summary>
    public void Refund(ParticleContainer effects)
    {
        flying.AddRange(effects.CoinFlyBack(flying, coinContainer, listed.Gold));
        flyingMana.AddRange(effects.ManaFlyBack(flyingMana, manaDisplay, Draining ?? listed.Mana));
        StopPaying();
    }

    public void StopPaying()
    {
        (isPaying, coinsLanded, dropsLanded) = (false, 0, 0);
        CoinFlyingUpdate();
    }

    public void FlyingCoinAdd() => Land(coinContainer, ref coinsLanded);

    public void FlyingManaAdd() => Land(manaDisplay, ref dropsLanded);

    // A tag bounces back to its own size as a coin lands, so the interface scale sits on a node of its own.
    private static Node Scaled(Node tag) => new() { Traits = [TransformScaler.Mark()], Children = [tag] };

    private static Price DueFrom(BoardDto? buyer, Price price)
    {
        if (buyer is null)
            return price;
        var due = Price.Of(buyer, price.Gold, price.Mana);
        return due with { Shortfall = due.Shortfall + price.Shortfall };
    }

    private static SKColor ColorOf(bool bargain) => bargain ? Theme.FullGreen : SKColors.White;

    private void Land(Node tag, ref int landed)
    {
        if (!isPaying)
            return;
        landed++;
        Util.TransformPunch(tag, 1);
        CoinFlyingUpdate();
    }

    private void CoinFlyingUpdate()
    {
        coinText.Text = $"{Math.Max(0, shown.Gold - coinsLanded)}";
        manaDisplay.text.Text = $"{Math.Max(0, shown.Mana - dropsLanded)}{(Draining is null ? "" : "+")}";
    }
}
