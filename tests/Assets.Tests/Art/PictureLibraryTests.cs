/*
 * Exercises the picture cache: painting on first use, the budget in bytes, release, priority and
 * failure. Picture makes a small painting that adds its name to the painted queue when it is
 * drawn, so the tests read from that queue what was painted, how often and in which order. A wait
 * action holds a painting back on an event, which keeps a worker busy until the test sets it.
 */
using System.Collections.Concurrent;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets.Tests;

public class PictureLibraryTests
{
    // With its mipmap levels, a third more.
    private const int PictureBytes = 8 * 8 * 4 * 4 / 3;

    /// <summary>
    /// Paintings may run on several threads, hence the concurrent queue. xUnit creates a new
    /// instance for each test, so it starts empty.
    /// </summary>
    private readonly ConcurrentQueue<string> painted = new();

    [Fact]
    public async Task APictureIsPaintedOnceOnFirstUseWithoutHoldingUpItsUsers()
    {
        using var release = new ManualResetEventSlim();
        var library = new PictureLibrary(PictureBytes);
        var sprite = library.SpriteOf(Picture("slow", release.Wait));
        Assert.Empty(painted);

        // These paintings share the path "slow" but have no wait, so a second painting would
        // finish at once and appear in the queue. The readers get null instead of blocking while
        // the first is held.
        Parallel.For(0, 50, _ => Assert.Null(library.SpriteOf(Picture("slow")).Image));
        release.Set();
        await sprite.Loading;

        Assert.Equal(8, sprite.Image?.Width);
        Assert.Equal(["slow"], painted);
    }

    [Fact]
    public async Task TheLeastRecentlyUsedPictureIsDroppedAndComesBackThroughItsOldSprite()
    {
        var library = new PictureLibrary(2 * PictureBytes);

        var sprites = "abc".ToDictionary(name => name, name => library.SpriteOf(Picture($"{name}")));
        foreach (var name in "abacab")
            await sprites[name].Loading;

        // The budget holds two pictures. After a, b and a again, b is the older one and gives way
        // to c; a is used once more, so the last b is painted anew and pushes out c.
        Assert.Equal(["a", "b", "c", "b"], painted);
        Assert.Equal(2 * PictureBytes, library.Bytes);
    }

    [Fact]
    public async Task PixelsThatACallerMayStillHoldStayWholeWhenTheBudgetDropsThem()
    {
        var library = new PictureLibrary(PictureBytes);
        var handedOut = library.Paint(Picture("inline"));
        var sprite = library.SpriteOf(Picture("drawn"));
        await sprite.Loading;
        var drawn = sprite.Image!;

        // With room for a single picture, each of these pushes out the one before, including both
        // images taken above.
        foreach (var name in new[] { "inline", "b", "c" })
            await library.SpriteOf(Picture(name)).Loading;

        // A frame that took the image before it was dropped may still be drawing it.
        await sprite.Loading;
        Assert.NotSame(drawn, sprite.Image);
        // Paint must hand back the very image its caller may still hold, while the sprite above
        // got a new one.
        Assert.Same(handedOut, library.Paint(Picture("inline")));
        // Reading the pixels succeeds only if dropping the images from the budget didn't dispose
        // them.
        foreach (var image in new[] { handedOut, drawn })
        {
            using var pixels = new SKBitmap(image.Width, image.Height);
            Assert.True(image.ReadPixels(pixels.Info, pixels.GetPixels()));
        }
    }

    [Fact]
    public async Task AReleasedPictureIsFreedAndPaintedAgainWhenItIsDrawnAfterAll()
    {
        using var release = new ManualResetEventSlim();
        var library = new PictureLibrary(long.MaxValue);
        var (kept, freed) = (library.SpriteOf(Picture("kept")), library.SpriteOf(Picture("freed")));
        // The same path without mipmaps is a picture of its own, so "kept" is painted twice and
        // one version can be released without the other.
        var unlevelled = library.SpriteOf(Picture("kept").At(2, mipmapped: false));
        await Task.WhenAll(kept.Loading, freed.Loading, unlevelled.Loading);
        var busy = library.SpriteOf(Picture("busy", release.Wait)).Loading;

        library.Release(Picture("freed"), Picture("busy"), Picture("never drawn"), Picture("kept").At(2, false));
        // Only the mipmapped "kept" still counts. The busy picture is added once it is finished,
        // as its release neither cancels it nor drops it afterwards.
        Assert.Equal(PictureBytes, library.Bytes);
        release.Set();
        await busy;
        Assert.Equal(2 * PictureBytes, library.Bytes);
        Assert.NotNull(kept.Image);

        // Asking the old sprite to load again paints the freed picture a second time.
        await freed.Loading;
        Assert.Equal(
            (2, 2, 1),
            (
                painted.Count(name => name == "kept"),
                painted.Count(name => name == "freed"),
                painted.Count(name => name == "busy")
            )
        );
    }

    [Fact]
    public async Task APictureNeededNowOvertakesThosePaintedAhead()
    {
        using var release = new ManualResetEventSlim();
        var library = new PictureLibrary(long.MaxValue, maxWorkers: 1);
        var first = library.SpriteOf(Picture("first", release.Wait)).Loading;
        var ahead = library.PaintAhead(Picture("later"), Picture("needed"));

        Assert.Null(library.SpriteOf(Picture("needed")).Image);
        Assert.NotNull(library.Paint(Picture("at once")));
        release.Set();
        await Task.WhenAll(first, ahead);

        // The only worker is stuck on "first", so "at once" is painted by its caller and comes
        // before it. Reading the sprite's image moved "needed" ahead of "later", though both were
        // queued in the other order.
        Assert.Equal(["at once", "first", "needed", "later"], painted);
    }

    [Fact]
    public async Task AFailedPictureIsLoggedOnceAndTheOthersStillCome()
    {
        var log = new MemoryLog();
        using var scope = Log.Enter(log);
        var library = new PictureLibrary(long.MaxValue, maxWorkers: 1);
        var broken = library.SpriteOf(IconArt.Figure("no-such-figure"));

        await Assert.ThrowsAsync<FormatException>(() => broken.Loading);
        Assert.Null(broken.Image);
        // The single worker has to survive the failure to paint this one.
        await library.PaintAhead(Picture("sound"));

        Assert.Contains("no-such-figure", Assert.Single(log.Entries).Message);
    }

    /// <summary>
    /// The wait comes before the name is queued, so a held painting is recorded when it is let go,
    /// not when it starts.
    /// </summary>
    private Painting Picture(string name, Action? wait = null) =>
        new(
            name,
            4,
            4,
            _ =>
            {
                wait?.Invoke();
                painted.Enqueue(name);
            }
        );
}
