/*
 * Lays out one rated mode as a framed card and keeps its badge and rating in step with the chosen
 * pace. The mode string decides the ribbon's text, the badge, the rating field and what the play
 * button starts. ShowPace stores the pace in the live field, which the button reads at the moment
 * of the click. A ProfileChanged event calls ShowPace again with the stored pace, so a new rating
 * appears without changing it.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One rated mode: what it is, the player's rating in it, and the button that starts it.</summary>
internal class ModeCard : Panel
{
    public const float CardWidth = 440;
    public const int EmblemSize = 190;

    private readonly string mode;
    private readonly MmrByStringDisplay badge = new() { Size = new(52) };
    private readonly Label rating = new() { Style = Theme.Number with { Size = 34, Color = Theme.Cream } };
    private bool live;

    public ModeCard(HomeWindow window, string mode, ButtonColor color, Sprite emblem, UiText text)
        : base(PanelArt.Plum)
    {
        this.mode = mode;
        Size = new(CardWidth, 600);
        // On a card 600 high, the margins of 262 and 206 leave 132 for the text, between the
        // emblem and the offer.
        Text = new(text)
        {
            Style = Theme.Body with { Size = 27, MinSize = 20 },
            Anchor = Anchor.Fill,
            Margin = new(38, 262, 38, 206),
        };
        var play = new ButtonSfx(Theme.Confirm, ("t-again", "Play"))
        {
            Name = "Play " + mode,
            Clicked = () => new LastMode(mode, IsAsync: !live).Play(window),
        };
        Offer = new()
        {
            Anchor = Anchor.Bottom,
            Y = 44,
            Spacing = 14,
            Children = [new Row { Spacing = 12, Children = [badge, rating] }, play],
        };
        Children =
        [
            new Shape(Contour.Ellipse)
            {
                Anchor = Anchor.Top,
                Y = -20,
                Size = new(380, 310),
                Fill = Brush.Radial(Theme.Gold.Faded(0.26f), Theme.Gold.Faded(0)),
            },
            new Picture(emblem)
            {
                Anchor = Anchor.Top,
                Y = -66,
                Size = new(EmblemSize),
                Children = [new PictureWait()],
            },
            new Ribbon(new("mode-" + mode, mode), color) { Anchor = Anchor.Top, Y = 34 },
            Text,
            Offer,
        ];
        window.ProfileChanged += _ => ShowPace(live);
    }

    protected UiLabel Text { get; }

    /// <summary>The rating and the button.</summary>
    protected Column Offer { get; }

    /// <summary>
    /// Without an account the badge still changes, but the rating keeps its former text until a
    /// profile arrives.
    /// </summary>
    public void ShowPace(bool realtime)
    {
        live = realtime;
        badge.Display(mode, live);
        if (Data.Get.UserInfoDto is { } account)
            rating.Text = RatingOf(account).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The fallback arms take whatever the named ones leave: "normal" in both paces, and untimed
    /// "1v1", which therefore shows mmrAsync just as untimed "normal" does.
    /// </summary>
    private int RatingOf(UserInfoDto account) =>
        (mode, live) switch
        {
            ("chaos", true) => account.mmrChaos,
            ("chaos", false) => account.mmrChaosAsync,
            ("1v1", true) => account.mmr1v1,
            (_, true) => account.mmr,
            (_, false) => account.mmrAsync,
        };
}
