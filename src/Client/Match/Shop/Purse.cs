using System.Numerics;
using SkiaSharp;
using static System.FormattableString;

namespace Duskmoot.Client;

/// <summary>The gold and mana counters, which lag behind the board by what is still in the air.</summary>
public sealed class Purse : Node, IPurseView
{
    private readonly MatchScreen screen;
    private readonly Picture emptyMana = new(BadgeArt.Blood) { Anchor = Anchor.Fill, Active = false };
    private readonly Picture manaAsc = new(IconArt.Figure("upgrade", "aqua"))
    {
        Anchor = Anchor.TopRight,
        Position = new(12),
        Size = new(40),
        Active = false,
    };

    public Purse(MatchScreen screen)
    {
        this.screen = screen;
        Children = [Plate(MatchLayout.Gold, coinResource, goldText), Plate(MatchLayout.Mana, manaResource, manaText)];
        manaResource.Add(emptyMana);
        Children[^1].Add(manaAsc);
    }

    /// <summary>Coins whose change the counter does not show yet: it shows the board's gold less these.</summary>
    public int flyingGold { get; set; }

    public int flyingMana { get; set; }

    /// <summary>Rises whenever the flying amounts are forgotten. A flight from before must not change them.</summary>
    public int FlyingVersion { get; private set; }

    /// <summary>Where coins start and land.</summary>
    public Node coinResource { get; } = Icon(IconArt.Gold);

    public Node manaResource { get; } = Icon(BadgeArt.Mana);

    public Label goldText { get; } = Counter(Theme.Gold);

    public Label manaText { get; } = Counter(Theme.Mana);

    /// <summary>Rewrites the two numbers, as after a coin has started or landed.</summary>
    public void ShowCounters()
    {
        var (data, board) = (screen.data, screen.board);
        int gold = board.gold - (Settings.AnimationsOn ? flyingGold : 0);
        int mana = board.mana - (Settings.AnimationsOn ? flyingMana : 0);
        Write(goldText, Invariant($"{gold}/{BrawlFunctions.getRoundGold(data, data.lobby.round)}"));
        Write(manaText, Invariant($"{mana}/{ShopFunctions.getManaMax(data, board)}"));
        emptyMana.Active = mana == 0;
    }

    public void FlyingSetZero() => (flyingGold, flyingMana, FlyingVersion) = (0, 0, FlyingVersion + 1);

    public void GoldUpdate()
    {
        ShowCounters();
        screen.Shop.PricesUpdate();
        screen.Shop.RollVisual();
    }

    public void ManaUpdate()
    {
        ShowCounters();
        screen.Shop.PricesUpdate();
        manaAsc.Active = screen.board.combat_spells.Contains("xp mana");
        screen.Own.spellCombatList.Show(screen.board.combat_spells);
    }

    public void FlyingReset(int gold, int mana) => (flyingGold, flyingMana) = (flyingGold - gold, flyingMana - mana);

    public void CoinFlyBack(CharData from, int gold)
    {
        if (from.Display is { } card)
            FlyingReset(-screen.particleContainer.CoinFlyBack([], card, gold).Count, 0);
    }

    /// <summary>Sends off coins that the counter has already lost.</summary>
    public void ShowPaid(int gold, Node target)
    {
        int version = FlyingVersion;
        screen.particleContainer.CoinFly([], target, gold, () => flyingGold -= version == FlyingVersion ? 1 : 0);
    }

    // Flights are capped by the purse, so they can fall short of what was announced. At rest the counters are exact.
    protected override void LateUpdate()
    {
        if ((flyingGold, flyingMana) == (0, 0) || MatchScreen.IsDragging || screen.particleContainer.HasFlights)
            return;
        FlyingSetZero();
        ShowCounters();
    }

    private static void Write(Label counter, string text)
    {
        if (counter.Text == text)
            return;
        counter.Text = text;
        counter.Scale = new(1.18f);
        counter.ScaleTo(1, 0.2f);
    }

    private static Panel Plate(Vector2 place, Node icon, Label counter) =>
        new(PanelArt.Plate)
        {
            Position = place,
            Size = new(236, 90),
            Traits = [TransformScaler.Mark()],
            Children = [icon, counter],
        };

    private static Picture Icon(Sprite sprite) => new(sprite) { X = -66, Size = new(60) };

    private static Label Counter(SKColor color) =>
        new()
        {
            Style = Theme.Number with { Size = 50, Color = color },
            Position = new(34, 2),
            Size = new(136, 70),
        };
}
