using System.Collections.Concurrent;
using Duskmoot.Engine;

namespace Duskmoot.Assets.Tests;

public class PictureLibraryTests
{
    private const int PictureBytes = 8 * 8 * 4;

    private readonly ConcurrentQueue<string> painted = new();

    [Fact]
    public async Task APictureIsPaintedOnceOnFirstUseWithoutHoldingUpItsUsers()
    {
        using var release = new ManualResetEventSlim();
        var library = new PictureLibrary(PictureBytes);
        var sprite = library.SpriteOf(Picture("slow", release.Wait));
        Assert.Empty(painted);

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

        Assert.Equal(["a", "b", "c", "b"], painted);
        Assert.Equal(2 * PictureBytes, library.Bytes);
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
        await library.PaintAhead(Picture("sound"));

        Assert.Contains("no-such-figure", Assert.Single(log.Entries).Message);
    }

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
