/*
 * Checks the painted grounds behind a match: their size in pixels, their cover of the view, the
 * part left out under the opponent's half, and what happens when the window is resized. A cut is
 * painted in the background for one window size, so each test sets the display's size first and
 * then calls Shown, which waits for that cut and returns the picture that carries it. Only then
 * can sizes, bounds or screenshots be compared.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another; this class reads
/// PictureLibrary.Shared, which other tests could change meanwhile.
/// </summary>
[Collection(nameof(SharedPictures))]
public sealed class BackdropTests : IDisposable
{
    private readonly TestClient game = new();

    private HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void Each_ground_is_painted_as_large_as_the_window_shows_it_and_covers_it_wherever_the_camera_goes(
        int width,
        int height
    )
    {
        Host.Display.PixelSize = new(width, height);
        var backdrop = Host.Show(new Backdrop());
        var (own, far) = (Shown(backdrop, opponent: false), Shown(backdrop, opponent: true));
        // The opponent's ground has to be shown by hand, as no opponent is there to bring it up.
        far.Alpha = 1;

        var scale = Host.Stage.PixelScale;
        foreach (var picture in (Picture[])[own, far])
        {
            var sprite = picture.Sprite!;
            // One pixel of the sprite for one of the screen, so nothing is resampled and no
            // mipmaps are needed.
            Assert.Equal(picture.Width * scale, sprite.Width, 0.01f);
            Assert.Equal(picture.Height * scale, sprite.Height, 0.01f);
            Assert.False(sprite.Mipmapped);
            // At least the window's width, at most 66 stage units more, so that no memory goes
            // into ground that is not seen.
            Assert.InRange(sprite.Width, width, width + 66 * scale);
        }
        // The own ground may also be taller by the camera's rise, since it must still fill the
        // view when the camera has moved up.
        Assert.InRange(own.Sprite!.Height, height, height + (BoardArt.CameraRise + 66) * scale);

        foreach (var rise in (float[])[0, MatchLayout.BrawlCameraY, MatchLayout.PeekCameraY])
        {
            Host.Stage.Camera.Y = rise;
            Host.Step();
            var (view, ground, opponent) = (Host.Stage.Camera.View, own.WorldBounds, far.WorldBounds);
            // The own ground alone must cover the view at each height; the 0.01 allows for
            // rounding of floats.
            Assert.True(
                ground.Inflate(0.01f).Contains(view.Min) && ground.Inflate(0.01f).Contains(view.Max),
                $"{rise}"
            );
            // The lower edge is left out on purpose: below the far half the own ground shows.
            Assert.True(opponent.Left <= view.Left && opponent.Right >= view.Right && opponent.Top >= view.Top - 0.01f);
        }
    }

    // The own ground is cut under the far half once that is wholly shown: the cut must show nothing that the whole would
    // not, at the camera's resting heights and on its way between them. (The far half, painted smaller than its pixels,
    // lets through a shade of what lies under it in places; a bared edge differs by far more.)
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_ground_hidden_under_the_far_half_shows_nowhere(int width, int height)
    {
        Host.Display.PixelSize = new(width, height);
        var backdrop = Host.Show(new Backdrop());
        var (own, far) = (Shown(backdrop, opponent: false), Shown(backdrop, opponent: true));
        far.Alpha = 1;

        var rises = (float[])
            [MatchLayout.BrawlCameraY, 0.37f * Stage.Unit, 3.55f * Stage.Unit, MatchLayout.PeekCameraY];
        foreach (var rise in rises)
        {
            Host.Stage.Camera.Y = rise;
            Host.Step();
            // The ground must really be cut here, or the two screenshots would be alike without
            // proving anything.
            Assert.InRange(own.Portion, 0.01f, 0.99f);
            using var cut = Host.Screenshot();
            // Uncovers the whole ground for the second shot. The step in the next round has to cut
            // it again, or the range check above fails there.
            own.Portion = 1;
            using var whole = Host.Screenshot();
            var (most, where) = (0, (X: 0, Y: 0));
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (a, b) = (cut.GetPixel(x, y), whole.GetPixel(x, y));
                    // The largest difference in one colour channel counts, and the place of the
                    // worst pixel is kept for the message.
                    var difference = Math.Max(
                        Math.Abs(a.Red - b.Red),
                        Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                    );
                    if (difference > most)
                        (most, where) = (difference, (x, y));
                }
            }
            // Two of 255 steps are allowed for the shade that the far half lets through.
            Assert.True(most <= 2, $"With the camera at {rise} the cut shows at {where}, by {most}.");
        }
    }

    [Fact]
    public void A_resized_window_keeps_its_ground_until_the_window_has_settled_and_the_one_for_its_size_is_painted()
    {
        var backdrop = Host.Show(new Backdrop());
        var own = Shown(backdrop, opponent: false);
        // The sprite is kept and not just the picture, because the picture may be given another
        // one later.
        var large = own.Sprite;

        foreach (var size in (SKSizeI[])[new(1600, 900), new(1280, 720)])
        {
            Host.Display.PixelSize = size;
            // Three steps per size are too few for the window to count as settled, so the old
            // ground stays up.
            Host.Step(3);
        }
        Assert.Same(large, own.Sprite);

        var small = Shown(backdrop, opponent: false);
        Assert.NotSame(large, small.Sprite);
        // At this size 66 stage units come to 44 pixels, a scale of 2/3; the further 310 in height
        // make room for the camera's rise.
        Assert.Equal((1280 + 44, 720 + 44 + 310), ((int)small.Sprite!.Width, (int)small.Sprite.Height));
        // Kept lists names with sizes in bytes, four per pixel. The large ground must have been
        // let go once the small one took its place.
        Assert.DoesNotContain(
            ("Cosmetics/board/default", 4L * (int)large!.Width * (int)large.Height),
            PictureLibrary.Shared.Kept
        );
    }

    // The side's picture once the cut for the window, as it now is, has been painted and put up.
    private Picture Shown(Backdrop backdrop, bool opponent)
    {
        // Reads the stage's size and scale at the time of the call, so the display must have its
        // new size before.
        var cut = BoardArt.Cut("default", opponent, Host.Stage.Size, Host.Stage.PixelScale)!;
        Assert.True(cut.Painting.Sprite.Loading.Wait(Host.TaskPatience), "The cut was never painted.");
        var picture = backdrop.Descendants<Picture>().ElementAt(opponent ? 1 : 0);
        // A finished painting is not yet on the screen: the backdrop takes it up in a later frame,
        // so frames are run until it has.
        Host.RunUntil(() => picture.Sprite == cut.Painting.Sprite, seconds: 1);
        return picture;
    }
}
