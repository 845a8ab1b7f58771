using System.Collections.Concurrent;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// Turns paintings into pixels in the background and keeps the most recently used within a budget. Its sprites hold
/// no pixels themselves, so they can be kept for ever: a dropped picture is painted again when it is next drawn.
/// Where a window draws on the GPU, each picture is kept there alone, as a texture (see <see cref="TextureUploads"/>).
/// Any thread may call any member.
/// </summary>
public sealed class PictureLibrary
{
    private const long BaseBudget = 160L << 20;

    private static readonly PictureLibrary ProcessWide = new(
        BudgetFor(pixelScale: 1),
        Math.Clamp(Environment.ProcessorCount / 2, 2, 4)
    );

    // Async-local, so that a test can keep a painter of its own busy without holding up the others in the process.
    private static readonly AsyncLocal<PictureLibrary?> Scoped = new();

    private long budgetBytes;
    private readonly int maxWorkers;
    private readonly ConcurrentDictionary<Key, Entry> entries = new();
    private readonly ConcurrentDictionary<Key, Lazy<SKImage>> handedOut = new();
    private readonly Lock gate = new();
    private readonly Queue<Entry> wanted = new();
    private readonly Queue<Entry> ahead = new();
    private readonly List<Entry> held = [];
    private int workers;
    private long uses;

    public PictureLibrary(long budgetBytes, int maxWorkers = 2)
    {
        (this.budgetBytes, this.maxWorkers) = (budgetBytes, maxWorkers);
        TextureUploads.Lost += DropTextures;
    }

    /// <summary>
    /// Pictures depend on nothing but the built-in content, so all clients in a process share them, but where a test has
    /// entered a library of its own.
    /// </summary>
    public static PictureLibrary Shared => Scoped.Value ?? ProcessWide;

    /// <summary>The memory that the pictures kept may take; beyond it the least recently drawn go.</summary>
    public long BudgetBytes
    {
        get => Interlocked.Read(ref budgetBytes);
        set => Interlocked.Exchange(ref budgetBytes, value);
    }

    /// <summary>
    /// The budget for a window whose canvas pixels are each drawn with this many of its own along a side. At 1920×1080
    /// a match or Home draws well under 160 MB, and the first match fills it, so that a long evening's play holds no
    /// more pictures than its second match. Pictures are painted as large as a window draws them, so one that draws each
    /// canvas pixel with more of its own needs as much more as the square of that.
    /// </summary>
    public static long BudgetFor(float pixelScale) => (long)(BaseBudget * Math.Max(1, pixelScale * pixelScale));

    /// <summary>The memory that the pictures now kept take.</summary>
    public long Bytes
    {
        get
        {
            lock (gate)
                return held.Sum(entry => entry.Bytes);
        }
    }

    /// <summary>The pictures now kept, by path, and the memory that each takes.</summary>
    public IReadOnlyList<(string Path, long Bytes)> Kept
    {
        get
        {
            lock (gate)
                return [.. held.Select(entry => (entry.Painting.Path, entry.Bytes))];
        }
    }

    /// <summary>The built-in picture at an image path, or null. This is cheap: nothing is painted.</summary>
    public static Painting? Find(string path, bool fullResolution = false) =>
        CardArt.Find(path) is { } card ? (fullResolution ? card.FullResolution : card) : BoardArt.Find(path);

    /// <summary>
    /// Makes <see cref="Shared"/> this library for this flow of control until the scope is disposed. A sprite made
    /// meanwhile keeps asking it.
    /// </summary>
    internal static Scope Enter(PictureLibrary library)
    {
        var scope = new Scope(Scoped.Value);
        Scoped.Value = library;
        return scope;
    }

    public Sprite SpriteOf(Painting painting) => EntryOf(painting).Sprite;

    /// <summary>Paints pictures that will be needed soon, whenever none that is needed now is waiting.</summary>
    public Task PaintAhead(params IEnumerable<Painting> paintings) =>
        Task.WhenAll(paintings.Select(painting => Request(EntryOf(painting), urgent: false)));

    /// <summary>
    /// The pixels at once, painted on the calling thread the first time, and kept for good, since the caller may hold
    /// them. Only for the smallest pictures, which are not counted in the budget.
    /// </summary>
    public SKImage Paint(Painting painting) => handedOut.GetOrAdd(new(painting), _ => new(painting.Paint)).Value;

    /// <summary>
    /// Frees the pixels of pictures that will not be drawn for a while. A sprite of one that is drawn after all paints
    /// it again; one that is being painted now is kept.
    /// </summary>
    public void Release(params IEnumerable<Painting> paintings)
    {
        lock (gate)
        {
            foreach (var painting in paintings)
            {
                if (entries.TryGetValue(new(painting), out var entry) && held.Contains(entry))
                    Drop(entry);
            }
        }
    }

    private Entry EntryOf(Painting painting) => entries.GetOrAdd(new(painting), _ => new Entry(this, painting));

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
            TextureUploads.Offer(image, entry.Painting.Mipmapped, shown => Show(entry, job, shown), job.Urgent);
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
            var room = BudgetBytes - entry.Bytes - Bytes;
            while (room < 0 && held.MinBy(other => other.LastUse) is { } oldest)
            {
                Drop(oldest);
                room += oldest.Bytes;
            }
            held.Add(entry);
        }
    }

    private void Show(Entry entry, Job job, SKImage image)
    {
        bool dropped;
        lock (gate)
        {
            job.Image.SetResult(image);
            dropped = entry.Job != job;
        }
        if (dropped)
            TextureUploads.Retire(image);
    }

    private void DropTextures()
    {
        lock (gate)
            held.Where(entry => ShownOf(entry) is { IsTextureBacked: true }).ToList().ForEach(Drop);
    }

    // Pixels in memory are left to the collector, since any thread may be drawing them; a texture is disposed by its
    // window once its frame is over.
    private void Drop(Entry entry)
    {
        if (ShownOf(entry) is { } image)
            TextureUploads.Retire(image);
        entry.Job = null;
        held.Remove(entry);
    }

    private static SKImage? ShownOf(Entry entry) =>
        entry.Job?.Image.Task is { IsCompletedSuccessfully: true } shown ? shown.Result : null;

    /// <summary>Puts the library that was in scope before back when disposed.</summary>
    internal readonly struct Scope(PictureLibrary? previous) : IDisposable
    {
        public void Dispose() => Scoped.Value = previous;
    }

    // Two paintings of one key have the same pixels.
    private readonly record struct Key(string Path, SKSize Size, float Density, bool Mipmapped)
    {
        public Key(Painting painting)
            : this(painting.Path, painting.Size, painting.Density, painting.Mipmapped) { }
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
            // Mipmap levels add a third.
            Bytes = 4L * pixels.Width * pixels.Height * (painting.Mipmapped ? 4 : 3) / 3;
            Sprite = new(() => library.Request(this, urgent: true), pixels.Width, pixels.Height)
            {
                Border = Insets.Symmetric(border.Width * density, border.Height * density),
                Density = density,
                Mipmapped = painting.Mipmapped,
                Opaque = painting.Opaque,
            };
        }

        public Painting Painting { get; }
        public long Bytes { get; }
        public Sprite Sprite { get; }
        public Job? Job { get; set; }
        public long LastUse { get; set; }
    }
}
