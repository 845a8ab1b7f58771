using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Moves pictures that were painted in memory onto the GPU of the window that draws them, so that their pixels are kept
/// once, as a texture, rather than twice. The first window of the process that draws on the GPU takes them; while a
/// second one is open beside it, and with none, pictures stay in memory. Any thread may offer and retire images: the
/// window's thread uploads and disposes them between its frames, since a texture may only be touched there. A frame
/// uploads the oldest of them within a budget of bytes, so that a crowd painted at once, as a fight's cards, is spread
/// over a few frames rather than stall one.
/// </summary>
public static class TextureUploads
{
    // About three cards' art; a software renderer spends some milliseconds on each, with its mipmap levels.
    internal const long BytesPerFrame = 1 << 20;

    private static readonly Lock gate = new();
    private static readonly List<GRContext> windows = [];
    private static readonly List<Offered> waiting = [];
    private static List<SKImage> retired = [];
    private static GRContext? taker;

    /// <summary>
    /// Raised when the textures handed out so far can no longer be drawn. Their holders retire them and paint them
    /// again in memory when they are next wanted.
    /// </summary>
    public static event Action? Lost;

    /// <summary>
    /// Hands pixels over to be uploaded. The image handed to <paramref name="done"/> is the texture, and the pixels are
    /// then disposed; or, where no window takes them, the pixels themselves, at once. A texture that is never drawn
    /// smaller than its pixels needs no <paramref name="mipmapped"/> levels, which take a third more memory.
    /// </summary>
    /// <param name="needed">Whether a frame waits for it; such pictures go before those painted ahead of need.</param>
    public static void Offer(SKImage pixels, bool mipmapped, Action<SKImage> done, bool needed = true)
    {
        lock (gate)
        {
            if (Uploading)
            {
                var place = needed ? waiting.FindIndex(offer => !offer.Needed) : -1;
                waiting.Insert(place < 0 ? waiting.Count : place, new(pixels, mipmapped, needed, done));
                return;
            }
        }
        done(pixels);
    }

    /// <summary>Disposes a texture once no frame can be drawing it; other images are left to their owner.</summary>
    public static void Retire(SKImage image)
    {
        if (!image.IsTextureBacked)
            return;
        lock (gate)
        {
            if (taker is not null)
            {
                retired.Add(image);
                return;
            }
        }
        // Its window has gone, and its GPU resources with it.
        image.Dispose();
    }

    internal static void Open(GRContext window)
    {
        bool shared;
        lock (gate)
        {
            windows.Add(window);
            taker ??= window;
            shared = windows.Count == 2;
        }
        // The first window's textures cannot be drawn in the second.
        if (shared)
            Lost?.Invoke();
        HandBack();
    }

    /// <summary>Uploads what was offered and disposes what was retired. Call it on the window's thread, between frames.</summary>
    internal static void Serve(GRContext window)
    {
        List<Offered> uploads;
        List<SKImage> done;
        lock (gate)
        {
            if (window != taker || waiting.Count + retired.Count == 0)
                return;
            var due = Due(waiting, static offer => offer.Pixels.Info.BytesSize64, BytesPerFrame);
            (uploads, done) = (waiting[..due], [.. retired]);
            waiting.RemoveRange(0, due);
            retired.Clear();
        }
        foreach (var (pixels, mipmapped, _, adopt) in uploads)
        {
            if (pixels.ToTextureImage(window, mipmapped, budgeted: false) is { } texture)
            {
                pixels.Dispose();
                adopt(texture);
            }
            else
                adopt(pixels);
        }
        done.ForEach(image => image.Dispose());
    }

    /// <summary>How many of the pictures that wait, oldest first, fit in a frame's budget; at least one, so that each comes.</summary>
    internal static int Due<T>(IReadOnlyList<T> waiting, Func<T, long> bytes, long budget)
    {
        var (count, total) = (0, 0L);
        for (; count < waiting.Count; count++)
        {
            total += bytes(waiting[count]);
            if (count > 0 && total > budget)
                break;
        }
        return count;
    }

    /// <summary>Call it on the window's thread, before its GPU resources are released.</summary>
    internal static void Close(GRContext window)
    {
        bool wasTaker;
        lock (gate)
            wasTaker = window == taker;
        if (wasTaker)
            Lost?.Invoke();

        // What waits to be uploaded now goes back as pixels: a texture made now would die with the window.
        List<SKImage> done = [];
        lock (gate)
        {
            windows.Remove(window);
            if (wasTaker)
            {
                taker = null;
                (done, retired) = (retired, []);
            }
        }
        done.ForEach(image => image.Dispose());
        HandBack();
    }

    private static bool Uploading => taker is not null && windows.Count == 1;

    // Pixels that no window will upload go back as they are.
    private static void HandBack()
    {
        List<Offered> unserved;
        lock (gate)
        {
            if (Uploading)
                return;
            unserved = [.. waiting];
            waiting.Clear();
        }
        unserved.ForEach(offer => offer.Done(offer.Pixels));
    }

    private sealed record Offered(SKImage Pixels, bool Mipmapped, bool Needed, Action<SKImage> Done);
}
