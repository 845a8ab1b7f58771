using System.Collections.Concurrent;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// Turns paintings into pixels in the background and keeps the most recently used within a budget. Its sprites hold
/// no pixels themselves, so they can be kept for ever: a dropped picture is painted again when it is next drawn.
/// Any thread may call any member.
/// </summary>
public sealed class PictureLibrary(long budgetBytes, int maxWorkers = 2)
{
    private readonly ConcurrentDictionary<(string Path, float Density), Entry> entries = new();
    private readonly Lock gate = new();
    private readonly Queue<Entry> wanted = new();
    private readonly Queue<Entry> ahead = new();
    private readonly List<Entry> held = [];
    private int workers;
    private long uses;

    /// <summary>Pictures depend on nothing but the built-in content, so all clients in a process share them.</summary>
    public static PictureLibrary Shared { get; } = new(256L << 20, Math.Clamp(Environment.ProcessorCount / 2, 2, 4));

    /// <summary>The memory that the pictures now kept take.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
                return held.Sum(entry => entry.Bytes);
        }
    }

    /// <summary>The built-in picture at an image path, or null. This is cheap: nothing is painted.</summary>
    public static Painting? Find(string path, bool fullResolution = false) =>
        CardArt.Find(path) is { } card ? (fullResolution ? card.FullResolution : card) : BoardArt.Find(path);

    public Sprite SpriteOf(Painting painting) => EntryOf(painting).Sprite;

    /// <summary>Paints pictures that will be needed soon, whenever none that is needed now is waiting.</summary>
    public Task PaintAhead(params IEnumerable<Painting> paintings) =>
        Task.WhenAll(paintings.Select(painting => Request(EntryOf(painting), urgent: false)));

    /// <summary>The pixels at once, painted on the calling thread if need be. Only for the smallest pictures.</summary>
    public SKImage Paint(Painting painting)
    {
        var entry = EntryOf(painting);
        var image = Request(entry, urgent: true);
        Run(entry);
        return image.GetAwaiter().GetResult();
    }

    private Entry EntryOf(Painting painting) =>
        entries.GetOrAdd((painting.Path, painting.Density), _ => new Entry(this, painting));

    private Task<SKImage> Request(Entry entry, bool urgent)
    {
        lock (gate)
        {
            entry.LastUse = ++uses;
            var isNew = entry.Job is null;
            var job = entry.Job ??= new Job();
            if (!job.Started && (isNew || (urgent && !job.Urgent)))
            {
                job.Urgent = urgent;
                (urgent ? wanted : ahead).Enqueue(entry);
                if (workers < maxWorkers)
                    StartWorker();
            }
            return job.Image.Task;
        }
    }

    // Threads of their own: a long painting must not take the pool from the network, nor wait for it.
    private void StartWorker()
    {
        workers++;
        new Thread(Work)
        {
            IsBackground = true,
            Name = "Painter",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    private void Work()
    {
        while (Next() is { } entry)
            Run(entry);
    }

    private Entry? Next()
    {
        lock (gate)
        {
            if (wanted.TryDequeue(out var entry) || ahead.TryDequeue(out entry))
                return entry;
            workers--;
            return null;
        }
    }

    private void Run(Entry entry)
    {
        Job? job;
        lock (gate)
        {
            job = entry.Job;
            if (job is null || job.Started)
                return;
            job.Started = true;
        }
        try
        {
            var image = entry.Painting.Paint();
            Keep(entry);
            job.Image.SetResult(image);
        }
        catch (Exception error)
        {
            // The failed job stays, or the picture would be tried again on every frame.
            Log.Error($"Could not paint {entry.Painting.Path}", error);
            job.Image.SetException(error);
        }
    }

    private void Keep(Entry entry)
    {
        lock (gate)
        {
            var room = budgetBytes - entry.Bytes - Bytes;
            while (room < 0 && held.MinBy(other => other.LastUse) is { } oldest)
            {
                // Not disposed: a frame may be drawing it. The collector frees it.
                oldest.Job = null;
                held.Remove(oldest);
                room += oldest.Bytes;
            }
            held.Add(entry);
        }
    }

    private sealed class Job
    {
        public TaskCompletionSource<SKImage> Image { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool Urgent { get; set; }
        public bool Started { get; set; }
    }

    private sealed class Entry
    {
        public Entry(PictureLibrary library, Painting painting)
        {
            var (pixels, border, density) = (painting.Pixels, painting.Border, painting.Density);
            Painting = painting;
            Bytes = 4L * pixels.Width * pixels.Height;
            Sprite = new(() => library.Request(this, urgent: true), pixels.Width, pixels.Height)
            {
                Border = Insets.Symmetric(border.Width * density, border.Height * density),
                Density = density,
            };
        }

        public Painting Painting { get; }
        public long Bytes { get; }
        public Sprite Sprite { get; }
        public Job? Job { get; set; }
        public long LastUse { get; set; }
    }
}
