/*
 * Stacks a hero's portrait from layers: a glow and a dark disc at the back, the hero images and
 * border over them, then the number badges and a counter. The constructor fixes that order, and
 * users of the frame then work on the parts through its properties, or swap the border through
 * Wear. Badge, an emblem with a number, also serves OpponentDisplay for its health mark.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A hero's portrait in its wreath, with the numbers that hang on it.</summary>
internal sealed class HeroFrame : Node
{
    /// <summary>
    /// Keeps the border's place between the images and the badges, so that Wear can swap it without
    /// touching the order of the other layers.
    /// </summary>
    private readonly Node borderContainer = new();

    public HeroFrame()
    {
        Size = MatchLayout.HeroSize;
        Children =
        [
            selectGroup,
            new Shape(Contour.Ellipse)
            {
                Anchor = Anchor.Fill,
                Fill = Theme.Night,
                Shadow = Theme.PanelShadow,
            },
            heroImageContainer,
            borderContainer,
            Attack,
            Health,
            Mana,
            Revives,
            Level,
            progressCounter,
        ];
        borderContainer.Add(heroBorder);
        // The ring hangs on Face, not on the badge, so that it takes the interface scale together
        // with the emblem and number.
        Level.Face.Add(xpImage);
    }

    public HeroImageContainerBehaviour heroImageContainer { get; } = new(MatchLayout.HeroSize);

    /// <summary>
    /// Wear destroys the old border, so read this property again after a swap instead of keeping
    /// the reference.
    /// </summary>
    public HeroBorder heroBorder { get; private set; } = new(Metal.Gold);

    public Picture selectGroup { get; } =
        new(ParticleSprites.Rays)
        {
            Size = new(470),
            Tint = Theme.Gold,
            Additive = true,
            Alpha = 0,
            Traits = [new AnimRotateConstant { rotationSpeed = 12 }],
        };

    public Badge Attack { get; } = new(BadgeArt.Attack, 80, new(-96, -84));

    public Badge Health { get; } = new(BadgeArt.Health, 84, new(96, -84));

    public Badge Mana { get; } = new(BadgeArt.Mana, 66, new(-100, 88)) { Active = false };

    public Badge Revives { get; } = new(IconArt.Figure("ankh", "gold"), 50, new(132, -26)) { Active = false };

    /// <summary>
    /// Has the size and place of Mana, so showing both would lay one over the other; both start
    /// inactive.
    /// </summary>
    public Badge Level { get; } = new(BadgeArt.Medallion, 66, new(-100, 88)) { Active = false };

    public Shape xpImage { get; } =
        new(Contour.Ellipse)
        {
            Anchor = Anchor.Fill,
            Margin = -2,
            Stroke = new(Theme.Mana, 7),
            Sweep = Sweep.Clockwise,
            Portion = 0,
        };

    public ProgressCounter progressCounter { get; } =
        new()
        {
            Position = new(100, 88),
            Scale = new(1.5f),
            Active = false,
        };

    public void Wear(HeroBorder border)
    {
        borderContainer.DestroyChildren();
        heroBorder = borderContainer.Add(border);
    }

    /// <summary>A number on an emblem, which follows the interface scale unless told not to.</summary>
    internal sealed class Badge : Node
    {
        public Badge(Sprite emblem, float size, Vector2 position, bool scales = true)
        {
            (Size, Position) = (new(size), position);
            // Must be set before Face, which takes it as a child. The text is half the emblem's
            // size: 80 gives 40.
            Label = new Label
            {
                Style = Theme.Number with { Size = size / 2, MinSize = 14 },
                Anchor = Anchor.Fill,
                Margin = Insets.Symmetric(4, 0),
            };
            // The badge bounces back to its own size, so the interface scale sits on a node of its own.
            Face = Add(
                new Node
                {
                    Anchor = Anchor.Fill,
                    Traits = scales ? [TransformScaler.Mark()] : [],
                    Children = [new Picture(emblem) { Anchor = Anchor.Fill }, Label],
                }
            );
        }

        /// <summary>The emblem with its number.</summary>
        public Node Face { get; }

        public Label Label { get; }
    }
}
