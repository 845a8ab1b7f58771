namespace Duskmoot.Client;

/// <summary>The settings window of a match, with the lobby's description and the page that asks before a surrender.</summary>
public sealed class MatchMenu : Dialog
{
    private const float PageSeconds = 0.25f;

    private readonly Node normalGroup;
    private readonly Node surrenderGroup;

    public MatchMenu(MatchSession session)
        : base(("settings", "Settings"), new(860, 520))
    {
        UiText caption = session.Tutorial is null ? ("surrender", "Surrender") : ("surrender-tutorial", "End Tutorial");
        buttonSurrender = new(Theme.Danger, caption) { Clicked = () => TurnTo(surrender: true) };
        surrenderButton = new(Theme.Danger, caption) { Clicked = session.Ending.Surrender };
        Content = [normalGroup = NormalPage(session), surrenderGroup = SurrenderPage(session)];
    }

    /// <summary>Turns to the question.</summary>
    public ButtonSfx buttonSurrender { get; }

    /// <summary>Answers it with yes.</summary>
    public ButtonSfx surrenderButton { get; }

    public override void Close()
    {
        TurnTo(surrender: false);
        base.Close();
    }

    private static Row Buttons(params Node[] buttons) =>
        new()
        {
            Anchor = Anchor.Bottom,
            Spacing = 32,
            Children = buttons,
        };

    private Node NormalPage(MatchSession session)
    {
        var previewEntranceToggle = new Toggle(Theme.Toggle) { Y = -36, Width = 640 };
        previewEntranceToggle.SetSilently(session.PreviewEntrance);
        previewEntranceToggle.Changed = on => session.PreviewEntrance = on;
        return new()
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Label(session.LobbyInfo)
                {
                    Style = Theme.Body with { MinSize = 18 },
                    Anchor = Anchor.TopEdge,
                    Height = 160,
                },
                new Picture(PanelArt.Divider) { Size = new(520, 24), Y = 24 },
                previewEntranceToggle.WithCaption(
                    ("preview-entrance", "Show stats as they will be when the fight starts")
                ),
                Buttons(
                    buttonSurrender,
                    new ButtonSfx(Theme.Plain, ("quit", "Quit")) { Clicked = () => Stage.Host.Quit() }
                ),
                new PatchText { Anchor = Anchor.BottomRight, Position = new(10, -26) },
            ],
        };
    }

    private Node SurrenderPage(MatchSession session) =>
        new()
        {
            Anchor = Anchor.Fill,
            Active = false,
            Children =
            [
                new Picture(IconArt.Figure("flying-flag", size: 128))
                {
                    Anchor = Anchor.Top,
                    Y = -16,
                    Size = new(128),
                },
                new UiLabel(
                    session.Tutorial is null
                        ? ("surrender-ask", "Give up this match? You will take the last place that is still open.")
                        : (
                            "surrender-ask-tutorial",
                            "End the tutorial here? You can play it again from the home screen."
                        )
                )
                {
                    Style = Theme.Body with { Size = 34 },
                    Y = -20,
                    Width = 620,
                },
                Buttons(
                    new ButtonSfx(Theme.Plain, ("cancel", "Cancel")) { Clicked = () => TurnTo(surrender: false) },
                    surrenderButton
                ),
            ],
        };

    private void TurnTo(bool surrender)
    {
        (surrender ? surrenderGroup : normalGroup).Enter(PageSeconds);
        (surrender ? normalGroup : surrenderGroup).Leave(PageSeconds);
    }
}
