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
        // Over the hand, which is empty while a newcomer reads, and clear of the rows, the shop and its buttons.
        Anchor = Anchor.Bottom;
        Position = new(0, 20);
        Size = new(1000, 220);
        CachesAsImage = true; // a page is read at rest
        buttonContinue = new(Theme.Confirm, ("help-next", "Next")) { Width = 190 };
        buttonClose = new(Theme.Plain, ("help-close", "Close")) { Width = 190 };
        group = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Picture(IconArt.Figure(figure, "gold", 96))
                {
                    Anchor = Anchor.Left,
                    X = 28,
                    Size = new(96),
                },
                new UiLabel(title)
                {
                    Style = Theme.Subheading with { Size = 30, Align = TextAlign.Start },
                    Anchor = Anchor.Fill,
                    Margin = new(150, 36, 250, 140),
                },
                new UiLabel(text)
                {
                    Style = Theme.Paragraph with { Size = 26 },
                    Anchor = Anchor.Fill,
                    Margin = new(150, 88, 250, 18),
                },
                new Column
                {
                    Anchor = Anchor.Right,
                    X = -28,
                    Spacing = 16,
                    Children = [buttonContinue, buttonClose],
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
