using SkiaSharp;

namespace Duskmoot.Client.Tests;

public sealed class SpellArrowTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    // The beam's full width grows with the gold up to 8, its sparks with the gold up to 6. The beam starts at half its
    // width and the sparks at their full size; away from a target both narrow.
    [Theory]
    [InlineData(0, 0.4f, 0.6f)]
    [InlineData(3, 0.76f, 0.93f)]
    [InlineData(7, 1.24f, 1.26f)]
    [InlineData(12, 1.36f, 1.26f)]
    public void An_arrow_is_sized_by_its_spells_gold_and_is_at_its_fullest_over_a_target(
        int gold,
        float width,
        float sparks
    )
    {
        var arrow = Host.Show(new SpellDisplayArrow(SKColors.Violet));
        var beam = arrow.Children.OfType<Beam>().Single();

        arrow.Show(gold);
        var sparkles = Assert.Single(
            arrow.Descendants<ParticleSystem>(),
            system => system.IsPlaying && Math.Abs(system.Scale.X - sparks) < 1e-4f
        );
        Assert.Equal(width / 2, beam.Height / Stage.Unit, 1e-4f);

        arrow.Hovering(true);
        Host.RunFor(0.25f);
        Assert.Equal((width, sparks), (beam.Height / Stage.Unit, sparkles.Scale.X), Close);

        arrow.Hovering(false);
        Host.RunFor(0.25f);
        Assert.Equal((0.7f * width, 0.6f * sparks), (beam.Height / Stage.Unit, sparkles.Scale.X), Close);
    }

    private static readonly IEqualityComparer<(float, float)> Close = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-3f && Math.Abs(a.Item2 - b.Item2) < 1e-3f
    );
}
