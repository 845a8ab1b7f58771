/*
 * Checks which nodes the pointer reaches and in which order they hear of it. Target builds a node
 * with a Listener, which writes the events it takes into the shared Events list and passes others
 * on towards the ancestors. The tests then move, press and drag through the host and compare the
 * list, or ask Stage.Pointer for the hit directly.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public class PointerTests : HostedTest
{
    [Fact]
    public void A_drop_comes_before_the_end_of_the_drag_even_if_it_destroys_the_card()
    {
        var card = Host.Show(Target("card", "press release click begin end"));
        var slot = Host.Show(Target("slot", "drop", x: 400));
        // Shown later, the slot would lie over the card. Behind it, the drop has to find the slot
        // beneath what is dragged.
        slot.SendToBack();
        card.Traits.OfType<Listener>().Single().FollowsPointer = true;

        Host.Drag(card, slot);

        AssertEvents("card press, card begin, card release, slot drop, card end");
        Assert.True(card.IsDestroyed);
        // The card gets here only if the deltas add up to the whole way from the press, including
        // the part before the drag began.
        AssertNear(new(400, 0), card.Position);
    }

    [Fact]
    public void Losing_the_window_ends_a_drag_without_a_drop()
    {
        Host.Hover(Host.Show(Target("card", "press release begin end")));
        Host.Show(Target("slot", "drop", x: 400));
        Host.PressPointer();
        Host.GlidePointer(new(400, 0));

        Host.UnfocusWindow();
        // The pointer is over the slot by now, but the drag is over, so this brings neither a drop
        // nor a second release.
        Host.ReleasePointer();

        AssertEvents("card press, card begin, card release, card end");
        Assert.False(Stage.Pointer.IsDown);
    }

    /// <summary>
    /// The button reaches 50 to each side. A move of 9 is still a click, and one of 40 becomes a
    /// drag, which the button passes to the list. From 48 to 54 is too short for a drag but ends
    /// off the button, so nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "button press, button release, button click")]
    [InlineData(0, 40, "button press, list begin, button release, list end")]
    [InlineData(48, 54, "button press, button release")]
    public void A_press_on_a_button_in_a_list_is_a_click_a_scroll_or_nothing(float from, float to, string events)
    {
        var list = Host.Show(Target("list", "click begin end", size: 500));
        list.Add(Target("button", "press release click"));

        Host.Drag(new Vector2(from, 0), new Vector2(to, 0));

        AssertEvents(events);
    }

    [Fact]
    public void Hover_covers_ancestors_and_notices_nodes_that_move_away()
    {
        var panel = Host.Show(Target("panel", "enter exit", size: 500));
        var left = panel.Add(Target("left", "enter exit", x: -100));
        var right = panel.Add(Target("right", "enter exit", x: 100));

        Host.Hover(left);
        Host.Hover(right);
        // The panel holds both children, so it hears no exit between them. Entering goes from the
        // outside in, leaving from the inside out.
        AssertEvents("panel enter, left enter, left exit, right enter");

        panel.Y = 1000;
        // The pointer rests, so it takes a frame to notice that the nodes have gone.
        Host.Step();
        AssertEvents("right exit, panel exit");
    }

    [Fact]
    public void A_disabled_branch_blocks_and_hovers_but_only_lets_the_wheel_climb()
    {
        var list = Host.Show(Target("list", "click wheel", size: 500));
        var button = Target("button", "enter press click wheel");
        list.Add(new Node { Interactable = false, Children = [button] });

        Host.Click(button);
        button.SimulateClick();
        Host.TurnWheel(1);

        // The list takes clicks too, but the press on the disabled button does not climb to it.
        AssertEvents("button enter, list wheel");
    }

    [Fact]
    public void Hits_follow_draw_order_masks_and_contours()
    {
        var back = Host.Show(Target("back", "", size: 1000));
        var item = Target("item", "", size: 400);
        var window = Host.Show(
            new Node
            {
                Size = new(200),
                Mask = Contour.Box,
                Alpha = 0,
                Children = [item],
            }
        );
        var coin = Host.Show(new Shape(Contour.Ellipse) { Size = new(100), CatchesPointer = true });
        // At (45, 45) the point is about 64 from the centre, outside the coin's radius of 50. At
        // 150 the window's mask, which ends at 100, cuts off the item. An alpha of 0 does not
        // prevent a hit.
        Assert.Equal([coin, item, back], Hits());

        // A layer of its own lifts the item above the coin and out of the window's mask.
        item.Layer = 0;
        Assert.Equal([item, item, item], Hits());

        // This holds for the item too, in spite of its layer.
        window.IgnoresPointer = true;
        coin.Scale = Vector2.Zero;
        Assert.Equal([back, back, back], Hits());
        Assert.Throws<InvalidOperationException>(() => Host.Click(item));

        Node?[] Hits() => [.. new float[] { 0, 45, 150 }.Select(at => Stage.Pointer.HitAt(new(at)))];
    }

    private Node Target(string name, string takes, float x = 0, float size = 100) =>
        new()
        {
            Name = name,
            X = x,
            Size = new(size),
            CatchesPointer = true,
            Traits = [new Listener(takes, Events)],
        };

    /// <summary>Takes and writes down the named events, and destroys what is dropped on it.</summary>
    private sealed class Listener(string takes, List<string> events) : Trait
    {
        public bool FollowsPointer { get; set; }

        public override void OnPointerEnter(PointerEvent e) => Hear("enter", e);

        public override void OnPointerExit(PointerEvent e) => Hear("exit", e);

        public override void OnPress(PointerEvent e) => Hear("press", e);

        public override void OnRelease(PointerEvent e) => Hear("release", e);

        public override void OnClick(PointerEvent e) => Hear("click", e);

        public override void OnBeginDrag(PointerEvent e) => Hear("begin", e);

        public override void OnEndDrag(PointerEvent e) => Hear("end", e);

        public override void OnWheel(PointerEvent e) => Hear("wheel", e);

        public override void OnDrag(PointerEvent e)
        {
            if (!FollowsPointer)
                return;
            // Otherwise the card, which stays under the pointer, would be hit in place of the
            // slot.
            Node.IgnoresPointer = true;
            Node.Position += e.Delta;
        }

        public override void OnDrop(PointerEvent e)
        {
            Hear("drop", e);
            // Destroys the card in the middle of the drag, after which its end must still be
            // heard.
            e.Dragged?.Destroy();
        }

        private void Hear(string kind, PointerEvent e)
        {
            if (takes.Split(' ').Contains(kind))
                events.Add($"{Node.Name} {kind}");
            else
                e.Pass();
        }
    }
}
