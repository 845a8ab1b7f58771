/*
 * Checks where nodes end up, by numbers worked out from the rules: anchors and margins on a
 * resized canvas, transforms kept through reparenting, tilt and depth, the camera, and layouts
 * that depend on one another. World coordinates have their origin in the middle of the canvas with
 * y pointing up, while the pointer's screen position counts from the bottom left corner.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public class PlacementTests : HostedTest
{
    /// <summary>
    /// The canvas covers at least 1920 by 1080 and grows along one side to match the window's
    /// shape: 1024 by 768 is 4 to 3, so the width stays 1920 and the height becomes 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    public void Anchors_follow_a_canvas_that_grows_with_the_window(int wide, int high, float width, float height)
    {
        var corner = new Node
        {
            Anchor = Anchor.BottomRight,
            Position = new(-10, 20),
            Size = new(100, 50),
        };
        var bar = new Node
        {
            Anchor = Anchor.TopEdge,
            Height = 60,
            Margin = new(Left: 30, Right: 10),
        };
        Host.Show(new ScreenLayer { Children = [corner, bar] });
        // The right edge lies 10 inside half of 1920. Reading it before the resize makes sure that
        // a place already worked out is renewed.
        Assert.Equal(950, corner.WorldBounds.Right);

        Host.Display.PixelSize = new(wide, high);

        AssertNear(new(width / 2 - 110, 20 - height / 2), corner.WorldBounds.Min);
        AssertNear(new(30 - width / 2, height / 2 - 60), bar.WorldBounds.Min);
        // The bar spans the canvas less its margins of 30 and 10; its height stays as set.
        AssertNear(new(width - 40, 60), bar.Size);
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_place_or_the_local_one()
    {
        var odd = Host.Show(
            new Node
            {
                Position = new(100, 0),
                Scale = new(2),
                Rotation = 90,
            }
        );
        var card = Host.Show(new Node { Position = new(10, 20), Size = new(160, 200) });
        var before = card.WorldBounds;

        card.Reparent(odd, keepWorldPlace: true);
        AssertNear(before.Min, card.WorldBounds.Min);
        AssertNear(before.Max, card.WorldBounds.Max);

        card.Reparent(Stage.Scene, keepWorldPlace: false);
        // The first move gave the card a local position: its offset (-90, 20) from the other node,
        // turned back by 90 degrees to (20, 90) and halved to (10, 45). Under the scene, which
        // adds nothing, that is its world position.
        AssertNear(new(10, 45), card.WorldPosition);
        // The card is a child of the scene, so this move would close a loop.
        Assert.Throws<InvalidOperationException>(() => Stage.Scene.Reparent(card, keepWorldPlace: false));
    }

    [Fact]
    public void A_tilt_foreshortens_and_shifts_layers_by_their_depth()
    {
        var (near, far) = (new Node { Depth = -10 }, new Node { Depth = 20 });
        var card = Host.Show(new Node { Size = new(160, 200), Children = [near, far] });
        AssertNear(Vector2.Zero, far.WorldPosition);

        card.Tilt = new(0, 60);

        // Turned by 60 degrees, the width shrinks to 160 * cos 60 = 80. A layer shifts by its
        // depth times sin 60: 20 gives 17.32 and -10 gives -8.66. The flat card above shows no
        // shift.
        AssertNear(new(80, 200), card.WorldBounds.Size);
        AssertNear(new(17.32f, 0), far.WorldPosition);
        AssertNear(new(-8.66f, 0), near.WorldPosition);
    }

    [Fact]
    public void The_camera_moves_over_the_world_and_takes_screen_layers_along()
    {
        var board = Host.Show(new Node { Size = new(100), Clicked = () => Events.Add("board") });
        var hud = new Node
        {
            Anchor = Anchor.BottomLeft,
            Size = new(100),
            Clicked = () => Events.Add("hud"),
        };
        Host.Show(new ScreenLayer { Children = [hud] });

        Stage.Camera.Y = 200;
        Stage.Camera.Scale = new(2);
        Host.Click(board);
        // The camera looks 200 above the board, and its scale of 2 shows twice as much world, so
        // the board appears 200 / 2 = 100 below the middle: 540 - 100 = 440.
        AssertNear(new(960, 440), Stage.Pointer.ScreenPosition);
        Host.Click(hud);
        // The middle of a 100 wide node in the corner is at (50, 50), whatever the camera does.
        AssertNear(new(50, 50), Stage.Pointer.ScreenPosition);
        AssertEvents("board, hud");
    }

    [Fact]
    public void Nested_layouts_settle_within_the_frame()
    {
        var leaf = new Node { Width = 10 };
        var outer = Host.Show(new Wrapper { Children = [new Wrapper { Children = [leaf] }] });
        // Each wrapper adds 1 to the width of its content: 10, 11, 12.
        Assert.Equal(12, outer.Width);

        leaf.Width = 20;
        Host.Step();
        // Both levels must settle in one step, the inner before the outer; otherwise the outer
        // would still be computed from the old inner width.
        Assert.Equal(22, outer.Width);

        leaf.Active = false;
        outer.ArrangeNow();
        // ArrangeNow does the same without a frame. The inactive leaf no longer counts, so the
        // inner is 1 wide and the outer 2.
        Assert.Equal(2, outer.Width);
    }

    private sealed class Wrapper : Node
    {
        protected override void Arrange() =>
            Width = 1 + Children.Where(child => child.Active).Sum(child => child.Width);
    }
}
