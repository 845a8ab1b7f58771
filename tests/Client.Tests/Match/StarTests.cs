using System.Numerics;

namespace Duskmoot.Client.Tests;

public sealed class StarTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    [InlineData(2)]
    public void A_lit_stars_glows_reach_its_neighbours_and_no_further_at_any_interface_scale(float uiScale)
    {
        var row = Host.Show(new StarContainer { Scale = new(1.3f) });
        Settings.UiScale = uiScale;
        foreach (var star in row.Stars.Values)
            star.Activate(new(4, 2));
        Host.RunFor(0.4f);

        foreach (var (index, star) in row.Stars)
        {
            Assert.Equal(uiScale, star.Scale.X, 0.001f);
            var neighbours = new[] { index - 1, index + 1 }.Where(row.Stars.ContainsKey).Select(at => row.Stars[at]);
            var ends = star.linesContainer.Children.Select(glow => glow.ToWorld(new(glow.Width, 0)));
            Assert.Equal(
                neighbours.Select(neighbour => neighbour.WorldPosition).Order(ByPlace),
                ends.Order(ByPlace),
                (expected, actual) => Vector2.Distance(expected, actual) < 0.5f
            );
        }
    }

    [Fact]
    public void A_lit_star_swings_out_then_back_past_its_rest_twice_as_far_as_the_swing_has_died_down()
    {
        var star = Host.Show(new StarContainer()).Stars[1];
        Host.FrameSeconds = 0.3f / 8;
        star.Activate(new(4, 2));
        List<float> turns = [];
        for (int frame = 0; frame < 8; frame++)
        {
            Host.Step();
            turns.Add(star.Rotation);
        }

        // One vibration of a degree: out to its crest at a quarter of the way, through the rest at half way, and
        // back past it on the far side, where a swing that has died down to a third is doubled by an elasticity of 2.
        float[] expected = [0.82f, 1, 0.59f, 0, -0.71f, -0.67f, -0.24f, 0];
        Assert.Equal(expected, turns, (a, b) => MathF.Abs(a - b) < 0.01f);
        Host.Step();
        Assert.Equal(0, star.Rotation);
    }

    private static readonly Comparer<Vector2> ByPlace = Comparer<Vector2>.Create((a, b) => a.X.CompareTo(b.X));
}
