namespace Duskmoot.Engine;

/// <summary>How a plate is painted in one state.</summary>
public sealed record Finish(Brush? Fill, Stroke? Stroke = null, Shadow? Shadow = null);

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
