using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// Lines its children up. A child whose anchor stretches across the line spans it inside the padding; those that stretch
/// along it share the room that the others leave. Either way the layout takes over the child's margin.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int along;
    private readonly int across;

    private protected LinearLayout(int axis) => (along, across) = (axis, 1 - axis);

    /// <summary>The gap between neighbours; a negative one overlaps them.</summary>
    public float Spacing
    {
        get;
        set => Rearrange(ref field, value);
    }

    protected override void Arrange()
    {
        var items = Items;
        var needed = Measure(items);
        ContentSize = needed + Padding.Total;

        float spare = InnerSize[along] - needed[along];
        int growing = items.Count(item => Stretches(item, along));
        float pen = growing > 0 ? 0 : spare * Lead[along];
        foreach (var item in items)
        {
            var slot = item.Size;
            if (Stretches(item, along))
                slot[along] = Math.Max(0, spare / growing);
            if (Stretches(item, across))
                slot[across] = InnerSize[across];
            var corner = (InnerSize - slot) * Lead;
            corner[along] = pen;
            Place(item, corner, slot);
            pen += slot[along] + Spacing;
        }
    }

    private Vector2 Measure(List<Node> items)
    {
        var needed = Vector2.Zero;
        needed[along] = Math.Max(0, items.Count - 1) * Spacing;
        foreach (var item in items)
        {
            if (!Stretches(item, along))
                needed[along] += item.Size[along];
            if (!Stretches(item, across))
                needed[across] = Math.Max(needed[across], item.Size[across]);
        }
        return needed;
    }

    private static bool Stretches(Node node, int axis) => axis == 0 ? node.Anchor.StretchesX : node.Anchor.StretchesY;
}

/// <summary>Lines its children up from left to right.</summary>
public class Row() : LinearLayout(axis: 0);

/// <summary>Lines its children up from top to bottom.</summary>
public class Column() : LinearLayout(axis: 1);
