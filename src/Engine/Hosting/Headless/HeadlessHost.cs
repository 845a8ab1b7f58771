using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// A host without a window, for tests: time passes only when stepped, and nothing is drawn until asked.
/// </summary>
public sealed partial class HeadlessHost : Host
{
    private readonly string? scratchFolder;
    private Exception? fault;

    /// <param name="platform">
    /// By default a real network whose time-outs go by the host's clock, a scratch folder and a browser that opens
    /// nothing.
    /// </param>
    /// <param name="clock">By default one of its own, set to now. A network given in the platform may share it.</param>
    public HeadlessHost(PlatformServices? platform = null, ManualClock? clock = null)
        : this(clock ?? new(DateTimeOffset.UtcNow), platform) { }

    private HeadlessHost(ManualClock clock, PlatformServices? platform)
        : this(platform ?? ScratchPlatform(clock), clock, new ManualAudioDevice(), new MemoryLog())
    {
        if (platform is null)
            scratchFolder = Platform.Folder.Root;
    }

    private HeadlessHost(PlatformServices platform, ManualClock clock, ManualAudioDevice audio, MemoryLog log)
        : base(platform, audio, log)
    {
        Clock = clock;
        AudioDevice = audio;
        Logged = log;
        Display = new(Stage);
        Stage.Faulted += exception => fault ??= exception;
    }

    /// <summary>Moves only with the frames, so a request under way between them takes no time on it.</summary>
    public override ManualClock Clock { get; }

    public override IClipboard Clipboard { get; } = new MemoryClipboard();

    public override VirtualDisplay Display { get; }

    public ManualAudioDevice AudioDevice { get; }

    public MemoryLog Logged { get; }

    /// <summary>The real time that one frame stands for.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>
    /// A window logs an exception of the game and goes on. Here it fails the test, unless this is set.
    /// </summary>
    public bool ToleratesFaults { get; set; }

    /// <summary>
    /// How long a frame is held up for a task that a routine awaits, and a capture for the pictures that it shows, so
    /// that the clock cannot outrun them however busy the machine is. A task that takes longer has hung, and fails the
    /// test. Zero holds nothing up, for a test that looks at what is drawn meanwhile.
    /// </summary>
    public TimeSpan TaskPatience { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>Adds a node to the scene and runs a frame, so that it is started and laid out.</summary>
    public T Show<T>(T node)
        where T : Node
    {
        using (Enter())
            Stage.Scene.Add(node);
        Step();
        return node;
    }

    /// <summary>Runs frames. Each first waits for the requests on the wire, so answers take no game time.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Platform.Network.Settle();
            SettleTasks();
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            RunFrame(FrameSeconds);
            RethrowFault();
        }
    }

    /// <summary>Runs frames for some real time.</summary>
    public void RunFor(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within <paramref name="seconds"/> on the host's clock.</exception>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        for (var left = FramesIn(seconds); !Holds(condition); left--)
        {
            if (left == 0)
                throw new TimeoutException($"Not within {seconds} s: {description}");
            Step();
        }
    }

    /// <summary>
    /// Makes each capture draw as a window's frame does, from the images that it keeps of shapes and marked branches.
    /// </summary>
    public bool KeepsImages
    {
        get => Stage.Branches is not null;
        set
        {
            Stage.Shapes = value ? new() : null;
            Stage.Branches = value ? new() : null;
        }
    }

    /// <summary>How many marked branches have images kept.</summary>
    public int KeptBranches => Stage.Branches?.Kept ?? 0;

    /// <summary>Waits for the images in sight to load, so that the picture is always the same.</summary>
    public override SKImage Capture()
    {
        Stage.Shapes?.BeginFrame(Display.PixelSize);
        Stage.Branches?.BeginFrame(Display.PixelSize);
        using var surface = SKSurface.Create(new SKImageInfo(Display.PixelSize.Width, Display.PixelSize.Height));
        // A picture can be let go while the capture waits for another, where many stages share the pictures' budget:
        // it draws until nothing in sight is missing.
        var waited = Stopwatch.StartNew();
        while (Draw(surface.Canvas) is { Count: > 0 } missed && TaskPatience > TimeSpan.Zero)
        {
            if (waited.Elapsed > TaskPatience)
                throw new TimeoutException(
                    $"The pictures of a capture kept going in {TaskPatience.TotalSeconds:0} s of real time."
                );
            AwaitOrFail(Task.WhenAll(missed), "The pictures of a capture");
        }
        return surface.Snapshot();
    }

    /// <summary>The stage's pixels, from the top left corner.</summary>
    public SKBitmap Screenshot()
    {
        using var image = Capture();
        RethrowFault();
        return SKBitmap.FromImage(image);
    }

    /// <summary>Writes a screenshot to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        using var bitmap = Screenshot();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, png.AsSpan());
    }

    /// <summary>Acts like the player closing the window.</summary>
    public void CloseWindow() => HandleClose();

    private protected override void Release()
    {
        if (Directory.Exists(scratchFolder))
            Directory.Delete(scratchFolder, recursive: true);
    }

    private static PlatformServices ScratchPlatform(ManualClock clock) =>
        new(
            new DataFolder(Path.Combine(Path.GetTempPath(), $"headless-{Guid.NewGuid():N}")),
            new HttpNetwork(clock),
            new Browser(_ => true)
        );

    private int FramesIn(float seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 0.01);

    private bool Holds(Func<bool> condition)
    {
        using var scope = Enter();
        return condition();
    }

    private void SettleTasks()
    {
        if (TaskPatience <= TimeSpan.Zero)
            return;
        foreach (var routine in Stage.Routines)
        {
            if (routine.AwaitedTask is { IsCompleted: false } task)
                AwaitOrFail(task, $"A task that a routine of {routine.Owner.GetType().Name} awaits");
        }
    }

    private void AwaitOrFail(Task task, string what)
    {
        if (Task.WaitAny([task], TaskPatience) < 0)
            throw new TimeoutException(
                $"{what} has not ended in {TaskPatience.TotalSeconds:0} s of real time: it hangs."
            );
    }

    private void RethrowFault()
    {
        (var first, fault) = (fault, null);
        if (first is not null && !ToleratesFaults)
            ExceptionDispatchInfo.Throw(first);
    }
}
