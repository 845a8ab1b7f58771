/*
 * Shows the lasting marks of one board position, read from the board on each call to Show. The
 * marks are split over two nodes: this one holds the pools of light beneath the card, and Badges
 * holds the icons and strengths above it. CharSpace must add both to its children, with the card's
 * parent between them. Each Light fades its pool and its badge together.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>What lies on a position whoever stands there: sunlight, moonlight and the queen's colour.</summary>
internal sealed class SlotMarks : Node
{
    private const int Red = 1;
    private const int Black = 2;

    private readonly Light sun = new("sunlight", new(0xFFFFB838), new(86, -2));
    private readonly Light moon = new("moonlight", new(0xFF7FB4FF), new(86, -42));
    private readonly Picture queenRed = Suit("hearts", "ruby");
    private readonly Picture queenBlack = Suit("spades", "steel");

    public SlotMarks()
    {
        Children = [sun, moon];
        // Badges is not a child of this node, since the card has to be drawn between the two.
        Badges = new() { Children = [sun.Badge, moon.Badge, queenRed, queenBlack] };
    }

    /// <summary>The part that belongs above the card.</summary>
    public Node Badges { get; }

    public void Show(BoardDto board, int position)
    {
        // The heroSpecific entry is read only for a board with the queen; for position 3 its key
        // is "queen-3". Without her the suit is 0, which matches neither colour and hides both
        // pictures.
        int suit = board.HasHero("queen") ? board.heroSpecific[$"queen-{position}"] : 0;
        (queenRed.Active, queenBlack.Active) = (suit == Red, suit == Black);
        sun.Show(AuraDeathFunctions.sunlightStrength(board, position));
        moon.Show(AuraDeathFunctions.moonlightStrength(board, position));
    }

    private static Picture Suit(string figure, string palette) =>
        new(IconArt.Figure(figure, palette))
        {
            Size = new(44),
            Position = new(0, 100),
            Active = false,
        };

    /// <summary>
    /// One kind of light: the pool and its motes are this node's children, while the badge is
    /// handed out to be placed above the card.
    /// </summary>
    private sealed class Light : Node
    {
        private const float FadeSeconds = 0.3f;

        private readonly Label strengthText = new()
        {
            Style = Theme.Number with { Size = 26 },
            Position = new(15, -10),
        };
        private readonly ParticleSystem motes;

        public Light(string keyword, SKColor color, Vector2 badgePlace)
        {
            (Active, Alpha) = (false, 0);
            var pool = Brush.Radial(color.Faded(0.3f), color.Faded(0.42f), color.Faded(0.3f), color.Faded(0));
            // No burst, just a steady trickle of motes over about the area of the slot.
            motes = new(Emitters.Twinkles(color) with { Burst = 0, Rate = 5, Area = SpawnArea.Box(190, 220) });
            Children =
            [
                new Shape(Contour.Ellipse)
                {
                    Size = new(280, 310),
                    Fill = pool,
                    Additive = true,
                },
                motes,
            ];
            Badge = new(IconArt.Keyword(keyword))
            {
                Size = new(44),
                Position = badgePlace,
                Active = false,
                Alpha = 0,
                Children = [strengthText],
            };
        }

        public Picture Badge { get; }

        public void Show(int strength)
        {
            // The text is left as it is, so the old strength stays readable while the badge fades
            // out.
            if (strength <= 0)
            {
                this.FadeOut(FadeSeconds);
                Badge.FadeOut(FadeSeconds);
                if (Settings.AnimationsOn)
                    motes.Stop();
                return;
            }
            // Set on each call, so a light that is already shown picks up a changed strength.
            strengthText.Text = $"{strength}";
            this.FadeIn(FadeSeconds);
            Badge.FadeIn(FadeSeconds);
            // With animations off, the pool and badge still appear, only without motes.
            if (Settings.AnimationsOn)
                motes.Play();
        }
    }
}
