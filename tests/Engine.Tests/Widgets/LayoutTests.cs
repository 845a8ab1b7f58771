/*
 * Checks where columns, rows and grids place their children and how they size themselves. Slots
 * writes each active child's box as "x,y:width x height" from the parent's top left corner, with y
 * growing downwards, so that a whole arrangement compares as one string. Showing a node arranges
 * it; later changes take effect on the next step or through ArrangeNow.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Node Box(float width, float height) => new() { Size = new(width, height) };

    /// <summary>Each active child's box, from the parent's top left corner.</summary>
    private static string Slots(Node parent) =>
        string.Join(
            ' ',
            from child in parent.Children
            where child.Active
            let corner = parent.ToBox(new(child.WorldBounds.Left, child.WorldBounds.Top))
            select $"{(int)MathF.Round(corner.X)},{(int)MathF.Round(corner.Y)}:{child.Width:0}x{child.Height:0}"
        );

    [Fact]
    public void A_column_hugs_its_active_children_around_a_backdrop_and_follows_their_order()
    {
        Node wide = Box(100, 20),
            narrow = new() { Size = new(40, 30), Anchor = Anchor.BottomRight },
            last = Box(10, 10);
        var column = host.Show(
            new Column
            {
                Padding = 5,
                Spacing = 2,
                Children = [new Node { Anchor = Anchor.Fill }, wide, narrow, last],
            }
        );
        // The backdrop fills the column and takes no slot. The width is 100 + 2 * 5 = 110 and the
        // height 5 + 20 + 2 + 30 + 2 + 10 + 5 = 74. The narrow child is centred at 5 + (100 - 40)
        // / 2 = 35, whatever its anchor.
        Assert.Equal("0,0:110x74 5,5:100x20 35,27:40x30 50,59:10x10", Slots(column));

        wide.Active = false;
        // Order among the children is order in the column, so this child moves to the end.
        narrow.BringToFront();
        host.Step();
        Assert.Equal("0,0:50x52 20,5:10x10 5,17:40x30", Slots(column));
    }

    [Fact]
    public void Stretching_children_of_a_row_span_it_or_take_what_is_left()
    {
        var row = host.Show(
            new Row
            {
                Size = new(200, 50),
                Padding = 5,
                Spacing = 10,
                Align = Anchor.Bottom,
                Children =
                [
                    new Node { Anchor = Anchor.FillHeight, Width = 20 },
                    new Node { Anchor = Anchor.FillWidth, Height = 10 },
                    Box(30, 20),
                ],
            }
        );
        // Padding and gaps leave 200 - 10 - 20 = 170, and the fixed widths of 20 and 30 leave 120
        // to the stretching child. Heights differ, and all rest on the bottom padding.
        Assert.Equal("5,5:20x40 35,35:120x10 165,25:30x20", Slots(row));
    }

    [Fact]
    public void A_grid_fills_the_columns_that_fit_or_that_it_is_told()
    {
        var grid = host.Show(
            new Grid
            {
                Width = 70,
                CellSize = new(30, 20),
                Spacing = new(4, -5),
                Children = [new(), new(), new()],
            }
        );
        // Two cells and a gap take 64 of 70, and the spare 6 is split between the sides. A third
        // column would need 98. The negative spacing puts rows 15 apart, so they overlap.
        Assert.Equal("3,0:30x20 37,0:30x20 3,15:30x20", Slots(grid));
        (grid.Columns, grid.Height, grid.Align) = (1, 100, Anchor.BottomLeft);
        host.Step();
        // Three rows take 20 + 15 + 15 = 50, so they start at 50 in a height of 100.
        Assert.Equal("0,50:30x20 0,65:30x20 0,80:30x20", Slots(grid));
    }

    [Fact]
    public void A_wrapping_label_sizes_the_columns_around_it_within_the_frame()
    {
        var label = new Label("one") { Style = TestFonts.Style, Anchor = Anchor.FillWidth };
        var outer = host.Show(
            new Column
            {
                Width = 80,
                Padding = 10,
                Children = [new Column { Anchor = Anchor.FillWidth, Children = [label] }],
            }
        );
        Assert.Equal(new Vector2(80, 45), outer.Size);
        label.Text = "three three three";
        // The inner width is 80 - 2 * 10 = 60, which breaks the text into three lines of 25. The
        // preferred height is up to date at once, while the columns wait for ArrangeNow.
        Assert.Equal(75, label.PreferredHeight);
        outer.ArrangeNow();
        Assert.Equal(new Vector2(80, 95), outer.Size);
    }
}
