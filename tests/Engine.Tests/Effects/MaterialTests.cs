/*
 * Sets material values on one two-coloured shape and checks captured frames for their effect. The
 * constructor shows the shape, so each test case starts with a fresh one at rest. Since red and
 * blue meet sharply in the middle, shifts, hue changes and cuts can be told from a few points.
 */
using SkiaSharp;
using static Duskmoot.Engine.Material;

namespace Duskmoot.Engine.Tests;

public class MaterialTests : HostedTest
{
    private static readonly SKColor Red = 0xFFFF0000;
    private static readonly SKColor Blue = 0xFF0000FF;
    private static readonly SKColor Black = SKColors.Black;

    private readonly Shape flag;

    /// <summary>Red on the left and blue on the right.</summary>
    public MaterialTests()
    {
        // Two stops at the same place leave no gradient between the colours.
        var halves = Brush.Horizontal(Red, Blue) with { Stops = [0.5f, 0.5f] };
        flag = Host.Show(new Shape { Size = new(200), Fill = halves });
    }

    [Theory]
    [InlineData(Glow, 5)]
    [InlineData(HsvShift, 90)]
    [InlineData(DistortAmount, 1)]
    [InlineData(RoundWaveStrength, 1)]
    [InlineData(WaveSpeed, 2)]
    [InlineData(TextureScrollXSpeed, 0.3f)]
    [InlineData(OffsetUvX, 0.25f)]
    [InlineData(MotionBlurDist, 0.4f)]
    [InlineData(ShakeUvX, 5)]
    [InlineData(FadeAmount, 0.4f)]
    [InlineData(ChromAberrAmount, 1)]
    [InlineData(Progress, 0.5f)]
    [InlineData(ShineLocation, 0.5f)]
    public void A_number_shows_while_set_and_leaves_no_trace(string name, float value)
    {
        Host.Display.PixelSize = new(480, 270);
        // Set before the plain frame is taken, so it belongs to the baseline.
        flag.Material[ShakeUvSpeed] = 0.25f;
        var (rest, plain) = (flag.Material[name], Pixels());

        flag.MaterialTo(name, value, 0.5f);
        // The change takes half a second. The rest of the run gives effects that depend on time
        // something to show.
        Host.RunFor(1);
        Assert.NotEqual(plain, Pixels());

        // The value read before the change has to restore the idle state and the exact pixels.
        flag.Material[name] = rest;
        Assert.True(flag.Material.IsIdle);
        Assert.Equal(plain, Pixels());
    }

    [Theory]
    [InlineData(FadeAmount, -0.1f)]
    [InlineData(ShineLocation, -0.15f)]
    [InlineData(ShineLocation, 1.1f)]
    [InlineData(OffsetUvX, -1)]
    [InlineData(HsvShift, float.NaN)]
    [InlineData("_Unheard", 3)]
    public void Values_that_change_nothing_cost_nothing(string name, float value)
    {
        flag.Material[name] = value;
        Assert.True(flag.Material.IsIdle);
    }

    [Fact]
    public void Effects_combine_and_follow_changes_after_standing_still()
    {
        flag.Material[OffsetUvX] = 0.25f;
        flag.Material[HsvShift] = 120;
        // The offset moves the picture by 0.25 × 200 = 50 units and wraps round, which gives red,
        // blue, red. Turning the hue by 120 degrees makes that green, red, green.
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal([0xFF00FF00, Red, 0xFF00FF00], ColorsAt((-75, 0), (-25, 0), (75, 0)));

        flag.Material[Progress] = 0.5f;
        Assert.Equal([0xFF00FF00, Black], ColorsAt((-75, 0), (75, 0)));
        Assert.Equal([0xFF00FF00, Black], ColorsAt((-75, 0), (75, 0)));

        // The hue shift turns the new blue into red, so a stale copy of the old fill would still
        // show green.
        flag.Fill = Blue;
        Assert.Equal([Red], ColorsAt((-75, 0)));
    }

    [Fact]
    public void A_scroll_goes_on_with_game_time()
    {
        flag.Material[TextureScrollXSpeed] = 0.5f;
        // No game time passes between these two captures, so the scroll stands still.
        Assert.Equal([Red, Red], [.. ColorsAt((-50, 0)), .. ColorsAt((-50, 0))]);

        Host.RunFor(1);
        // Half a width in one second is 100 units, which brings blue from 50 to -50.
        Assert.Equal([Blue], ColorsAt((-50, 0)));
    }

    [Fact]
    public void A_dissolve_burns_away_steadily_to_nothing()
    {
        float[] amounts = [0.01f, 0.3f, 0.6f, 0.9f, 1];
        var left = Array.ConvertAll(
            amounts,
            amount =>
            {
                flag.Material[FadeAmount] = amount;
                return Pixels().Count(pixel => pixel != Black);
            }
        );

        Assert.Equal((200 * 200, 0), (left[0], left[^1]));
        // Distinct and descending together demand that each amount leaves strictly fewer pixels
        // than the one before.
        Assert.Equal(left.Distinct().OrderDescending(), left);
    }

    [Fact]
    public void A_glow_casts_the_drawings_own_colour_beyond_its_box()
    {
        flag.Material[Glow] = 20;

        // The box ends at -100, so these points lie 8 and 40 units outside it, next to the red
        // half.
        var (beside, far) = (ColorsAt((-108, 0))[0], ColorsAt((-140, 0))[0]);

        Assert.True(beside is { Red: > 40, Green: 0, Blue: 0 }, $"{beside}");
        Assert.Equal(Black, far);
    }

    private SKColor[] Pixels()
    {
        using var shot = Host.Screenshot();
        return shot.Pixels;
    }
}
