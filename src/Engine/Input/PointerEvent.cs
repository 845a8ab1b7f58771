using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Something that the mouse's main button or a finger did. Places are in the world.</summary>
public sealed class PointerEvent : BubblingEvent
{
    public Vector2 Position { get; init; }

    /// <summary>The way covered since the last event of this drag; for the first, since the press.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>The topmost node under the pointer now.</summary>
    public Node? Hit { get; init; }

    /// <summary>The node that took the drag under way.</summary>
    public Node? Dragged { get; init; }

    /// <summary>The press or drag was broken off, as by a switch to another program, rather than let go.</summary>
    public bool Cancelled { get; init; }

    /// <summary>Notches turned, positive to the right and away from the player.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int Clicks { get; init; } = 1;

    /// <summary>An event as if the pointer were on the middle of a node, for calling handlers from code.</summary>
    public static PointerEvent On(Node node)
    {
        var middle = node.WorldBounds.Center;
        return new()
        {
            Hit = node,
            Position = middle,
            PressPosition = middle,
        };
    }
}
