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
        var disc = new System.Numerics.Vector2(
            moon.WorldBounds.Left + 1560 * scale,
            moon.WorldBounds.Top - 240 * scale
        );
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
        var atSeam = Enumerable.Range((int)seam - 1, 3).Max(Standout);
        var aside = Enumerable.Range(8, 12).SelectMany(off => new[] { (int)seam - off, (int)seam + off }).Max(Standout);
        Assert.True(atSeam <= aside + 1, $"The column at {seam} stands out by {atSeam}, those beside it by {aside}.");
    }

    private static float Light(SKColor color) => (color.Red + color.Green + color.Blue) / 3f;
}
