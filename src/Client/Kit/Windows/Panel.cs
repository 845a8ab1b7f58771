namespace Duskmoot.Client;

/// <summary>One of the nine-slice pictures of <see cref="PanelArt" /> with a shadow. It shields what is behind from the pointer.</summary>
public class Panel : Node
{
    private static readonly Contour ShadowContour = Contour.Rounded(18);

    public Panel(Sprite art)
    {
        CatchesPointer = true;
        Children =
        [
            new Shape(ShadowContour)
            {
                Anchor = Anchor.Fill,
                Margin = 4,
                Shadow = Theme.PanelShadow,
            },
            new Picture(art) { Anchor = Anchor.Fill },
        ];
    }
}
