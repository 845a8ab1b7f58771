using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// Places its active children in their order. On an axis that was given no size and does not stretch, it is as large as
/// they need. A child anchored to <see cref="Anchor.Fill"/> is left alone, and so serves as a backdrop.
/// </summary>
public abstract class LayoutGroup : Node
{
    public Insets Padding
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>The side or corner that the children gather at when there is room to spare.</summary>
    public Anchor Align
    {
        get;
        set => Rearrange(ref field, value);
    } = Anchor.Center;

    private protected Vector2 InnerSize => Size - Padding.Total;

    private protected List<Node> Items =>
        [.. Children.Where(child => child.Active && !(child.Anchor.StretchesX && child.Anchor.StretchesY))];

    /// <summary>The share of spare room that lies to the left of and above the children.</summary>
    private protected Vector2 Lead => new(Align.Pivot.X, 1 - Align.Pivot.Y);

    /// <summary>Puts a child in a slot, whose corner is measured from the top left inside the padding, y down.</summary>
    private protected void Place(Node child, Vector2 corner, Vector2 slot)
    {
        var anchor = child.Anchor;
        var min = new Vector2(Padding.Left + corner.X, Height - Padding.Top - corner.Y - slot.Y);
        var before = min - anchor.Min * Size;
        var after = anchor.Max * Size - min - slot;
        if (anchor.StretchesX || anchor.StretchesY)
            child.Margin = new(before.X, after.Y, after.X, before.Y);
        var position = before + child.Pivot * slot;
        child.Position = new(anchor.StretchesX ? 0 : position.X, anchor.StretchesY ? 0 : position.Y);
    }

    private protected void Rearrange<T>(ref T slot, T value)
    {
        slot = value;
        InvalidateLayout();
    }
}
