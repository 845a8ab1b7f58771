using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// The game's one look: plum panels in bronze rims, cream text, gold for what matters, and dark inks on parchment.
/// Derive a variant using <c>with</c>.
/// </summary>
public static partial class Theme
{
    public static SKColor Cream => new(0xFFF6ECD4);

    /// <summary>For what is of second rank on a dark ground.</summary>
    public static SKColor Muted => new(0xFFBBA9C4);

    public static SKColor Gold => new(0xFFFFD866);
    public static SKColor Bronze => new(0xFFC8925A);
    public static SKColor Good => new(0xFF8FE87A);
    public static SKColor Bad => new(0xFFFF7A70);
    public static SKColor Mana => new(0xFFA9DCFF);

    /// <summary>On a card: a price that the board cannot pay, and a stat that the lifted spell would lower.</summary>
    public static SKColor FullRed => new(255, 0, 0);

    /// <summary>On a card: a price below the card's usual one, and a stat that the lifted spell would raise.</summary>
    public static SKColor FullGreen => new(0, 255, 0);

    /// <summary>On a pay button, a price that the balance cannot cover: plain red.</summary>
    public static SKColor TooDear => SKColors.Red;

    /// <summary>The player's own name among others, as in a lobby room: plain green.</summary>
    public static SKColor OwnName => new(0xFF00FF00);

    public static SKColor Plum => new(0xFF3A2A3F);

    /// <summary>The colour of a character's frame: white when neutral, orange when good, purple when evil.</summary>
    public static SKColor Alignment(int alignment) =>
        alignment switch
        {
            > 0 => new(255, 120, 20),
            < 0 => new(99, 20, 255),
            _ => SKColors.White,
        };

    public static IEnumerable<SKColor> Alignments => [Alignment(-1), Alignment(0), Alignment(1)];

    /// <summary>Outlines, shadows and veils.</summary>
    public static SKColor Night => new(0xFF140C1C);

    /// <summary>For text on parchment.</summary>
    public static SKColor Ink => new(0xFF33200F);

    public static SKColor FadedInk => new(0xFF765431);

    /// <summary>Dims what lies behind a window.</summary>
    public static SKColor Veil => Night.Faded(0.74f);

    /// <summary>Running text on a dark ground, centred. Like every style here, it knows the inline sprites.</summary>
    public static TextStyle Body { get; } =
        new(GameFonts.Body, 30)
        {
            Color = Cream,
            Shadow = new(Night.Faded(0.8f), new(0, -0.05f)),
            OutlineColor = Night,
            Sprites = InlineArt.Sprite,
        };

    /// <summary>Running text that starts at the top corner of its box.</summary>
    public static TextStyle Paragraph { get; } =
        Body with
        {
            Size = 28,
            Align = TextAlign.Start,
            VerticalAlign = VerticalAlign.Top,
        };

    /// <summary>One line from the side of its box, which shrinks and is then cut to fit: for rows and forms.</summary>
    public static TextStyle Line { get; } =
        Body with
        {
            Size = 28,
            MinSize = 20,
            Wrap = false,
            Ellipsis = true,
            Align = TextAlign.Start,
        };

    /// <summary>Hints and footnotes.</summary>
    public static TextStyle Note { get; } = Body with { Size = 24, Color = Muted };

    /// <summary>One bold, outlined line that stays legible over pictures: names of cards and players.</summary>
    public static TextStyle Name { get; } =
        Line with
        {
            Size = 26,
            MinSize = 16,
            Bold = true,
            Outline = 0.09f,
            Align = TextAlign.Center,
        };

    /// <summary>Stats, prices and counters. The title font's 1 would read as an I.</summary>
    public static TextStyle Number { get; } = Name with { Size = 40, Color = SKColors.White, Ellipsis = false };

    /// <summary>One line of capitals, as on buttons.</summary>
    public static TextStyle Caption { get; } =
        Name with
        {
            Font = GameFonts.Title,
            Size = 30,
            Outline = 0.08f,
            Shade = new(0xFFE6D8C0),
        };

    /// <summary>Heads a window or a page.</summary>
    public static TextStyle Heading { get; } = Caption with { Size = 40, MinSize = 22 };

    /// <summary>Heads a section.</summary>
    public static TextStyle Subheading { get; } = Caption with { Size = 28, Color = Gold, Outline = 0.05f };

    /// <summary>The large golden words of a result or a banner.</summary>
    public static TextStyle Title { get; } =
        Heading with
        {
            Size = 72,
            Color = new(0xFFFFF0B0),
            Shade = new(0xFFF0A548),
            Outline = 0.06f,
            Shadow = new(Night.Faded(0.7f), new(0, -0.07f), Blur: 0.12f),
        };

    /// <summary>Running text on parchment, such as a card's.</summary>
    public static TextStyle InkBody { get; } = Body with { Size = 28, Color = Ink, Shadow = null };

    public static TextStyle InkNote { get; } = InkBody with { Size = 22, Color = FadedInk };

    public static TextStyle InkHeading { get; } =
        InkBody with
        {
            Font = GameFonts.Title,
            Bold = true,
            Size = 32,
            MinSize = 18,
            Wrap = false,
        };

    /// <summary>Values for <see cref="Node.Layer" />. An open dropdown list lies at 1000.</summary>
    public static class Layers
    {
        public const int Hud = 100;

        /// <summary>A card in the player's hand, and whatever else flies over the screen.</summary>
        public const int Lifted = 200;

        /// <summary>What covers a match for a while: a choice of heroes or treasures, or a result.</summary>
        public const int Picker = 300;

        public const int Dialog = 500;

        /// <summary>A question asked over a dialog.</summary>
        public const int Prompt = 600;

        /// <summary>Rewards flying to their counter.</summary>
        public const int Reward = 700;

        public const int Tooltip = 800;

        /// <summary>The cover during a change of scene.</summary>
        public const int Loading = 1100;

        public const int Toast = 1200;
    }
}
