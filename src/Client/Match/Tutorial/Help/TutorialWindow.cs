namespace Duskmoot.Client;

/// <summary>One page of the help: a few words on one part of the game, with the ways on and out.</summary>
public sealed class TutorialWindow : Node
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.4f;
    private const float DeactivateSeconds = 0.5f;

    public TutorialWindow(string name, string figure, UiText title, UiText text)
    {
        Name = name;
        Anchor = Anchor.Right;
        Position = new(-40, 40);
        Size = new(560, 400);
        buttonContinue = new(Theme.Confirm, ("help-next", "Next")) { Width = 200 };
        buttonClose = new(Theme.Plain, ("help-close", "Close")) { Width = 200 };
        group = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Picture(IconArt.Figure(figure, "gold", 96))
                {
                    Anchor = Anchor.TopLeft,
                    Position = new(28, -26),
                    Size = new(84),
                },
                new UiLabel(title)
                {
                    Style = Theme.Subheading with { Size = 32 },
                    Anchor = Anchor.TopEdge,
                    Margin = new(124, 46, 24, 0),
                    Height = 56,
                },
                new UiLabel(text)
                {
                    Style = Theme.Paragraph,
                    Anchor = Anchor.Fill,
                    Margin = new(32, 128, 32, 104),
                },
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Y = 24,
                    Spacing = 24,
                    Children = [buttonClose, buttonContinue],
                },
            ],
        };
        Children = [group];
    }

    public Node group { get; }

    public ButtonSfx buttonContinue { get; }

    public ButtonSfx buttonClose { get; }

    public void Show()
    {
        Active = true;
        (group.Interactable, group.IgnoresPointer) = (true, false);
        group.StopTweens();
        group.FadeTo(1, ShowSeconds);
    }

    public void Hide()
    {
        (group.Interactable, group.IgnoresPointer) = (false, true);
        group.StopTweens();
        group.FadeTo(0, HideSeconds);
        if (IsLive)
            RunAfter(DeactivateSeconds, () => Active = false);
    }
}
