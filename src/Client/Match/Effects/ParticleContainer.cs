using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// Holds the match's loose effects, and flies coins and mana between the purse and the cards. The purse counts each
/// as it leaves or lands.
/// </summary>
/// <remarks>
/// Whoever sends coins back and forth keeps one list for them, passes it to every call and adds the flights that come
/// back. Those still in the air are then turned round instead of doubled.
/// </remarks>
public sealed class ParticleContainer : Node
{
    private const float PairDelay = 0.8f;
    private const float PairFade = 1.8f;
    private const float HintSeconds = 5;
    private const float FirstCoinGap = 0.11f;

    private readonly MatchScreen screen;
    private readonly Node flyingContainer = new() { Layer = Theme.Layers.Lifted + 1 };

    public ParticleContainer(MatchScreen screen)
    {
        this.screen = screen;
        Children = [flyingContainer];
    }

    /// <summary>Whether any coin or drop of mana is in the air.</summary>
    public bool HasFlights => flyingContainer.Children.Count > 0;

    private Purse Purse => screen.Shop.Purse;

    /// <summary>Plays an effect at a point of the world, above the cards.</summary>
    public ParticleSystem Play(Effect effect, Vector2 at, float scale = 1) => effect.PlayAt(this, at, scale);

    /// <summary>Hints that the player owns one copy of this shop card.</summary>
    public void SpawnPairEffect(Node card) => Hint(card, Theme.Mana);

    /// <summary>Hints that this shop card would make a triple.</summary>
    public void SpawnTripleEffect(Node card) => Hint(card, Theme.Gold);

    public List<CoinFlight> CoinFly(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => Send(currentFlying, Coins(count), Purse.coinResource, target, actionStart + Step(gold: 1), actionFinish);

    public List<CoinFlight> CoinFlyBack(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => Send(currentFlying, Coins(count), target, Purse.coinResource, actionStart, actionFinish + Step(gold: -1));

    public List<CoinFlight> ManaFly(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => Send(currentFlying, Drops(count), Purse.manaResource, target, actionStart + Step(mana: 1), actionFinish);

    public List<CoinFlight> ManaFlyBack(
        List<CoinFlight> currentFlying,
        Node target,
        int count,
        Action? actionStart = null,
        Action? actionFinish = null
    ) => Send(currentFlying, Drops(count), target, Purse.manaResource, actionStart, actionFinish + Step(mana: -1));

    private (Sprite Look, int Count) Coins(int count) => (BadgeArt.Coin, Math.Min(count, screen.board.gold));

    private (Sprite Look, int Count) Drops(int count) => (BadgeArt.Mana, Math.Min(count, screen.board.mana));

    // A coin that was in the air when the purse was reset no longer counts.
    private Action Step(int gold = 0, int mana = 0)
    {
        var version = Purse.FlyingVersion;
        return () =>
        {
            if (version != Purse.FlyingVersion)
                return;
            Purse.flyingGold += gold;
            Purse.flyingMana += mana;
            Purse.ShowCounters();
        };
    }

    private List<CoinFlight> Send(
        List<CoinFlight> currentFlying,
        (Sprite Look, int Count) load,
        Node from,
        Node to,
        Action? start,
        Action? finish
    )
    {
        List<CoinFlight> sent = [];
        if (load.Count <= 0 || !Settings.AnimationsOn)
            return sent;

        currentFlying.RemoveAll(flight => flight.IsDestroyed);
        foreach (var flight in currentFlying)
            flight.Send(from, to, delay: 0, start, finish);

        for (
            var (delay, gap) = (0f, FirstCoinGap);
            sent.Count < load.Count - currentFlying.Count;
            (delay, gap) = (delay + gap, gap * 0.9f)
        )
        {
            var flight = flyingContainer.Add(new CoinFlight(load.Look));
            flight.WorldPosition = from.WorldPosition;
            flight.Send(from, to, delay, start, finish);
            sent.Add(flight);
        }
        return sent;
    }

    private static void Hint(Node card, SKColor color)
    {
        var glow = card.Add(
            new Picture(FrameArt.Glow(CardShape.Arch))
            {
                Size = MatchLayout.CardSize + new Vector2(MatchLayout.CardSize.X / 4),
                Scale = new(1.08f),
                Tint = color,
                Additive = true,
                Alpha = 0,
            }
        );
        glow.FadeTo(1, PairDelay).Then(() => glow.FadeTo(0, PairFade));
        glow.DestroyAfter(HintSeconds);
    }
}
