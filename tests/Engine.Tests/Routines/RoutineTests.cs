/*
 * Checks how routines, written as iterators, are started, resumed and ended. A test runs them on a
 * node, lets the host step through frames and compares the notes left in Events; each AssertEvents
 * covers what was noted since the one before. After and Finally build the iterators that most
 * tests nest, the first noting that a wait is over and the second that its finally block has run.
 */
using System.Collections;

namespace Duskmoot.Engine.Tests;

public class RoutineTests : HostedTest
{
    private readonly Node node;

    public RoutineTests() => node = Host.Show(new Node());

    [Fact]
    public void Runs_to_its_first_wait_at_once_and_resumes_on_the_exact_frame()
    {
        // Notes count frames from here, because showing the node in the constructor may already
        // have used some.
        var start = Stage.Time.Frame;
        node.Run(Steps());
        AssertEvents("begun 0, nested 0");

        Host.RunFor(3);
        // At 60 frames a second: the nested null takes one frame, a wait of zero seconds still
        // takes one (1 to 2), three frames lead to 5, half a second adds 30 to 35, the tween 30 to
        // 65, and the timer 60 to 125. No step loses a frame to the change from one wait to the
        // next.
        AssertEvents("frame 1, zero 2, frames 5, seconds 35, tween 65, routine 125");

        IEnumerator Steps()
        {
            Note("begun");
            yield return Nested();
            Note("frame");
            yield return Wait.Seconds(0);
            Note("zero");
            yield return Wait.Frames(3);
            Note("frames");
            yield return Wait.Seconds(0.5f);
            Note("seconds");
            yield return node.FadeTo(0, 0.5f);
            Note("tween");
            yield return Stage.Scene.RunAfter(1, () => { });
            Events.Add($"routine {Stage.Time.Frame - start}");
        }

        IEnumerator Nested()
        {
            Note("nested");
            yield return null;
        }

        void Note(string step) => Events.Add($"{step} {Stage.Time.Frame - start}");
    }

    [Fact]
    public void The_time_scale_paces_game_time_only()
    {
        node.Run(After(Wait.Seconds(1), "game"));
        node.Run(After(Wait.RealSeconds(1), "real"));

        Stage.Time.Scale = 0;
        Host.RunFor(2);
        AssertEvents("real");

        Stage.Time.Scale = 4;
        // A quarter of a second at scale 4 is one second of game time. The two seconds at scale 0
        // added nothing to it.
        Host.RunFor(0.25f);
        AssertEvents("game");
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Ending_early_runs_finally_blocks_from_the_inside_out(string how)
    {
        // The routine belongs to a child, while the cases below deactivate or destroy its parent,
        // so both must reach down the tree.
        var routine = node.Add(new Node()).Run(Finally("outer", Finally("inner", After(Wait.Seconds(1), "too late"))));

        if (how == "stop")
            routine.Stop();
        else if (how == "deactivate")
            node.Active = false;
        else
            node.Destroy();

        AssertEvents("inner, outer");
        // Activating the node again must not bring the ended routine back.
        node.Active = true;
        Host.RunFor(2);
        AssertEvents("");
    }

    [Fact]
    public void One_that_deactivates_its_own_node_ends_at_its_next_wait()
    {
        node.Run(Finally("finally", Steps()));
        Host.RunFor(1);
        AssertEvents("went on, finally");

        IEnumerator Steps()
        {
            // The routine is not cut off in the middle of its own code: the next line still runs,
            // and the end comes at the yield.
            node.Active = false;
            Events.Add("went on");
            yield return After(Wait.NextFrame, "too late");
        }
    }

    [Fact]
    public void One_that_throws_is_logged_and_ends_alone()
    {
        // Without this the host would rethrow the logged error from its step.
        Host.ToleratesFaults = true;
        var failing = node.Run(Finally("finally", Steps()));
        // This one waits for the failing routine from another node. It must resume when that ends
        // by an exception, or it would hang forever.
        Stage.Scene.Run(After(failing, "waiter"));
        node.Run(After(Wait.Seconds(1), "neighbour"));

        Host.RunFor(1);

        AssertEvents("finally, waiter, neighbour");
        Assert.Contains("oops", Assert.Single(Host.Logged.Errors));

        static IEnumerator Steps()
        {
            yield return null;
            throw new FormatException("oops");
        }
    }

    [Fact]
    public void A_node_being_built_holds_its_routines_and_an_inactive_one_drops_them()
    {
        var built = new Node();
        built.Run(After(Wait.NextFrame, "held"));
        node.Active = false;
        // A routine run on an inactive node is over at once and does not start when the node
        // becomes active, unlike one on a node that is not yet in the scene.
        Assert.False(node.Run(After(Wait.NextFrame, "dropped")).IsRunning);
        node.Active = true;
        Host.Step();
        AssertEvents("");

        Host.Show(built);
        AssertEvents("held");
    }

    [Fact]
    public void Results_come_back_from_routines_and_from_other_threads()
    {
        node.Run(Steps());
        // The task sleeps for 50 ms of real time, yet two steps must be enough to bring its result
        // in.
        Host.Step(2);
        AssertEvents("cleaned up, got 42");

        IEnumerator Steps()
        {
            yield return Doubled().Into(out var answer);
            Events.Add($"got {answer.Value}");
        }

        IEnumerator<Step<int>> Doubled()
        {
            try
            {
                yield return Task.Delay(50).ContinueWith(_ => 21).Into(out var half);
                // Yielding a value sets the result, 21 * 2 = 42, and ends the routine there. Its
                // finally block runs before the caller resumes, and the line after this is not
                // reached.
                yield return half.Value * 2;
                Events.Add("too late");
            }
            finally
            {
                Events.Add("cleaned up");
            }
        }
    }

    private IEnumerator After(Wait wait, string text)
    {
        yield return wait;
        Events.Add(text);
    }

    private IEnumerator Finally(string text, IEnumerator steps)
    {
        // An iterator stopped at its yield runs this finally block only when it is disposed, so
        // the note proves that the scheduler disposes what it ends early.
        try
        {
            yield return steps;
        }
        finally
        {
            Events.Add(text);
        }
    }
}
