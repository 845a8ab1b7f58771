using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Gives its children one size and sets them in rows, from the top left.</summary>
public class Grid : LayoutGroup
{
    public required Vector2 CellSize
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>The gaps between columns and between rows; negative ones overlap the cells.</summary>
    public Vector2 Spacing
    {
        get;
        set => Rearrange(ref field, value);
    }

    /// <summary>Without a number, as many as the width holds.</summary>
    public int? Columns
    {
        get;
        set => Rearrange(ref field, value);
    }

    protected override void Arrange()
    {
        var items = Items;
        var pitch = CellSize + Spacing;
        // The columns count even while empty, so that filtering a list does not shift the cells that stay.
        int columns = Math.Max(
            1,
            Columns ?? (HugsWidth ? items.Count : (int)((InnerSize.X + Spacing.X + 0.01f) / pitch.X))
        );
        int rows = (items.Count + columns - 1) / columns;
        var needed = rows == 0 ? Vector2.Zero : new Vector2(columns, rows) * pitch - Spacing;
        ContentSize = needed + Padding.Total;

        var origin = (InnerSize - needed) * Lead;
        foreach (var (index, item) in items.Index())
        {
            item.Size = CellSize;
            Place(item, origin + new Vector2(index % columns, index / columns) * pitch, CellSize);
        }
    }
}
