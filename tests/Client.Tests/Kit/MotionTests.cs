/*
 * Checks movement that runs as coroutines over many frames: a dragged card's tilt, a mover chasing
 * its target, and crystals flying to a counter, along with the wrapping of values into a range. A
 * test starts the routine on a node or on the game, runs the simulated clock to a chosen moment,
 * and compares positions there. Chosen moments lie shortly before or after a change, so altering a
 * duration means altering them too.
 */
using System.Collections;
using System.Numerics;

namespace Duskmoot.Client.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dragged_card_leans_into_its_motion_and_settles_unless_tilting_is_off()
    {
        var card = Host.Show(new Node());
        card.Run(Util.Drag3dRotationEnumerator(card, strength: 1, lerp: 0.25f));

        card.X = Stage.Unit;
        Host.Step();
        // In one frame the tilt covers 1 - 1/e, about 0.632, of the way to -70, which is about
        // -44.2.
        Assert.Equal(-70 * (1 - 1 / MathF.E), card.Tilt.Y, 0.01f);
        Host.RunFor(1);
        Assert.Equal(0, card.Tilt.Length(), 0.01f);

        Settings.Effects3d = false;
        card.X = 500;
        Util.Hovering3dRotation(card, default, strength: 1, lerp: 1);
        Host.Step();
        Assert.Equal(0, card.Tilt.Length(), 0.01f);
    }

    [Fact]
    public void A_mover_ends_on_a_target_that_moved_meanwhile_and_then_runs_what_follows()
    {
        var (mover, target) = (Host.Show(new Node()), Host.Show(new Node { X = 400 }));
        var followed = new List<Vector2>();
        mover.Run(Util.MoveToTransform(mover, target, duration: 1, delay: 0.5f, then: Follow()));

        Host.RunFor(1);
        // After the delay of 0.5 s half of the one-second move is done, so the mover is about
        // halfway to 400.
        Assert.Equal(200, mover.X, 15f);
        target.Y = 100;
        Host.RunFor(0.6f);

        Assert.Equal(new(400, 100), mover.Position);
        Assert.Equal([new(400, 100)], followed);

        // It records where the mover stands when the follow-up runs, which shows that it had
        // arrived by then.
        IEnumerator Follow()
        {
            followed.Add(mover.Position);
            yield break;
        }
    }

    [Fact]
    public void Crystals_reach_their_counter_at_their_own_size_and_vanish_three_seconds_after_they_were_made()
    {
        var (parent, counter) = (Host.Show(new Node()), Host.Show(new Node { Position = new(700, 400) }));

        game.Run(Util.CrystalsGet(parent, parent, counter, 25));
        Host.RunFor(0.8f);
        Assert.Equal(
            25,
            parent.Children.Count(crystal => Vector2.Distance(crystal.WorldPosition, counter.WorldPosition) < 1)
        );
        Assert.All(parent.Children, crystal => Assert.True(crystal.Size.X is >= 5 and <= 25 && crystal.Scale.X <= 1));
        // This makes 2.6 s in all, with every crystal still there; the next 0.5 s pass the
        // three-second mark.
        Host.RunFor(1.8f);
        Assert.Equal(25, parent.Children.Count);
        Host.RunFor(0.5f);

        Assert.Empty(parent.Children);
    }

    /// <summary>
    /// Whole widths are added or taken away: 370 - 360 = 10 and -730 + 3 * 360 = 350. The upper end
    /// belongs to the range, so 720 stops at 360 and does not go on to 0. A range without width
    /// gives its only value, where repeated steps of zero would never arrive.
    /// </summary>
    [Theory]
    [InlineData(370, 0, 360, 10)]
    [InlineData(-730, 0, 360, 350)]
    [InlineData(720, 0, 360, 360)]
    [InlineData(9, 5, 5, 5)]
    public void Values_wrap_into_their_range(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Util.FloatRotate(value, min, max));
}
