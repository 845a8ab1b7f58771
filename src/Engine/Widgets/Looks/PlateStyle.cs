using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>How a plate is painted in one state.</summary>
public sealed record Finish(Brush? Fill, Stroke? Stroke = null, Shadow? Shadow = null)
{
    /// <summary>A picture beneath the fill. On a plate lower than it was made for, its border thins in proportion.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public SKColor Tint { get; init; } = SKColors.White;

    /// <summary>How much of the sprite's own light is added to it, from 0 to 1.</summary>
    public float Light { get; init; }

    public static Finish Of(Sprite sprite) => new(Fill: null) { Sprite = sprite };
}

/// <summary>The look of a surface in each <see cref="ControlState"/>. A state without a finish borrows the nearest.</summary>
public sealed record PlateStyle(Contour Contour, Finish Normal)
{
    public Finish? Hovered { get; init; }

    public Finish? Focused { get; init; }

    public Finish? Pressed { get; init; }

    public Finish? Disabled { get; init; }

    /// <summary>Builds what lies on the plate in every state, such as a gloss or a picture.</summary>
    public Func<Node>? Ornament { get; init; }

    internal Finish For(ControlState state) =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Focused => Focused ?? Hovered,
            ControlState.Pressed => Pressed ?? Hovered,
            ControlState.Disabled => Disabled,
            _ => null,
        } ?? Normal;
}
