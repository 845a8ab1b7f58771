/*
 * Builds the plate that explains one keyword: a backing panel, a row with the optional icon and
 * the heading, and the explanation beneath. The constructor lays everything out once from the
 * keyword and width it is given, so another keyword or width needs a new plate.
 * KeywordDisplayContainer works that way, destroying its plates and adding fresh ones for each
 * text.
 */
namespace Duskmoot.Client;

/// <summary>A plate that explains one keyword.</summary>
public sealed class KeywordDisplay : Column
{
    private const float Inset = 20;

    private const float IconSize = 34;
    private const float IconGap = 8;

    // A long heading, or one that names the card texts' word as well, shrinks and then wraps within the plate.
    private static readonly TextStyle TitleStyle = Theme.Subheading with
    {
        Size = 24,
        MinSize = 17,
        Align = TextAlign.Start,
        Wrap = true,
        Ellipsis = false,
    };
    private static readonly TextStyle BodyStyle = Theme.Paragraph with { Size = 23 };

    /// <summary>
    /// The label widths allow for padding and icon: at a width of 360 the explanation gets 360 - 40
    /// = 320, and a heading beside an icon 320 - 42 = 278.
    /// </summary>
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
                Spacing = IconGap,
                Children =
                [
                    icon is null ? new Node() : new Picture(icon) { Size = new(IconSize) },
                    new Label(keyword.Heading)
                    {
                        Style = TitleStyle,
                        Width = width - 2 * Inset - (icon is null ? 0 : IconSize + IconGap),
                    },
                ],
            },
            new Label(keyword.Explanation) { Style = BodyStyle, Width = width - 2 * Inset },
        ];
    }
}
