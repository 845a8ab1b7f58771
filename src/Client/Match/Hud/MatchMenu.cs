namespace Duskmoot.Client;

/// <summary>
/// The settings panel of a match. Its first page describes the lobby and opens the compendium, and a page of its own
/// asks before a surrender.
/// </summary>
public sealed class MatchMenu : Settings
{
    public MatchMenu(MatchSession session)
        : base(MatchPage(session, out var buttonSurrender, out var buttonCompendium))
    {
        this.buttonSurrender = buttonSurrender;
        this.buttonCompendium = buttonCompendium;
        buttonSurrender.Clicked = ShowSurrender;
        buttonCompendium.Clicked = () => CompendiumShow(session);
        surrenderButton = new(Theme.Danger, SurrenderCaption(session)) { Clicked = session.Ending.Surrender };
        surrenderGroup!.AddRange(SurrenderPage(session));
    }

    /// <summary>Turns to the question.</summary>
    public ButtonSfx buttonSurrender { get; }

    /// <summary>Answers it with yes.</summary>
    public ButtonSfx surrenderButton { get; }

    /// <summary>Opens the compendium.</summary>
    public ButtonSfx buttonCompendium { get; }

    /// <summary>Every card of the match's rules. While it is open, the match's shortcuts are off.</summary>
    public CompendiumWindow Compendium { get; } = new();

    public override void GameFinish()
    {
        buttonSurrender.Active = false;
        base.GameFinish();
    }

    private static Node MatchPage(MatchSession session, out ButtonSfx buttonSurrender, out ButtonSfx buttonCompendium)
    {
        var previewEntranceToggle = new Toggle(Theme.Toggle) { Y = -36, Width = 640 };
        previewEntranceToggle.SetSilently(session.PreviewEntrance);
        previewEntranceToggle.Changed = on => session.PreviewEntrance = on;
        buttonSurrender = new(Theme.Danger, SurrenderCaption(session));
        buttonCompendium = new(Theme.Primary, ("compendium", "Compendium"));
        return new()
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Label(session.LobbyInfo)
                {
                    Style = Theme.Body with { MinSize = 18 },
                    Anchor = Anchor.TopEdge,
                    Height = 220,
                },
                new Picture(PanelArt.Divider) { Size = new(520, 24), Y = 24 },
                previewEntranceToggle.WithCaption(
                    ("preview-entrance", "Show stats as they will be when the fight starts")
                ),
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Y = 40,
                    Spacing = 32,
                    Children = [buttonCompendium, buttonSurrender],
                },
            ],
        };
    }

    // The tutorial cannot be lost: leaving it ends it as won.
    private static UiText SurrenderCaption(MatchSession session) =>
        session.Tutorial is null ? ("surrender", "Surrender") : ("surrender-tutorial", "End Tutorial");

    // The flag, the question and the answers stand together in the middle of the page, with no hole between them.
    private Node[] SurrenderPage(MatchSession session) =>
        [
            new Picture(IconArt.Figure("flying-flag", size: 128)) { Y = 150, Size = new(128) },
            new UiLabel(
                session.Tutorial is null
                    ? ("surrender-ask", "Give up this match? You will take the last place that is still open.")
                    : ("surrender-ask-tutorial", "End the tutorial here? You can play it again from the home screen.")
            )
            {
                Style = Theme.Body with { Size = 34 },
                Y = 10,
                Size = new(620, 120),
            },
            new Row
            {
                Y = -130,
                Spacing = 32,
                Children =
                [
                    new ButtonSfx(Theme.Plain, ("cancel", "Cancel")) { Clicked = HideSurrender },
                    surrenderButton,
                ],
            },
        ];

    // It stands beside the menu, which closes for it.
    private void CompendiumShow(MatchSession session)
    {
        if (Compendium.Parent is null)
            Parent?.Add(Compendium);
        Close();
        Compendium.Show(session.Seat.data);
    }
}
