/*
 * Scrolls a column of a hundred buttons by wheel, drag, bar and focus, and checks the resulting
 * offset. The rows are 40 high in a view of 400, so the offset runs from 0 to 3600. Each button
 * adds its index to a shared list, which shows whether a gesture was also taken for a click.
 */
namespace Duskmoot.Engine.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<int> clicked = [];
    private readonly Button[] rows;
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        rows =
        [
            .. Enumerable.Range(0, 100).Select(i => new Button(TestLooks.Button) { Clicked = () => clicked.Add(i) }),
        ];
        view = host.Show(new ScrollView(new Column { Children = rows }, TestLooks.Bar) { Size = new(300, 400) });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_wheel_adds_up_and_stops_at_the_ends()
    {
        host.Hover(view);
        host.TurnWheel(5);
        host.TurnWheel(-1);
        host.TurnWheel(-1);
        host.RunFor(1);
        // Turning up at the top leaves nothing to make up for, so the two turns down count in
        // full, 110 each.
        Assert.Equal(220, view.Offset);
        host.TurnWheel(-1000);
        host.RunFor(1);
        host.Click(rows[99]);
        // At the end the view begins at 3600, which is row 90, so row 88 is out of reach.
        Assert.Throws<InvalidOperationException>(() => host.Click(rows[88]));
        Assert.Equal([99], clicked);
    }

    [Theory]
    [InlineData(0, 300, 1000)]
    [InlineData(0.5f, 119, 121)]
    public void A_drag_clicks_nothing_and_glides_on_unless_it_came_to_rest(float rest, float least, float most)
    {
        host.MovePointer(new(0, 0));
        host.PressPointer();
        host.GlidePointer(new(0, 120));
        // Resting before the release takes away the speed, and the offset stays at the 120
        // dragged.
        host.RunFor(rest);
        host.ReleasePointer();
        host.RunFor(3);
        Assert.InRange(view.Offset, least, most);
        Assert.Empty(clicked);
    }

    [Fact]
    public void The_bar_drags_and_goes_when_the_content_shrinks_to_fit()
    {
        host.Drag(new System.Numerics.Vector2(143, 190), new(143, 190 - 178));
        // The drag covers half of the bar's travel, hence half of 3600.
        Assert.Equal(1800, view.Offset, 0.1);
        foreach (var row in rows[3..])
            row.Active = false;
        host.Step();
        host.MovePointer(new(143, 190));
        // Three rows fit, so the offset returns to 0 and the view itself lies where the bar was.
        Assert.Equal((0f, view), (view.Offset, host.Stage.Pointer.Hit));
    }

    [Fact]
    public void The_focus_is_scrolled_into_sight_and_rows_out_of_sight_are_not_drawn()
    {
        Probe first = rows[0].Add(new Probe()),
            focused = rows[50].Add(new Probe());
        host.Stage.Keyboard.Focus = rows[50];
        host.Step();
        host.Screenshot().Dispose();
        // Row 50 ends at 51 * 40 = 2040, and the view scrolls just far enough to show that edge at
        // its bottom.
        Assert.Equal((51 * 40 - 400f, false, true), (view.Offset, first.Drawn, focused.Drawn));
    }

    /// <summary>
    /// Remembers that it was drawn, and is not reset.
    /// </summary>
    private sealed class Probe : Drawing
    {
        public bool Drawn { get; private set; }

        protected override float Overdraw => float.PositiveInfinity;

        protected override void Draw(DrawContext context) => Drawn = true;
    }
}
