/*
 * Checks the home screen's moving background on a headless host: its clouds, its boughs and the
 * blur of its pan. The cloud test waits for two copies to meet before the moon, then compares the
 * columns of a screenshot there with those nearby. The other two drive Scroll and read the
 * pictures' alpha or blur as the stage's time advances. Pictures are found by their sprite, and
 * the host's clock moves only when a test runs or steps it.
 */
using Duskmoot.Assets;
using SkiaSharp;

namespace Duskmoot.Client.Tests;

public sealed class LandscapeTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(1280, 720)]
    public async Task No_seam_runs_down_the_moon_where_two_copies_of_the_drifting_clouds_meet(int width, int height)
    {
        Host.Display.PixelSize = new(width, height);
        await PictureLibrary.Shared.PaintAhead(ArtCatalogue.Home);
        var landscape = Host.Show(new BackgroundScroll());
        // Its wing lies over the moon.
        landscape.Logo.Active = false;
        var moon = landscape.Descendants<Picture>().Single(picture => picture.Sprite == HomeArt.Moon.Painting.Sprite);
        var clouds = landscape
            .Descendants<Picture>()
            .Where(picture => picture.Sprite == HomeArt.Clouds.Painting.Sprite);
        Host.RunFor(0.1f);
        var scale = moon.WorldBounds.Width / HomeArt.Moon.Painting.Size.Width;
        // A point on the moon's disc, given in the painting's own units and scaled to the size at
        // which it is shown.
        var disc = new System.Numerics.Vector2(
            moon.WorldBounds.Left + 1560 * scale,
            moon.WorldBounds.Top - 240 * scale
        );
        // The left edge of the cloud copy nearest to the disc. The query behind it is lazy, so
        // each call reads the positions of that moment.
        float Seam() => clouds.Select(copy => copy.WorldBounds.Left).MinBy(left => MathF.Abs(left - disc.X));
        // The wind carries the clouds a few units a second; wait until two copies meet in front of the moon.
        for (var waited = 0; MathF.Abs(Seam() - disc.X) > 30 * scale; waited++)
        {
            Assert.True(waited < 600, "The clouds never met in front of the moon.");
            Host.RunFor(1);
        }

        using var shot = Host.Screenshot();
        var pixels = Host.Stage.PixelScale;
        var centre = Host.Stage.Size / 2;
        // World positions count from the middle of the stage with y upwards, pixels from the top
        // left with y downwards. Hence x is added to the centre and y taken from it, which puts
        // top 50 scaled units above the disc's point.
        var seam = (centre.X + Seam()) * pixels;
        var (top, bottom) = (
            (int)((centre.Y - disc.Y - 50 * scale) * pixels),
            (int)((centre.Y - disc.Y + 50 * scale) * pixels)
        );
        // How far a column stands out from its neighbours, over the middle of the moon.
        float Standout(int column) =>
            Enumerable
                .Range(top, bottom - top)
                .Average(row =>
                    MathF.Abs(
                        Light(shot.GetPixel(column, row))
                            - (Light(shot.GetPixel(column - 3, row)) + Light(shot.GetPixel(column + 3, row))) / 2
                    )
                );
        // Three columns are tried, as the seam's position is cut to a whole pixel and may show in
        // a neighbour.
        var atSeam = Enumerable.Range((int)seam - 1, 3).Max(Standout);
        // Columns 8 to 19 pixels off on both sides. With their own neighbours 3 further, they read
        // nothing nearer than 5 pixels, so the seam cannot raise the figure it is measured
        // against.
        var aside = Enumerable.Range(8, 12).SelectMany(off => new[] { (int)seam - off, (int)seam + off }).Max(Standout);
        Assert.True(atSeam <= aside + 1, $"The column at {seam} stands out by {atSeam}, those beside it by {aside}.");
    }

    [Fact]
    public void The_markets_boughs_stay_until_late_in_the_pan_away_and_come_back_only_as_it_ends()
    {
        var landscape = Host.Show(new BackgroundScroll());
        var boughs = landscape
            .Descendants<Picture>()
            .Where(picture => picture.Sprite == HomeArt.Foliage.Sprite)
            .ToList();
        Assert.Equal(2, boughs.Count);
        // The larger alpha of the two, so that zero means both are gone.
        float Shown() => boughs.Max(bough => bough.WorldAlpha);

        // A pan takes 0.9 s; the boughs go 0.55 s into it and come back 0.65 s into the pan home.
        landscape.Scroll(1);
        Host.RunFor(0.5f);
        Assert.Equal(1, Shown(), 0.01f);
        Host.RunFor(0.5f);
        Assert.Equal(0, Shown(), 0.01f);
        landscape.Scroll(0);
        Host.RunFor(0.6f);
        Assert.Equal(0, Shown(), 0.01f);
        Host.RunFor(0.5f);
        Assert.Equal(1, Shown(), 0.01f);
    }

    [Fact]
    public void A_sideways_pan_blurs_to_its_peak_and_back_to_nothing_and_not_at_all_while_animations_are_off()
    {
        var landscape = Host.Show(new BackgroundScroll());
        var pictures = landscape.Descendants<Picture>().ToList();
        float Blur() => pictures.Max(picture => picture.Material[Material.MotionBlurDist]);

        float Peak()
        {
            var peak = 0f;
            // Follows the stage for 1.2 s, longer than the pan's 0.9 s, so the blur read
            // afterwards is that of a landscape at rest.
            for (var end = Host.Stage.Time.RealNow + 1.2; Host.Stage.Time.RealNow < end; )
            {
                Host.Step();
                peak = Math.Max(peak, Blur());
            }
            return peak;
        }

        landscape.Scroll(1);
        Assert.Equal(0.4f, Peak(), 0.001f);
        Assert.Equal(0, Blur());

        Settings.AnimationsOn = false;
        landscape.Scroll(0);
        Assert.Equal(0, Peak());
    }

    private static float Light(SKColor color) => (color.Red + color.Green + color.Blue) / 3f;
}
