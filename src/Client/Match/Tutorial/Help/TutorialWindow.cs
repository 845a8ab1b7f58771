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
        // Down the right edge, over the stars and the treasures, which a newcomer has yet to earn: the rows, the hand, the
        // shop and its buttons stay free to use while reading.
        Anchor = Anchor.Right;
        Position = new(-40, -125);
        Size = new(330, 540);
        CachesAsImage = true; // a page is read at rest
        buttonContinue = new(Theme.Confirm, ("help-next", "Next")) { Width = 220 };
        buttonClose = new(Theme.Plain, ("help-close", "Close")) { Width = 220 };
        group = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Picture(IconArt.Figure(figure, "gold", 96))
                {
                    Anchor = Anchor.Top,
                    Y = -24,
                    Size = new(88),
                },
                new UiLabel(title)
                {
                    Style = Theme.Subheading with { Size = 30 },
                    Anchor = Anchor.Top,
                    Y = -120,
                    Size = new(290, 44),
                },
                new UiLabel(text)
                {
                    Style = Theme.Paragraph with { Size = 24 },
                    Anchor = Anchor.Top,
                    Y = -168,
                    Size = new(282, 190),
                },
                new Column
                {
                    Anchor = Anchor.Bottom,
                    Y = 26,
                    Spacing = 14,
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
