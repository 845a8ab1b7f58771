namespace Duskmoot.Client;

/// <summary>A framed column under a ribbon, as tall as its content. Unlike a dialog, it leaves the scene usable.</summary>
internal class HomePanel : Column
{
    public HomePanel(UiText title, float width)
    {
        Width = width;
        Padding = new(52, 76, 52, 44);
        Spacing = 18;
        Add(
            new Panel(PanelArt.Plum)
            {
                Anchor = Anchor.Fill,
                Children = [new Ribbon(title) { Anchor = Anchor.Top, Y = 34 }],
            }
        );
    }

    /// <summary>A paragraph across the panel.</summary>
    public static UiLabel Words(UiText text) => new(text) { Style = Theme.Body, Anchor = Anchor.FillWidth };

    public static Row SideBySide(params Node[] nodes) => new() { Spacing = 24, Children = nodes };
}
