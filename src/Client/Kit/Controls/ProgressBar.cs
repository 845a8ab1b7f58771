/*
 * Keeps the filled share in Value and turns it into a width only in Arrange, so each new value has
 * to ask for a layout. FillTo animates by writing Value over and over.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A bar that fills from the left, with room for words on it.</summary>
public sealed class ProgressBar : Node
{
    private const float Rim = 3;

    private readonly Picture fill = new(PanelArt.Bar)
    {
        Anchor = Anchor.LeftEdge,
        X = Rim,
        Margin = Rim,
        Tint = new(0xFFFFB52E),
    };

    public ProgressBar()
    {
        ContentSize = new(420, 32);
        Children = [new Plate(new(Contour.Rounded(13), Theme.Groove)), fill, Caption];
    }

    public Label Caption { get; } = new() { Style = Theme.Name with { Size = 22 }, Anchor = Anchor.Fill };

    public SKColor Color
    {
        get => fill.Tint;
        set => fill.Tint = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            // NaN fails the comparison and becomes 0, where Math.Clamp would let it through.
            field = value > 0 ? Math.Min(value, 1) : 0;
            InvalidateLayout();
        }
    }

    public Tween FillTo(float value, float seconds) =>
        this.Animate(() => Value, value, seconds, reached => Value = reached, nameof(Value));

    /// <summary>
    /// The rim comes off both ends: at a width of 420, half full is 207.
    /// </summary>
    protected override void Arrange() => fill.Width = Value * (Width - 2 * Rim);
}
