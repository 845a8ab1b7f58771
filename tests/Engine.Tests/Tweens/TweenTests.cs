/*
 * Drives tweens on a single node by advancing the host's clock, then checks values, follow-ups and
 * what ends them. The base class supplies the host, the stage and the event list that callbacks
 * write to. Most tests change something halfway, such as the value, the parent or the speed of
 * time, and expect the tween to arrive at the right place all the same.
 */
using System.Numerics;

namespace Duskmoot.Engine.Tests;

public class TweenTests : HostedTest
{
    private readonly Node node;

    public TweenTests() => node = Host.Show(new Node());

    [Fact]
    public void A_delayed_tween_starts_from_the_value_of_that_moment_and_ends_exactly()
    {
        node.MoveTo(new(100, 0), 1).Delayed(0.5f).Eased(Ease.Linear).Then(() => Events.Add($"at {node.X}"));
        Host.RunFor(0.25f);
        // This falls within the delay, so the tween must start from 50. Half a second into its run
        // it stands at 50 + 25 = 75.
        node.X = 50;

        Host.RunFor(0.75f);
        AssertNear(new(75, 0), node.Position);
        Host.RunFor(0.5f);
        AssertEvents("at 100");
    }

    [Fact]
    public void A_new_tween_replaces_only_the_one_on_its_property_with_its_follow_ups()
    {
        node.FadeOut(0.3f);
        node.ScaleTo(2, 1);
        Host.Step(17);

        node.FadeIn(0.3f);
        Host.RunFor(1);

        // Nothing left of the fade-out may touch the node any more, while the scaling has run on
        // to 2.
        Assert.True(node is { Active: true, Alpha: 1, Scale.X: 2 });
    }

    [Fact]
    public void Frozen_time_holds_all_but_real_time_tweens_and_only_destruction_ends_them()
    {
        Stage.Time.Scale = 0;
        node.Active = false;
        var held = node.RotateTo(90, 1).Then(() => Events.Add("too late"));
        node.FadeTo(0, 1).InRealTime();
        Host.RunFor(1);
        Assert.True(node is { Rotation: 0, Alpha: 0 });

        node.Destroy();
        // Time flows again only after the node is gone, so the held rotation would get its chance
        // to finish if destruction had not ended it.
        Stage.Time.Scale = 1;
        Host.RunFor(2);
        Assert.False(held.IsRunning);
        AssertEvents("");
    }

    [Theory]
    [InlineData("wait", 30, "first, last")]
    [InlineData("complete", 30, "first, last")]
    [InlineData("stop", 10, "first")]
    [InlineData("stop node", 10, "first")]
    public void A_sequence_ends_as_one(string how, float x, string events)
    {
        // The steps last 0.11 + 0.28 + 0.105 + 0.105 = 0.6 seconds, just as long as both runs
        // together. Time lost between steps would leave the sequence running at the end. The first
        // run stops inside the pause, with x at 10.
        var sequence = node.MoveTo(new(10, 0), 0.11f)
            .Then(() => Events.Add("first"))
            .Then(() => node.Pause(0.28f))
            .Then(() => node.MoveTo(new(20, 0), 0.105f).Then(() => node.MoveTo(new(30, 0), 0.105f)))
            .Then(() => Events.Add("last"));
        Host.RunFor(0.3f);
        Assert.True(sequence.IsRunning);

        if (how == "complete")
            sequence.Complete();
        else if (how == "stop")
            sequence.Stop();
        else if (how == "stop node")
            node.StopTweens();
        Host.RunFor(0.3f);

        Assert.False(sequence.IsRunning);
        Assert.Equal(x, node.X);
        AssertEvents(events);
    }

    [Fact]
    public void Overlapping_punches_leave_no_drift()
    {
        node.ScaleTo(2, 1);
        for (var punch = 0; punch < 3; punch++)
        {
            node.PunchScale(0.3f, 0.4f, vibrations: 1);
            Host.Step(4);
            // A punch of 0.3 on a scale of 2 peaks at 2.6. Each one must therefore build on the
            // target of ScaleTo, not on the scale reached so far or on the swell of the punch
            // before.
            Assert.InRange(node.Scale.X, 2.5f, 2.6001f);
        }
        node.StopTweens();
        Assert.Equal(new Vector2(2), node.Scale);
    }

    [Fact]
    public void World_moves_stay_on_course_across_a_change_of_parent()
    {
        var slot = Host.Show(new Node { Position = new(300, 300), Scale = new(0.5f) });
        node.MoveAlongCurve(new(0, 100), new(200, 100), new(200, 0), 1).Eased(Ease.Linear);
        Host.RunFor(0.25f);
        node.Reparent(slot, keepWorldPlace: true);

        Host.RunFor(0.25f);
        // Halfway along the curve x is (3 * 200 + 200) / 8 = 100 and y is (3 * 100 + 3 * 100) / 8
        // = 75, in world units despite the scaled parent.
        AssertNear(new(100, 75), node.WorldPosition);
        Host.RunFor(0.5f);
        AssertNear(new(200, 0), node.WorldPosition);
    }

    [Fact]
    public void Repeating_tweens_from_a_constructor_start_on_stage_and_go_on()
    {
        var spinner = new Node();
        spinner.RotateTo(360, 1).Eased(Ease.Linear).Looping();
        spinner.FadeTo(0, 1).Eased(Ease.Linear).PingPong();
        Host.RunFor(0.5f);
        Stage.Scene.Add(spinner);

        // The half second before joining the scene does not count. After 3.25 turns the rotation
        // is at 90, and the fade is a quarter of the way back up.
        Host.RunFor(3.25f);
        AssertNear(new(90, 25), new(spinner.Rotation, spinner.Alpha * 100));
    }

    [Fact]
    public void No_easing_jumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples lie 0.001 apart, so an easing may climb up to twenty times as
            // steeply as a linear one.
            for (var step = 0; step < 1000; step++)
                Assert.True(Math.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.02f, $"{ease} at {step}");
        }
    }
}
