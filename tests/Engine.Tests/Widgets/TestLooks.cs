/*
 * Supplies the widget tests with styles built from one plate: grey at rest, blue under the pointer
 * and red when pressed. ColorOn reads the matching colour back from a screenshot, so tests can
 * tell a state by what is on the screen.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

/// <summary>Plain styles in which each state has a colour of its own.</summary>
internal static class TestLooks
{
    /// <summary>
    /// Static fields are set from top to bottom, so this one must stay above the styles that use
    /// it, as Bar must stay above Dropdown and Field.
    /// </summary>
    public static readonly PlateStyle Plate = new(Contour.Box, new(SKColors.Gray))
    {
        Hovered = new(SKColors.Blue),
        Pressed = new(SKColors.Red),
    };

    public static readonly ButtonStyle Button = new(Plate, TestFonts.Style) { Size = new(200, 40) };
    public static readonly ToggleStyle Toggle = new(
        Plate,
        () => new Shape { Anchor = Anchor.Fill, Fill = SKColors.Lime },
        TestFonts.Style
    );
    public static readonly SliderStyle Slider = new(Plate, Plate, Plate) { Size = new(220, 40), HandleSize = new(20) };
    public static readonly ScrollBarStyle Bar = new(Plate, Plate);
    public static readonly DropdownStyle Dropdown = new(Button, Plate, Button, Button) { Bar = Bar, MaxRows = 4 };
    public static readonly TextFieldStyle Field = new(Plate, TestFonts.Style, SKColors.Silver, SKColors.Lime)
    {
        Bar = Bar,
    };

    /// <summary>The colour on the screen in the middle of a node.</summary>
    public static SKColor ColorOn(this HeadlessHost host, Node node)
    {
        using var picture = host.Screenshot();
        var point = host.Stage.Camera.WorldToScreen(node.WorldBounds.Center) * host.Stage.PixelScale;
        // Screen y grows upwards but picture rows count downwards, hence the subtraction.
        return picture.GetPixel((int)point.X, picture.Height - (int)point.Y);
    }
}
