/*
 * Checks when short-lived effects run, end and remove themselves, and how wings, particles and
 * numbers look on the way. Effects are shown on a headless host and time is moved by RunFor, so
 * each check stands at the sum of all the calls before it. Those sums lie closely on either side
 * of an expected end, which means that a changed duration or an added wait shifts all later checks
 * of the test. Angles advances the same clock while it samples.
 */
namespace Duskmoot.Client.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Effects_linger_a_moment_after_they_end_and_a_link_beam_well_after_its_fade()
    {
        var link = Host.Show(new LinkVisual());
        link.Init(new(0, 0), new(300, 0));
        var wings = Host.Show(Wings.Dragon());
        // The four parts add up to 0.25 + 0.65 + 0.2 + 0.3 = 1.4 seconds, as long as the glow (0.2
        // + 1.2) and the shine, so one pair of checks serves all three.
        wings.Run(wings.Flap(1, openDuration: 0.25f, flapDuration: 0.65f, stayDuration: 0.2f, closeDuration: 0.3f));
        var left = wings.Children[0];
        var glow = Host.Show(new VisualGlow(0.2f, 1.2f));
        var shine = Host.Show(new VisualShineAnimation(Contour.Box, duration: 1.4f));

        Host.RunFor(0.45f);
        Assert.True(left.Tilt.Y > 45 && left.Rotation > 25, $"tilt {left.Tilt}, rotation {left.Rotation}");
        Host.RunFor(1);
        // At 1.45 seconds they are past their end but still there; at 1.55 they must be gone.
        Assert.False(wings.IsDestroyed || glow.IsDestroyed || shine.IsDestroyed);
        // The shine runs on past its end: 1.45 / 1.4 is about 1.04.
        Assert.InRange(shine.Material[Material.ShineLocation], 1.02f, 1.08f);
        Host.RunFor(0.1f);
        Assert.True(wings.IsDestroyed && glow.IsDestroyed && shine.IsDestroyed);

        Host.RunFor(2.4f);
        // At 3.95 seconds the beam must still exist, and at 5.05 no longer.
        Assert.False(link.IsDestroyed);
        Host.RunFor(1.1f);
        Assert.True(link.IsDestroyed);
    }

    [Fact]
    public void A_home_wing_sways_within_its_range_and_shivers_and_sheds_dust_when_touched()
    {
        var swaying = Host.Show(new Picture { Size = new(200) });
        swaying.AddTrait(new HomeWingsFlap());
        var dust = new ParticleSystem(Emitters.Twinkles(Theme.Gold) with { Burst = 1, Delay = (0, 0) });
        var touched = Host.Show(
            new Picture
            {
                Size = new(200),
                CatchesPointer = true,
                Children = [dust],
            }
        );
        // So long a duration all but stops the regular sway, which leaves the shiver as the only
        // movement to measure.
        touched.AddTrait(new HomeWingsFlap(dust) { duration = 1e6f });
        var angles = Angles(swaying, seconds: 40);
        Assert.InRange(angles.Min(), -25.1f, -24.5f);
        Assert.InRange(angles.Max(), 18.5f, 19.1f);

        Host.Hover(touched);
        Host.Step();
        // The emitter's own burst is 1, so 50 particles can only come from the touch.
        Assert.Equal(50, dust.ParticleCount);
        var shiver = Angles(touched, seconds: 0.7f);
        Assert.InRange(shiver.Max() - shiver.Min(), 5, 6);
        // After 0.7 seconds the shiver must have died away and the wing stand still again.
        var after = Angles(touched, seconds: 1);
        Assert.InRange(after.Max() - after.Min(), 0, 0.01f);
    }

    private List<float> Angles(Node wing, float seconds)
    {
        var angles = new List<float>();
        // Samples the tilt every 0.02 seconds, finely enough to catch the turning points; 40
        // seconds give about 2000 angles. The whole stage moves on meanwhile, not just this wing.
        for (var passed = 0f; passed < seconds; passed += 0.02f)
        {
            Host.RunFor(0.02f);
            angles.Add(wing.Tilt.Y);
        }
        return angles;
    }

    [Fact]
    public void A_button_with_particles_plays_them_when_clicked()
    {
        var burst = new ParticleSystem(Emitters.Sparks(Theme.Gold) with { Burst = 10 });
        var button = Host.Show(new ButtonSfx(Theme.Confirm, "Go") { Clicked = () => { }, Children = [burst] });
        // The trait has to be added by hand; being a child of the button does not by itself tie
        // the particles to the click.
        button.AddTrait(new VisualButtonParticle(burst));

        Host.Click(button);

        Assert.True(burst.IsPlaying);
    }

    /// <summary>At a standstill, as a hint holds a fight still.</summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    [InlineData(12500, "12500")]
    public void A_damage_number_shows_whole_at_once_then_fades_and_goes(int damage, string shown)
    {
        var parent = Host.Show(new Node());
        Swedish.Under(() => DamageDisplay.Spawn(new(100, 50), damage, parent));
        var number = Assert.IsType<DamageDisplay>(Assert.Single(parent.Children));

        // With game time stopped, a number that grew or faded in would be caught partway, so full
        // scale and alpha show that it starts whole.
        Host.Stage.Time.Scale = 0;
        Host.RunFor(1);
        Assert.Equal(shown, number.Descendants<Label>().Single().Text);
        Assert.Equal((1, 1), (number.Scale.X, number.Alpha));
        // From here the number's own time runs: whole at 0.75 seconds, invisible at 1.35, still in
        // the tree at 1.9 and destroyed by 2.0.
        Host.Stage.Time.Scale = 1;
        Host.RunFor(0.75f);
        Assert.Equal((1, 1), (number.Scale.X, number.Alpha));
        Host.RunFor(0.6f);
        Assert.Equal(0, number.Alpha);
        Host.RunFor(0.55f);
        Assert.False(number.IsDestroyed);
        Host.RunFor(0.1f);
        Assert.True(number.IsDestroyed);
    }

    [Fact]
    public void A_counter_writes_a_minus_sign_that_no_culture_changes()
    {
        var counter = Host.Show(new ProgressCounter());
        // Formatting happens within the Swedish culture, whose minus sign differs from the hyphen
        // expected below.
        Swedish.Under(() => counter.SetValue(-2, 3));

        Assert.Equal("-2", counter.Descendants<Label>().Single().Text);
    }
}
