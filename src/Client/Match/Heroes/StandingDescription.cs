namespace Duskmoot.Client;

/// <summary>
/// The description that a hero panel of the table keeps in view: the heroes' name over their text, which shrinks, and at
/// last is cut short, to stay in its box.
/// </summary>
internal sealed class StandingDescription : Node
{
    private const float Inset = 14;
    private const float HeadingHeight = 24;

    public StandingDescription()
    {
        IgnoresPointer = true;
        AddTrait(new TextScaler(descriptionText));
        Children =
        [
            new Panel(PanelArt.Parchment) { Anchor = Anchor.Fill, CatchesPointer = false },
            heroText,
            descriptionText,
        ];
    }

    public Label heroText { get; } =
        new()
        {
            Style = Theme.InkHeading with { Size = 22, MinSize = 16, Ellipsis = true },
            Anchor = Anchor.TopEdge,
            Margin = Insets.Symmetric(Inset, 0),
            Height = HeadingHeight,
            Y = -Inset / 2,
        };

    /// <summary>It follows the interface scale, as far as the box allows.</summary>
    public Label descriptionText { get; } =
        new()
        {
            Style = TextScaler.AtScaleOne(
                Theme.InkBody with
                {
                    Size = 24,
                    MinSize = 15,
                    LineHeight = 1.15f,
                    Ellipsis = true,
                }
            ),
            Anchor = Anchor.Fill,
            Margin = new(Inset, Inset / 2 + HeadingHeight, Inset, Inset / 2),
        };
}
