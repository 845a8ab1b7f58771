/*
 * Checks how large card pictures are painted for a scene and window, whether they carry mipmaps,
 * and when the picture library drops them. Most tests go through Open, which sets the window size,
 * loads a scene and steps the host, and then ask Util.CdnLoadSprite for a picture, since the size
 * expected depends on both scene and window. PictureLibrary.Shared outlives each TestClient, so
 * the class sits in a collection that does not run in parallel, and Dispose sets the budget back.
 */
using SkiaSharp;

namespace Duskmoot.Client.Tests;

/// <summary>What the pictures that all clients of the process share hold, which a test of another scene would change.</summary>
[CollectionDefinition(nameof(SharedPictures), DisableParallelization = true)]
public sealed class SharedPictures;

[Collection(nameof(SharedPictures))]
public sealed class BuiltInPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a client is never reused,
    /// while PictureLibrary.Shared is.
    /// </summary>
    private readonly TestClient game = new();

    public void Dispose()
    {
        game.Dispose();
        // The budget belongs to the process, so one raised by a case with a large window would
        // otherwise stay for the tests after it.
        PictureLibrary.Shared.BudgetBytes = PictureLibrary.BudgetFor(pixelScale: 1);
    }

    private static string Character =>
        CardArt.Paths.First(path => path.StartsWith("Characters/", StringComparison.Ordinal));

    private static string Hero => CardArt.Paths.First(path => path.StartsWith("Heroes/", StringComparison.Ordinal));

    /// <summary>
    /// Sizes follow the window's height: the lobby's 192 by 240 at 1080 becomes 128 by 160 at 720
    /// and 256 by 320 at 1440. Home asks for one and a half times that, with mipmaps.
    /// </summary>
    [Theory]
    [InlineData(GameScene.Lobby, 1920, 1080, 192, 240, false)]
    [InlineData(GameScene.Lobby, 1280, 720, 128, 160, false)]
    [InlineData(GameScene.Lobby, 2560, 1440, 256, 320, false)]
    [InlineData(GameScene.Home, 1920, 1080, 288, 360, true)]
    [InlineData(GameScene.Home, 1280, 720, 192, 240, true)]
    public void A_character_is_painted_as_large_as_its_scene_draws_it_in_the_window(
        GameScene scene,
        int width,
        int height,
        int pixelsWide,
        int pixelsHigh,
        bool mipmapped
    )
    {
        Open(scene, new(width, height));

        var sprite = Util.CdnLoadSprite(Character);

        // The size is read without waiting for Loading, so it must be settled as soon as the load
        // call returns.
        Assert.Equal((pixelsWide, pixelsHigh, mipmapped), ((int)sprite!.Width, (int)sprite.Height, sprite.Mipmapped));
        // The full resolution ignores scene and window: it is 576 wide in each row.
        Assert.Equal(2 * 288, (int)Util.CdnLoadSprite(Character, fullResolution: true)!.Width);
    }

    // Pictures are painted as large as the window draws them, so a window that draws each canvas pixel larger needs as
    // much more room for them.
    [Theory]
    [InlineData(1280, 720, 160)]
    [InlineData(1920, 1080, 160)]
    [InlineData(3840, 2160, 640)]
    public void The_pictures_kept_may_take_as_much_more_memory_as_the_window_draws_each_canvas_pixel_larger(
        int width,
        int height,
        int mb
    )
    {
        Open(GameScene.Lobby, new(width, height));

        Util.CdnLoadSprite(Hero);

        // The shift turns bytes into whole megabytes. At 3840 by 2160 a canvas pixel is twice as
        // large each way, so 160 grows fourfold to 640, while the window of 1280 by 720 does not
        // lower it.
        Assert.Equal(mb, PictureLibrary.Shared.BudgetBytes >> 20);
    }

    /// <summary>
    /// Unlike a character, a hero is the same in both scenes: 360 at a height of 1080 scales to 240
    /// at 720, with mipmaps.
    /// </summary>
    [Theory]
    [InlineData(GameScene.Lobby, 1920, 1080, 360)]
    [InlineData(GameScene.Lobby, 1280, 720, 240)]
    [InlineData(GameScene.Home, 1280, 720, 240)]
    public void Other_cards_keep_their_smaller_copies_in_a_match(GameScene scene, int width, int height, int pixels)
    {
        Open(scene, new(width, height));

        var sprite = Util.CdnLoadSprite(Hero);

        Assert.Equal((pixels, pixels, true), ((int)sprite!.Width, (int)sprite.Height, sprite.Mipmapped));
    }

    /// <summary>
    /// The plate draws 128 at a height of 1080, rounded to whole pixels elsewhere: 85.3 becomes 85
    /// at 720, and 170.7 becomes 171 at 1440.
    /// </summary>
    [Theory]
    [InlineData(GameScene.Home, 1920, 1080, 128, false)]
    [InlineData(GameScene.Home, 1280, 720, 85, false)]
    [InlineData(GameScene.Lobby, 2560, 1440, 171, false)]
    [InlineData(GameScene.Lobby, 2560, 1440, 171, true)]
    public void A_plate_paints_its_picture_as_large_as_it_draws_it_and_paints_it_anew_for_a_resized_window(
        GameScene scene,
        int width,
        int height,
        int pixels,
        bool hiddenThroughTheResize
    )
    {
        Open(scene, new(1920, 1080));
        var plate = game.Host.Show(new PlayerContainer());
        UserDisplayDto player = new() { profilepic = "default" };
        plate.Init(player);
        game.Host.Step();
        // A versus screen's plate is hidden between fights, and shown again for the next with the same player.
        plate.Active = !hiddenThroughTheResize;

        game.Host.Display.PixelSize = new(width, height);
        game.Host.Step();
        // Init gets the very same player again, so a plate that skipped its work for an unchanged
        // player would keep the pictures of 128 where 171 are due.
        if (hiddenThroughTheResize)
        {
            plate.Init(player);
            plate.Active = true;
            game.Host.Step();
        }

        var layers = plate
            .Descendants<CardImageBase>()
            .Where(layer => layer.Name.StartsWith("Cosmetics/profilepic/default/", StringComparison.Ordinal))
            .Select(layer => layer.Sprite!)
            .ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(3, layers.Count);
        Assert.All(
            layers,
            sprite => Assert.Equal((pixels, pixels, false), ((int)sprite.Width, (int)sprite.Height, sprite.Mipmapped))
        );
    }

    [Fact]
    public void Those_painted_for_a_scene_are_freed_when_the_next_opens_and_those_for_an_older_window_size_with_them()
    {
        Open(GameScene.Home, new(1920, 1080));
        var large = Painted(Util.CdnLoadSprite(Character));
        game.Host.Display.PixelSize = new(1280, 720);
        game.Host.Step();
        var small = Painted(Util.CdnLoadSprite(Character));
        // With mipmaps, 288 by 360 takes 552960 bytes and 192 by 240 takes 245760, so the two
        // entries can be told apart by size.
        Assert.NotEqual(large, small);
        // A card that was shown before the resize may still draw it.
        Assert.Contains(large, PictureLibrary.Shared.Kept);

        Open(GameScene.Lobby, new(1280, 720));
        Util.CdnLoadSprite(Character);

        // The lobby's own copy, 128 by 160 without mipmaps, takes 81920 bytes and so cannot be
        // taken for either of the older ones.
        Assert.DoesNotContain(large, PictureLibrary.Shared.Kept);
        Assert.DoesNotContain(small, PictureLibrary.Shared.Kept);
    }

    [Fact]
    public void A_picture_that_the_next_scene_paints_alike_is_kept_for_it()
    {
        Open(GameScene.Home, new(1280, 720));
        var hero = Util.CdnLoadSprite(Hero)!;
        // Called for its wait alone: the image must be finished before it is held for the
        // comparison below.
        Painted(hero);
        var pixels = hero.Image;
        // Back to the size it was painted for, after one that it was not.
        game.Host.Display.PixelSize = new(1920, 1080);
        game.Host.Step();
        Util.CdnLoadSprite(Hero);
        game.Host.Display.PixelSize = new(1280, 720);
        game.Host.Step();

        Open(GameScene.Lobby, new(1280, 720));

        // A hero is 240 pixels in both scenes at this window size, so the sprite and its image
        // must be the same objects, not equal ones painted again.
        Assert.Same(hero, Util.CdnLoadSprite(Hero));
        Assert.Same(pixels, hero.Image);
    }

    // The picture as the library keeps it.
    private (string Path, long Bytes) Painted(Sprite? sprite)
    {
        Assert.True(sprite!.Loading.Wait(game.Host.TaskPatience), "The picture was never painted.");
        // Four bytes a pixel, and a third more for mipmaps. The path is that of Character, so only
        // a character's sprite gives a usable key.
        return (Character, 4L * (int)sprite.Width * (int)sprite.Height * (sprite.Mipmapped ? 4 : 3) / 3);
    }

    private void Open(GameScene scene, SKSizeI window)
    {
        game.Host.Display.PixelSize = window;
        // An empty node stands in for the scene, so its real content is not built and asks for no
        // pictures.
        game.Client.BuildScene = _ => new Node();
        game.Client.LoadScene(scene);
        game.Host.Step();
    }
}
