namespace Duskmoot.Client;

/// <summary>A plate that explains one keyword.</summary>
public sealed class KeywordDisplay : Column
{
    private const float Inset = 20;

    private static readonly TextStyle TitleStyle = Theme.Subheading with { Size = 24 };
    private static readonly TextStyle BodyStyle = Theme.Paragraph with { Size = 23 };

    public KeywordDisplay(Keyword keyword, float width)
    {
        Name = keyword.Name;
        Width = width;
        Align = Anchor.Left;
        Padding = new(Inset, 12, Inset, 16);
        var icon = IconArt.Keyword(keyword.Name);
        Children =
        [
            new Panel(PanelArt.Plate) { Anchor = Anchor.Fill, CatchesPointer = false },
            new Row
            {
                Spacing = 8,
                Children =
                [
                    icon is null ? new Node() : new Picture(icon) { Size = new(34) },
                    new Label(keyword.Heading) { Style = TitleStyle },
                ],
            },
            new Label(keyword.Explanation) { Style = BodyStyle, Width = width - 2 * Inset },
        ];
    }
}
