/*
 * Lays out the controls that stay over a match: the round's label, the ready button, the cog and
 * the menu that it opens. The constructor builds them once, and adds the developer's buttons for a
 * permitted account. After that, ShowRound and Show push new state in, while LateUpdate copies the
 * shop's fade onto the ready button's corner each frame.
 */
namespace Duskmoot.Client;

/// <summary>The round, the ready button and the way to the menu.</summary>
public sealed class MatchHud : ScreenLayer
{
    /// <summary>For what must stay in reach while a picker covers the match.</summary>
    public const int AbovePickers = Theme.Layers.Picker + 50;

    private readonly MatchScreen screen;
    /// <summary>
    /// A node around the ready button takes the shop's alpha, so that the button's own Show and
    /// Hide do not compete with it.
    /// </summary>
    private readonly Node readyCorner;

    public MatchHud(MatchScreen screen)
    {
        this.screen = screen;
        Layer = Theme.Layers.Hud;
        MostHeight = MatchLayout.HudHeight;
        // Must exist before MenuButton is built, whose Clicked binds to this instance's Open.
        Menu = new(screen.Session);
        readyButton = new(Theme.Confirm.Large, ("ready", "Ready"))
        {
            Anchor = Anchor.BottomRight,
            Position = MatchLayout.CornerControl,
            Width = 290,
            sfxType = "button-ready",
            Active = false,
            Clicked = screen.Session.Ready.Press,
        };
        MenuButton = new(Theme.Bare)
        {
            Icon = IconArt.Figure("cog"),
            Anchor = Anchor.TopRight,
            Position = new(-26, -18),
            Size = new(60),
            Layer = AbovePickers,
            Clicked = Menu.Open,
        };
        roundText.AddTrait(new TextScaler(roundText));
        Children =
        [
            roundText,
            readyCorner = new Node { Anchor = Anchor.Fill, Children = [readyButton] },
            MenuButton,
            Menu,
        ];
        // Read once, here: a change of account later neither adds nor removes these buttons.
        if (DeveloperAids.Permitted)
            Add(new DeveloperAids(screen));
    }

    public Label roundText { get; } =
        new()
        {
            Style = TextScaler.AtScaleOne(Theme.Heading),
            Anchor = Anchor.TopLeft,
            Position = new(34, -22),
        };

    public ButtonSfx readyButton { get; }

    public ButtonSfx MenuButton { get; }

    public MatchMenu Menu { get; }

    public void ShowRound(int round)
    {
        // The inner literal is not interpolated, so "{round}" reaches the translation intact and
        // Fill replaces it: round 3 reads "Round 3" in English.
        roundText.TranslateWith(() => Placeholders.Fill($"{new UiText("round-n", "Round {round}")}", new { round }));
        roundText.PunchScale(0.15f, 0.5f, vibrations: 2);
    }

    public void Show(MatchControls controls)
    {
        // Acts only when the wanted state differs from the button's, so repeated calls with equal
        // controls change nothing.
        if (controls.Ready && !readyButton.show)
            readyButton.Show();
        else if (!controls.Ready && readyButton.show)
            readyButton.Hide();
        Menu.buttonSurrender.Active = controls.Surrender;
    }

    // The ready button comes and goes with the shop, which leaves its corner to the brawl and the peek.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        (readyCorner.Alpha, readyCorner.IgnoresPointer) = (screen.Shop.Alpha, screen.Shop.IgnoresPointer);
    }
}
