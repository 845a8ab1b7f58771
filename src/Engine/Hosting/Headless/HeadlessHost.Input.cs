using System.Numerics;

namespace Duskmoot.Engine;

// Scripted input goes the way of a player's, through hit testing, and every call runs the frames that deliver it.
// Places are in the world.
public sealed partial class HeadlessHost
{
    private const int DragFrames = 6;

    public void MovePointer(Vector2 to) => Deliver(new InputSignal.PointerMoved(Stage.Camera.WorldToScreen(to)));

    /// <summary>Moves the pointer onto the middle of a node.</summary>
    /// <exception cref="InvalidOperationException">The pointer hits something else there.</exception>
    public void Hover(Node node)
    {
        MovePointer(node.WorldBounds.Center);
        var hit = Stage.Pointer.Hit;

        // A label on a button does not catch the pointer itself; the button around it does.
        if (!node.IsLive || hit is null || !(hit.IsWithin(node) || (node.IsWithin(hit) && !node.CatchesPointer)))
            throw new InvalidOperationException(
                $"The pointer cannot reach {node}: it hits {hit?.ToString() ?? "nothing"}."
            );
    }

    public void PressPointer() => HoldKey(Key.MouseLeft);

    public void ReleasePointer() => ReleaseKey(Key.MouseLeft);

    /// <inheritdoc cref="Hover" path="/exception"/>
    public void Click(Node node)
    {
        Hover(node);
        PressKey(Key.MouseLeft);
    }

    public void Click(Vector2 at)
    {
        MovePointer(at);
        PressKey(Key.MouseLeft);
    }

    /// <summary>Presses one node, moves to the middle of another over a few frames, and lets go.</summary>
    public void Drag(Node from, Node to) => Drag(from, to.WorldBounds.Center);

    public void Drag(Node from, Vector2 to)
    {
        Hover(from);
        Drag(Stage.Pointer.Position, to);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MovePointer(from);
        PressPointer();
        GlidePointer(to);
        ReleasePointer();
    }

    /// <summary>Moves the pointer over a few frames: the middle of a drag.</summary>
    public void GlidePointer(Vector2 to)
    {
        var from = Stage.Pointer.Position;
        for (var frame = 1; frame <= DragFrames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void TurnWheel(float notches) => Deliver(new InputSignal.WheelTurned(new(0, notches)));

    /// <summary>Sets the fingers on the screen, for a pinch.</summary>
    public void Touch(params Vector2[] fingers) =>
        Deliver(new InputSignal.TouchesChanged([.. fingers.Select(Stage.Camera.WorldToScreen)]));

    public void HoldKey(Key key) => Deliver(new InputSignal.KeyDown(key));

    public void ReleaseKey(Key key) => Deliver(new InputSignal.KeyUp(key));

    /// <summary>Presses keys together and lets them go: <c>PressKey(Key.LeftControl, Key.A)</c>.</summary>
    public void PressKey(params Key[] keys)
    {
        Deliver([.. keys.Select(key => new InputSignal.KeyDown(key))]);
        Deliver([.. keys.Select(key => new InputSignal.KeyUp(key))]);
    }

    public void Type(string text) => Deliver(new InputSignal.Typed(text));

    /// <summary>Shows unfinished text, as an input method does.</summary>
    public void Compose(string text) => Deliver(new InputSignal.Composed(text, text.Length));

    /// <summary>Acts like the player switching to another program.</summary>
    public void UnfocusWindow() => Deliver(new InputSignal.WindowUnfocused());

    private void Deliver(params ReadOnlySpan<InputSignal> signals)
    {
        foreach (var signal in signals)
            Post(signal);
        Step();
    }
}
