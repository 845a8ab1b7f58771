namespace Duskmoot.Client;

/// <summary>A place on the map in the colour of the faction that holds it. It brightens under the pointer.</summary>
public sealed class MapNodeDisplay : Node
{
    private const float Dim = 0.5f;
    private const float FadeSeconds = 0.3f;

    public MapNodeDisplay(MapNodeDto node)
    {
        this.node = node;
        Size = new(96);
        nodeImage = new Shape(Contour.Ellipse)
        {
            Anchor = Anchor.Fill,
            Fill = MapManager.FactionColor(node.faction),
            Stroke = new(Theme.Cream, 4),
            Shadow = Theme.PanelShadow,
        };
        group = new Node
        {
            Anchor = Anchor.Fill,
            Alpha = Dim,
            Children = [nodeImage],
        };
        Children =
        [
            // The roads end at the place's middle; while the place is dim they would show through it.
            new Shape(Contour.Ellipse) { Anchor = Anchor.Fill, Fill = Theme.Night },
            group,
            new Label(node.name)
            {
                Style = Theme.Name with { Size = 24, MinSize = 16 },
                Literal = true,
                Anchor = Anchor.Bottom,
                Y = -34,
                Size = new(260, 36),
                IgnoresPointer = true,
            },
        ];
        HoverChanged = over => group.FadeTo(over ? 1 : Dim, FadeSeconds).InRealTime();
    }

    public MapNodeDto node { get; }
    public Node group { get; }
    public Shape nodeImage { get; }
}
