/*
 * Checks how card pictures are downloaded, stored under the client's data folder and read back
 * through Util. Publish puts a file into the folder of a local server, a request routine run by
 * the client fetches it, and Look measures the sprite that a later load returns. Server and folder
 * belong to the test instance, so several clients started in one test share the same stored
 * pictures. A front image is a .png and any other a .jpg, and the name is passed without its
 * ending.
 */
using SkiaSharp;

namespace Duskmoot.Game.Tests;

public sealed class ImageCacheTests : IDisposable
{
    private const string Wish = "Spells/hi ho!";

    private readonly TestServer server = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_download_takes_the_place_of_the_built_in_picture_and_of_an_earlier_download()
    {
        using (var game = Start())
        {
            var builtIn = Util.CdnLoadSprite(Wish, frontImage: true);
            Assert.Equal(PictureLibrary.Find(Wish)?.Sprite, builtIn);

            // The second colour is published under the same name, so blue can show only if the new
            // download replaces the stored file and whatever was loaded from it.
            foreach (var color in new[] { SKColors.Red, SKColors.Blue })
            {
                Publish(Wish + ".png", Png(color));
                game.Run(Util.CdnLoadSpriteRequest(Wish, frontImage: true));

                // The published picture measures 100 by 60. An ordinary load gives 76 by 48, and
                // only fullResolution keeps the size.
                Assert.Equal((color, 76, 48), Look(Util.CdnLoadSprite(Wish, frontImage: true)));
                Assert.Equal((color, 100, 60), Look(Util.CdnLoadSprite(Wish, frontImage: true, fullResolution: true)));
            }
            game.Run(Util.CdnVersionRequest());
            Assert.Equal([Wish], Util.CdnVersion?.listNew);
        }

        // A new client on the same folder has to find the blue picture on disk, as it has sent no
        // request by then.
        using var nextRun = Start();
        Assert.Equal((SKColors.Blue, 76, 48), Look(Util.CdnLoadSprite(Wish, frontImage: true)));
        Assert.Empty(nextRun.Network.Requests);
    }

    [Fact]
    public void A_damaged_file_or_download_leaves_the_picture_that_there_was()
    {
        using var game = Start();
        // The first 80 bytes of a picture: the file exists and has content but cannot be decoded.
        // It serves both as the stored file and as the download.
        var half = Png(SKColors.Red)[..80];
        AtomicFile.TryWrite(game.Client.Storage.Folder.PathOf($"data/{Wish}.jpg"), half);
        Publish(Wish + ".jpg", half);

        game.Run(Util.CdnLoadSpriteRequest(Wish, frontImage: false));
        game.Run(Util.CdnLoadSpriteRequest("Spells/missing", frontImage: false));

        Assert.Equal(PictureLibrary.Find(Wish)?.Sprite, Util.CdnLoadSprite(Wish));
        Assert.Null(Util.CdnLoadSprite("Spells/missing"));
        // One error for the damaged download and one for the picture that the server does not
        // have.
        Assert.Equal(2, game.Host.Logged.Errors.Count(error => error.Contains("Error downloading image path")));

        // The damaged file is said once and removed, so that a later update brings it anew.
        Util.CdnLoadSprite(Wish, fullResolution: true);
        // The file was asked for twice, at normal and at full resolution, but the damage is
        // reported once.
        Assert.Single(game.Host.Logged.Errors, error => error.Contains("is damaged"));
        Assert.False(File.Exists(game.Client.Storage.Folder.PathOf($"data/{Wish}.jpg")));
    }

    [Fact]
    public void A_path_that_leaves_the_cache_is_neither_written_nor_read()
    {
        using var game = Start();
        var outside = game.Client.Storage.Folder.PathOf("outside.png");
        game.Answer(new NetResponse(200, Png(SKColors.Red)));

        game.Run(Util.CdnLoadSpriteRequest("../outside", frontImage: true));
        Assert.False(File.Exists(outside));

        // Now a good picture does lie outside the cache, so a null can only mean that the path was
        // refused. It is tried as a relative path and as an absolute one, without the ending.
        AtomicFile.TryWrite(outside, Png(SKColors.Red));
        Assert.Null(Util.CdnLoadSprite("../outside", frontImage: true));
        Assert.Null(Util.CdnLoadSprite(outside[..^".png".Length], frontImage: true));
    }

    [Fact]
    public void A_download_that_cannot_be_stored_is_shown_but_counts_as_failed()
    {
        using var game = Start();
        // A file with the name of the folder stops the folder from being created, so the download
        // succeeds while storing it fails.
        AtomicFile.TryWrite(game.Client.Storage.Folder.PathOf("data/Spells"), "a file where the folder should be");
        Publish(Wish + ".png", Png(SKColors.Red));
        var failed = false;

        game.Run(Util.CdnLoadSpriteRequest(Wish, frontImage: true, failed: _ => failed = true));

        Assert.Equal((SKColors.Red, 76, 48), Look(Util.CdnLoadSprite(Wish, frontImage: true)));
        Assert.True(failed);
    }

    [Fact]
    public void An_unreadable_version_is_an_error_and_a_good_one_is_fetched_once()
    {
        using var game = Start();
        game.Answer(new(200, "<html>"u8.ToArray()), new(200, """{"version":"2"}"""u8.ToArray()));

        game.Run(Util.CdnVersionRequest());
        Assert.Null(Util.CdnVersion);
        Assert.Contains(game.Host.Logged.Errors, error => error.Contains("Unreadable answer"));

        game.Run(Util.CdnVersionRequest());
        game.Run(Util.CdnVersionRequest());
        // Three calls but two requests: the first brought no version and is repeated, while the
        // third finds version 2 and sends nothing.
        Assert.Equal(("2", 2), (Util.CdnVersion?.version, game.Network.Requests.Count));
    }

    private TestClient Start() => new(ServerAddress.Local(server.Address), folder.Data);

    private void Publish(string file, byte[] bytes) =>
        AtomicFile.TryWrite(Path.Combine(server.Options.Folder, "images", file), bytes);

    private static byte[] Png(SKColor color)
    {
        using var bitmap = new SKBitmap(100, 60);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// One pixel is enough to tell the pictures apart, since Png fills them with a single colour.
    /// </summary>
    private static (SKColor, int Width, int Height) Look(Sprite? sprite)
    {
        using var pixels = SKBitmap.FromImage(sprite?.Image);
        return (pixels.GetPixel(10, 10), pixels.Width, pixels.Height);
    }
}
