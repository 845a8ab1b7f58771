using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Raw input from a host. Places are canvas pixels from the lower left corner.</summary>
internal abstract record InputSignal
{
    public sealed record PointerMoved(Vector2 Screen) : InputSignal;

    public sealed record PointerLeft : InputSignal;

    public sealed record WheelTurned(Vector2 Notches) : InputSignal;

    public sealed record TouchesChanged(IReadOnlyList<Vector2> Screen) : InputSignal;

    /// <summary>A key or mouse button went down; for a key that is down already, it repeats.</summary>
    public sealed record KeyDown(Key Key) : InputSignal;

    public sealed record KeyUp(Key Key) : InputSignal;

    public sealed record Typed(string Text) : InputSignal;

    public sealed record Composed(string Text, int Caret) : InputSignal;

    public sealed record WindowUnfocused : InputSignal;
}
