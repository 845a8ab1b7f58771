namespace Duskmoot.Client;

/// <summary>A round button with its name beneath: the way to a feature.</summary>
public sealed class MenuButton : Node
{
    public const float EdgeGap = 28;
    public const float Pitch = 124;

    private readonly Shape marker = new(Contour.Ellipse)
    {
        Anchor = Anchor.TopRight,
        Position = new(6),
        Size = new(32),
        Fill = Brush.Vertical(0xFFFF6B66, 0xFFA3122F),
        Stroke = new(Theme.Gold, 2),
        Active = false,
        Children = [new Label("!") { Style = Theme.Name }],
    };

    /// <param name="figure">One of the <see cref="Figures" />.</param>
    public MenuButton(UiText text, string figure, Action clicked)
    {
        Name = text.English;
        Size = new(Pitch, 118);
        var button = new ButtonSfx(Theme.Round())
        {
            Name = text.English,
            Anchor = Anchor.Top,
            Size = new(84),
            Icon = IconArt.Figure(figure, "cream"),
            Clicked = clicked,
            Children = [marker],
        };
        Children =
        [
            button,
            new UiLabel(text)
            {
                Style = Theme.Name with { Size = 24 },
                Anchor = Anchor.BottomEdge,
                Height = 34,
            },
        ];
    }

    /// <summary>While this holds, the button wears a mark: something waits behind it.</summary>
    public Func<bool>? Marked { get; init; }

    protected override void Update() => marker.Active = Marked?.Invoke() == true;
}
