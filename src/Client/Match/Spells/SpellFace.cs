/*
 * Builds the layers of a spell's card once, from art and price to marks and particles, and leaves
 * their state to SpellDisplayBehaviour and SpellDrag. The face keeps its shop size whatever the
 * card's: the card scales it by the ratio of their widths, so at half width the count at (56, -52)
 * lands at (28, -26). A drag moves this face while the card's own node stays put.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>All that is drawn of a spell's card, at the size that it has in the shop.</summary>
internal sealed class SpellFace : Node
{
    /// <summary>
    /// Must stay above Ready and Spent: static fields are set in the order written, and both read
    /// this colour for their emitters.
    /// </summary>
    public static readonly SKColor Magic = 0xFF4F9DFF;

    private static readonly float Diameter = MatchLayout.SpellSize.X;

    private static readonly Emitter[] Ready =
    [
        Emitters.Rays(Magic) with
        {
            Rate = 1.5f,
            Size = 380,
            Attached = true,
        },
        Emitters.Embers(Magic, Theme.Mana) with
        {
            Burst = 8,
            Rate = 40,
            Delay = 0,
        },
    ];

    private static readonly Emitter[] Spent = [Emitters.Flash(Magic), Emitters.Embers(Magic, Theme.Mana)];

    public SpellFace()
    {
        Size = MatchLayout.SpellSize;
        Children =
        [
            trail,
            particleActivate,
            runes,
            hoverGroup,
            art,
            frameCannot,
            lockedImage,
            price,
            heavyImage,
            countText,
            nameContainer,
            particleFinish,
        ];
    }

    public RoundArt art { get; } = new(Diameter, Metal.Silver);

    public SpellRunes runes { get; } = new();

    public PriceTags price { get; } = new() { Corner = new(56, 58) };

    public Picture hoverGroup { get; } = RoundArt.Halo(Diameter, Theme.Mana);

    /// <summary>
    /// Starts unseen; CoinUpdate sets its alpha to 1 when the price can't be paid. The fill is
    /// itself faded to 0.36, so the art still shows through.
    /// </summary>
    public Shape frameCannot { get; } =
        new(Contour.Ellipse)
        {
            Size = new(Diameter),
            Fill = Theme.Night.Faded(0.36f),
            Alpha = 0,
        };

    public LockMark lockedImage { get; } = new(CardShape.Round);

    public Picture heavyImage { get; } =
        new(IconArt.Keyword("heavy")?.Sprite) { Size = new(42), Position = new(-56, -52) };

    public Label countText { get; } =
        new()
        {
            Style = Theme.Number with { Color = Theme.Gold },
            Position = new(56, -52),
            Active = false,
        };

    public CardName nameContainer { get; } = new() { Y = -98 };

    public ParticleSystem trail { get; } = new(Emitters.Tail(Magic));

    /// <summary>Plays while letting go would cast.</summary>
    public ParticleSystem particleActivate { get; } = new(Ready);

    public ParticleSystem particleFinish { get; } = new(Spent);
}
