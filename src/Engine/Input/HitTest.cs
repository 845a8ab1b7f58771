/*
 * Searches the branches listed by the stage's layers from the front one back and returns the first
 * node that catches the point. Within a branch, later children win over earlier ones, and children
 * over their parent.
 */
using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Finds the node under a point, walking the draw order backwards.</summary>
internal sealed class HitTest(Stage stage)
{
    private readonly List<Node> branches = [];

    public Node? At(Vector2 world)
    {
        stage.Layers.BackToFront(branches);
        for (var i = branches.Count - 1; i >= 0; i--)
        {
            // Search starts at the branch itself, so its ancestors' IgnoresPointer has to be
            // checked here.
            if (!IsIgnored(branches[i].Parent) && Search(branches[i], world) is { } hit)
                return hit;
        }
        return null;
    }

    public static bool IsIgnored(Node? node) => node is not null && (node.IgnoresPointer || IsIgnored(node.Parent));

    private static Node? Search(Node node, Vector2 world)
    {
        if (!node.Active || node.IgnoresPointer || IsMaskedOut(node, world))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Layer: null } child && Search(child, world) is { } hit)
                return hit;
        }
        // The box limits this node alone; children reaching outside it were already searched
        // above.
        return node.CatchesPointer && node.Covers(node.ToBox(world)) ? node : null;
    }

    private static bool IsMaskedOut(Node node, Vector2 world)
    {
        if (node.MaskPath is not { } mask)
            return false;
        var point = node.ToBox(world);
        return !mask.Contains(point.X, point.Y);
    }
}
