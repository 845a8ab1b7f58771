namespace Duskmoot.Client;

/// <summary>
/// A paper scroll that unrolls, in real time, to show a heading, a text and a footnote. It is rolled up whenever it
/// becomes live.
/// </summary>
public class VisualScroll : Node
{
    private const float RollerHeight = 32;
    private const float RollerOverhang = 22;
    private const float TextInset = 52;

    private readonly Picture rule = new(PanelArt.Divider) { Size = new(260, 16) };

    public VisualScroll(float width = 460)
    {
        Width = width;
        AddTrait(new TextScaler(descriptionText));
        Content = new()
        {
            Anchor = Anchor.FillWidth,
            Padding = Insets.Symmetric(TextInset, RollerHeight + 14),
            Spacing = 6,
            Children = [topText, rule, descriptionText, bottomText],
        };
        var paper = Insets.Symmetric(RollerOverhang, RollerHeight / 2);
        Children =
        [
            new Shape
            {
                Anchor = Anchor.Fill,
                Margin = paper,
                Shadow = Theme.PanelShadow,
            },
            new Picture(ControlArt.Sheet) { Anchor = Anchor.Fill, Margin = paper },
            new Node
            {
                Anchor = Anchor.Fill,
                Margin = Insets.Symmetric(0, RollerHeight / 2),
                Mask = Contour.Box,
                Children = [Content],
            },
            new Picture(ControlArt.Roller) { Anchor = Anchor.TopEdge, Height = RollerHeight },
            new Picture(ControlArt.Roller) { Anchor = Anchor.BottomEdge, Height = RollerHeight },
        ];
    }

    /// <summary>Like the other two texts, it takes no room while it is empty.</summary>
    public Label topText { get; } = new() { Style = Theme.InkHeading, Anchor = Anchor.FillWidth };

    /// <summary>It follows the interface scale: write it in a style from <see cref="TextScaler.AtScaleOne" />.</summary>
    public Label descriptionText { get; } =
        new() { Style = TextScaler.AtScaleOne(Theme.InkBody), Anchor = Anchor.FillWidth };

    public Label bottomText { get; } = new() { Style = Theme.InkNote, Anchor = Anchor.FillWidth };

    /// <summary>Holds the texts, and whatever else is to be on the paper.</summary>
    public Column Content { get; }

    /// <summary>The height when rolled up.</summary>
    public float sizeSmall { get; init; } = 56;

    /// <summary>The height when unrolled; 0 to fit the content.</summary>
    public float sizeBig { get; set; }

    /// <summary>When set, it unrolls by itself, this many seconds after each time it becomes live.</summary>
    public float? openInstant { get; init; }

    /// <summary>The height that <see cref="Show" /> would now unroll it to.</summary>
    public float OpenHeight
    {
        get
        {
            if (sizeBig > 0)
                return sizeBig;
            DropEmptyTexts();
            Content.ArrangeNow();
            return Content.Height;
        }
    }

    /// <summary>
    /// Writes the heading at one size whatever its length, on a second line where it needs one, so that a row of
    /// scrolls reads alike and stands level. A narrow scroll then writes nearly to the edge of its paper, so that a long
    /// word needs no break.
    /// </summary>
    public void HeadingAtOneSize(float size)
    {
        topText.Style = Theme.InkHeading with { Size = size, MinSize = null, Wrap = true };
        Content.Padding = Content.Padding with { Left = 32, Right = 32 };
    }

    public void Show(float delay = 0) => RollTo(OpenHeight, 0.3f, delay);

    public void Hide(float delay = 0) => RollTo(sizeSmall, 0.26f, delay);

    protected override void OnEnabled()
    {
        Height = sizeSmall;
        // Measured as it unrolls: on first becoming live its text takes the interface scale only after this runs.
        if (openInstant is { } delay)
            RollTo(sizeSmall, 0, delay).Then(() => Show());
    }

    protected override void LateUpdate() => DropEmptyTexts();

    private void DropEmptyTexts()
    {
        foreach (var label in (ReadOnlySpan<Label>)[topText, descriptionText, bottomText])
            label.Active = !CardMarkup.ShowsNothing(label.Text);
        rule.Active = topText.Active && descriptionText.Active;
    }

    private Tween RollTo(float height, float seconds, float delay) =>
        this.Animate(() => Height, height, seconds, value => Height = value, nameof(Size)).Delayed(delay).InRealTime();
}
