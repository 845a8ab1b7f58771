/*
 * Runs particle systems on a headless host and checks where their particles are, how many live and
 * what colours they paint. The tests derive most emitters from two shared records, show a system
 * with Host.Show and start it by Emit, EmitAt, Play or PlaysOnEnable. Host.Step or Host.RunFor
 * then moves game time on, and the result is compared with numbers that follow from the emitter's
 * settings.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine.Tests;

public class ParticleTests : HostedTest
{
    /// <summary>
    /// The life of 10 s outlasts the runs below, so a particle of this emitter does not go missing
    /// by age.
    /// </summary>
    private static readonly Emitter One = new() { Burst = 1, Life = 10 };
    private static readonly Emitter Rightward = One with { Speed = 100, Direction = 0 };

    /// <summary>
    /// With gravity, y is -100 / 2 = -50 after a second. Drag brings x close to 100 / 10 = 10. The
    /// ring's particle starts at -200, goes 20 outward and is pulled back 100 / 2 = 50, which gives
    /// -170.
    /// </summary>
    public static TheoryData<Emitter, float, float> PlacesAfterASecond =>
        new()
        {
            { Rightward with { Offset = new(0, 10), Wind = new(5, 5) }, 105, 15 },
            { Rightward with { Gravity = 100 }, 100, -50 },
            { Rightward with { Drag = 10 }, 10, 0 },
            { Rightward with { Delay = 0.75f }, 25, 0 },
            { Rightward with { Orbit = 90, Flatten = 0.5f }, 0, 50 },
            { One with { Area = SpawnArea.Ring(200), Even = true, Attraction = 100, Outward = 20 }, -170, 0 },
        };

    [Theory]
    [MemberData(nameof(PlacesAfterASecond))]
    public void Motion_is_the_same_at_any_pace(Emitter emitter, float x, float y)
    {
        // Both paces cover one second: 60 frames of 1/60 s, or 4 frames of 1/4 s. Motion summed up
        // frame by frame would drift apart between them.
        foreach (var pace in new[] { 1, 15 })
        {
            var system = Host.Show(new ParticleSystem(emitter) { SimulationSpeed = pace });
            system.Emit();
            Host.Step(60 / pace);
            AssertNear(new(x, y), system.ParticlePositions.Single());
        }
    }

    [Fact]
    public void Particles_take_on_the_systems_scale_and_mirroring_but_fall_down_the_screen()
    {
        var emitter = Rightward with { Direction = 90, Gravity = 100 };
        var system = Host.Show(new ParticleSystem(emitter) { Scale = new(2, -2), Rotation = 90 });

        system.Emit();
        Host.RunFor(1);

        // The upward 100 is mirrored and doubled to -200, and the quarter turn makes that 200 to
        // the right. The fall of 50 is doubled too, but stays downward.
        AssertNear(new(200, -100), system.ParticlePositions.Single());
    }

    [Fact]
    public void Particles_stay_where_they_were_born_unless_attached()
    {
        var system = Host.Show(new ParticleSystem(One, One with { Attached = true }));

        system.EmitAt(new(100, 0));
        system.EmitAt(new(0, 300));
        Host.Step();
        // Positions come emitter by emitter. The second EmitAt moves the system, and the attached
        // pair goes along to (0, 300).
        Assert.Equal([new(100, 0), new(0, 300), new(0, 300), new Vector2(0, 300)], system.ParticlePositions);

        // The predicate gets places relative to the system, now at (0, 300): the particle at (100,
        // 0) has a local Y of -300 and stays.
        system.RemoveWhere(local => local.Y > -1);
        Assert.Equal([new Vector2(100, 0)], system.ParticlePositions);
    }

    [Fact]
    public void An_endless_effect_plays_once_until_stopped_and_freezes_with_the_game()
    {
        var system = Host.Show(new ParticleSystem(One with { Rate = 10 }) { PlaysOnEnable = true });
        // Playing already, so this must not add a second burst: 1 + 10 particles in 1.05 s.
        system.Play();
        Host.RunFor(1.05f);
        Assert.Equal(11, system.ParticleCount);

        Stage.Time.Scale = 0;
        Host.RunFor(1);
        Stage.Time.Scale = 1;
        system.Stop();
        Host.RunFor(1);
        Assert.Equal((11, false), (system.ParticleCount, system.IsPlaying));

        // Switching the system off drops its particles, and switching it on plays it afresh, with
        // just the burst after one frame.
        system.Active = false;
        system.Active = true;
        Host.Step();
        Assert.Equal((1, true), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void A_finite_effect_ends_and_removes_itself_after_its_last_offspring()
    {
        var rocket = new Emitter
        {
            Rate = 4,
            Duration = 0.6f,
            Life = 1,
            Finale = [One with { Burst = 5, Life = 2 }],
        };
        var system = Host.Show(new ParticleSystem(rocket) { DestroysWhenDone = true });
        // A system that has not played yet must not count as done.
        Host.RunFor(1);

        system.Play();
        Host.RunFor(2);
        // Two rockets, from 0.25 s and 0.5 s, have each left 5 sparks. The last sparks die at 0.5
        // + 1 + 2 = 3.5 s.
        Assert.Equal((10, false, false), (system.ParticleCount, system.IsPlaying, system.IsDestroyed));

        Host.RunFor(2);
        Assert.True(system.IsDestroyed);
    }

    [Fact]
    public void Spacing_fills_the_way_evenly_within_one_frame()
    {
        var system = Host.Show(new ParticleSystem(new Emitter { Spacing = 30 }) { X = 500, PlaysOnEnable = true });

        system.X = 600;
        Host.Step();

        Assert.Equal([530f, 560, 590], system.ParticlePositions.Select(place => MathF.Round(place.X)));
    }

    [Fact]
    public void Wakes_and_prewarming_keep_their_rates_and_a_limit_holds()
    {
        var comet = Host.Show(new ParticleSystem(Rightward with { Wake = One with { Spacing = 9 } }));
        comet.Emit();
        Host.RunFor(1);
        // Over 100 units, a spacing of 9 leaves 11 particles behind the comet.
        Assert.Equal(1 + 11, comet.ParticleCount);

        var mist = new Emitter
        {
            Rate = 10,
            Life = 2.05f,
            Prewarm = true,
        };
        // Prewarming fills in a whole life at once: 10 * 2.05 gives 20 living particles.
        Assert.Equal(20, Host.Show(new ParticleSystem(mist) { PlaysOnEnable = true }).ParticleCount);

        var capped = Host.Show(new ParticleSystem(One with { Burst = 3, Limit = 4 }));
        // A count this large must neither overflow nor get past the limit. The next burst of 3
        // then pushes out the oldest.
        capped.Emit(int.MaxValue);
        capped.EmitAt(new(9, 0));
        Assert.Equal([0f, 9, 9, 9], capped.ParticlePositions.Select(place => place.X));
    }

    [Fact]
    public void Pictures_stand_upright_and_take_colour_alpha_and_blending()
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.White, new SKRectI(0, 0, 4, 4));
        var corner = One with { Sprite = new(SKImage.FromBitmap(bitmap)), Size = 200, Color = [0xFFFF0000] };
        Host.Show(new Shape { Size = new(400), Fill = 0xFF0000FF });
        var system = Host.Show(new ParticleSystem(corner) { PlaysOnEnable = true, Alpha = 0.2f });
        // Red at 0.2 is 0x33, added to a blue that stays full. Without adding, the blue sinks to
        // 0.8, or 0xCC.
        Assert.Equal([0xFF3300FF, 0xFF0000FF, 0xFF0000FF], ColorsAt((-50, 50), (50, 50), (-50, -50)));

        system.Restyle(emitter => emitter with { Additive = false });
        Assert.Equal([0xFF3300CC], ColorsAt((-50, 50)));
    }

    [Fact]
    public void Every_stock_layer_shows_and_ends()
    {
        Host.Display.PixelSize = new(320, 180);
        SKColor[] color = [SKColors.Orange];
        foreach (var stock in typeof(Emitters).GetMethods().Where(method => method.ReturnType == typeof(Emitter)))
        {
            object[] arguments = stock.GetParameters().Length == 1 ? [color] : [ParticleSprites.Leaf, color];
            var emitter = Assert.IsType<Emitter>(stock.Invoke(null, arguments));
            var system = Host.Show(new ParticleSystem(emitter) { PlaysOnEnable = true, DestroysWhenDone = true });
            // The movement gives emitters that work by distance something to do, and the stop lets
            // endless ones finish and be destroyed.
            system.MoveTo(new(100, 0), 0.4f).Then(system.Stop);
            Host.RunFor(0.35f);

            using var shot = Host.Screenshot();
            Assert.True(shot.Pixels.Any(pixel => pixel != SKColors.Black), $"{stock.Name} shows nothing");
            Host.RunUntil(() => system.IsDestroyed, seconds: 3);
        }
    }
}
