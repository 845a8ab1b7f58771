/*
 * Checks what follows from the pointer coming, staying and leaving: panels that open, nodes that
 * grow, the test for a moved pointer, and the placing of descriptions. Nodes are shown on a
 * simulated host, and the pointer is moved by hand between runs of its clock. Away is a spot clear
 * of the nodes under test, used to make the next hover a real arrival.
 */
using System.Numerics;

namespace Duskmoot.Client.Tests;

public sealed class HoverTests : IDisposable
{
    private static readonly Vector2 Away = new(-800, 0);

    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_waits_for_a_pointer_that_came_and_stayed_and_a_press_toggles_it()
    {
        var panel = new Node();
        // The pointer rests here before the owner appears beneath it, and that alone must not open
        // the panel, even after a second.
        Host.MovePointer(default);
        var owner = Host.Show(
            new Node
            {
                Size = new(100),
                Children = [panel],
                Traits = [new HoverGroup(panel) { delay = 2 }],
            }
        );
        Assert.Equal(0, AlphaAfter(1));

        Host.MovePointer(Away);
        Host.Hover(owner);
        Assert.Equal(0, AlphaAfter(0.25f));
        // Leaving at 0.25 s cancels the wait; if it went on, the panel would open during the
        // following second.
        Host.MovePointer(Away);
        Assert.Equal(0, AlphaAfter(1));

        Host.Hover(owner);
        Assert.Equal(1, AlphaAfter(0.45f));
        Host.Click(owner);
        Assert.Equal(0, AlphaAfter(0.3f));
        Host.Click(owner);
        Assert.Equal(1, AlphaAfter(0.45f));

        float AlphaAfter(float seconds)
        {
            Host.RunFor(seconds);
            return panel.Alpha;
        }
    }

    /// <summary>
    /// The distance is converted to window pixels: 1.4 in a window 1280 wide is 1.4 * 1280 / 1920 =
    /// 0.93, too little, while 0.9 at 2560 is 1.2 and counts. Exactly one pixel is not yet a move.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(1.5f, true)]
    [InlineData(1.4f, false, 1280)]
    [InlineData(0.9f, true, 2560)]
    public void A_pointer_has_moved_only_when_it_went_further_than_a_pixel_of_the_window_in_the_frame(
        float by,
        bool moved,
        int windowWidth = 1920
    )
    {
        Host.Display.PixelSize = new(windowWidth, windowWidth * 9 / 16);
        Host.MovePointer(Away);
        Host.MovePointer(Away + new Vector2(0, by));

        Assert.Equal(moved, Util.PointerMoved());
    }

    [Fact]
    public void A_scaler_returns_to_its_size_however_the_pointer_comes_and_goes()
    {
        var scaler = new HoverScaler();
        var node = Host.Show(
            new Node
            {
                X = 300,
                Size = new(100),
                Scale = new(2),
                Traits = [scaler],
            }
        );
        // An exit without an entry before it must not shrink the node below its own size.
        scaler.OnPointerExit(PointerEvent.On(node));

        // Leaving after four frames interrupts the growth each time, so any error in the
        // remembered size would add up over the rounds.
        for (var pass = 0; pass < 5; pass++)
        {
            Host.Hover(node);
            Host.Step(4);
            Host.MovePointer(Away);
        }
        Host.RunFor(0.4f);
        Assert.Equal(new(2), node.Scale);

        Host.Hover(node);
        Host.RunFor(0.4f);
        Assert.Equal(2.2f, node.Scale.X, 0.001f);

        // Leaving halfway through the growth finishes it first, and shrinks from there.
        Host.MovePointer(Away);
        Host.RunFor(0.4f);
        Host.Hover(node);
        Host.Step(4);
        Host.MovePointer(Away);
        Host.Step(1);
        Assert.InRange(node.Scale.X, 2.15f, 2.2f);
    }

    /// <summary>
    /// Positions are centres relative to the camera. Scaled by 2, the description is 200 high: half
    /// the target, a gap of 26 and half the description give 50 + 26 + 100 = 176 below. At -450
    /// that would leave the view, so it goes above the target, and at 900 it is held at 720.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -176)]
    [InlineData(0, -450, 0, -224)]
    [InlineData(900, 0, 720, -176)]
    [InlineData(-900, 0, -720, -176)]
    [InlineData(0, 700, 0, 420)]
    [InlineData(0, 576, 0, 420)]
    [InlineData(0, -110, 0, 436, 420)]
    public void A_description_goes_below_its_target_or_wherever_keeps_it_in_sight(
        int x,
        int y,
        int atX,
        int atY,
        int height = 100
    )
    {
        // The camera stands off the origin, so a placement that ignored it would miss the expected
        // centres by 300.
        var camera = Host.Stage.Camera.Position = new(0, 300);
        var target = Host.Show(new Node { Size = new(100, height), Position = camera + new Vector2(x, y) });
        var description = Host.Show(
            new Node
            {
                Anchor = Anchor.TopLeft,
                Size = new(200, 100),
                Scale = new(2),
            }
        );

        Util.PositionDescriptionBelowTarget(description, target);

        Assert.Equal(new(atX, atY), description.WorldBounds.Center - camera);
    }
}
