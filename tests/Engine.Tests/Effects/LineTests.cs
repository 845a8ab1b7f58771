/*
 * Draws beams, trails and lines, and reads chosen points back as a string with an x for each lit
 * one and a dot for black.
 */
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class LineTests : HostedTest
{
    [Fact]
    public void A_beam_joins_two_world_points_from_any_parent_and_is_drawn_out_from_its_start()
    {
        var parent = Host.Show(
            new Node
            {
                Position = new(50, 80),
                Rotation = 30,
                Scale = new(-2, 2),
            }
        );
        var beam = parent.Add(new Beam());
        // The ends are world points, so the parent's offset, turn and mirrored scale must cancel
        // out.
        beam.Connect(new(-300, -300), new(300, 300));
        Assert.Equal("xx..", Lit((-200, -200), (200, 200), (340, 340), (200, -200)));

        // Half the progress ends the beam at the centre, before (200, 200).
        beam.Material[Material.Progress] = 0.5f;
        Assert.Equal("x.", Lit((-200, -200), (200, 200)));

        beam.Material[Material.FadeAmount] = 1;
        Assert.Equal("..", Lit((-200, -200), (200, 200)));
    }

    [Fact]
    public void A_trail_marks_the_way_and_fades_once_at_rest()
    {
        var trail = Host.Show(new Trail { Seconds = 1 });
        trail.MoveTo(new(400, 0), 0.25f).Then(() => trail.MoveTo(new(400, 300), 0.25f));
        Host.RunFor(0.5f);
        Assert.Equal("xx.", Lit((200, 0), (400, 150), (200, 150)));

        // The trail keeps its marks for one second, so 1.1 seconds at rest clear even the newest.
        Host.RunFor(1.1f);
        Assert.Equal("...", Lit((200, 0), (400, 150), (400, 299)));
    }

    [Fact]
    public void A_line_runs_through_its_own_space()
    {
        Host.Show(new Line { X = 100, Points = [new(0, 0), new(0, 200), new(200, 200)] });

        // The node's X shifts the corner to (100, 200), which puts (200, 200) on the second leg.
        Assert.Equal("xx.", Lit((100, 100), (200, 200), (100, -100)));
    }

    private string Lit(params (int X, int Y)[] points) =>
        string.Concat(ColorsAt(points).Select(color => color == SKColors.Black ? '.' : 'x'));
}
