using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>One running game: its tree of nodes, its time and its input. A <see cref="Host"/> drives it.</summary>
public sealed class Stage
{
    /// <summary>The area that is always in sight. On other aspect ratios the canvas grows beyond it.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>The pixels in one world unit, the measure of lunges, arcs and camera moves.</summary>
    public const float Unit = 93.1f;

    private const int MaxLayoutPasses = 32;

    private readonly Queue<Node> layoutQueue = [];
    private readonly Renderer renderer;
    private Func<Node>? nextScene;
    private bool trimDue;

    internal Stage(Host host)
    {
        Host = host;
        Updates = new(this);
        Layers = new(Root);
        Keyboard = new();
        Pointer = new(this);
        renderer = new(this);
        Root.AddRange(Camera, Scene, Persistent);
        Root.BecomeRoot(this);
    }

    /// <summary>A hook, handler, routine or tween threw. The failure is already logged, and the game goes on.</summary>
    public event Action<Exception>? Faulted;

    public Host Host { get; }
    public FrameClock Time { get; } = new();
    public Pointer Pointer { get; }
    public Keyboard Keyboard { get; }
    public Camera Camera { get; } = new();
    public ColorGrade Grade { get; set; }

    /// <summary>The current scene, which fills the canvas.</summary>
    public Node Scene { get; private set; } = new() { Anchor = Anchor.Fill };

    /// <summary>Holds the nodes that outlive a scene change. It is drawn over the scene.</summary>
    public Node Persistent { get; } = new ScreenLayer();

    /// <summary>The canvas: at least <see cref="ReferenceSize"/>, in the shape of the window.</summary>
    public Vector2 Size => Root.Size;

    /// <summary>How many pixels of the window one pixel of the canvas covers.</summary>
    public float PixelScale { get; private set; } = 1;

    internal Node Root { get; } = new() { Size = ReferenceSize };

    /// <summary>Only where frame after frame is drawn.</summary>
    internal ShapeCache? Shapes { get; set; }

    /// <inheritdoc cref="Shapes"/>
    internal BranchCache? Branches { get; set; }
    internal UpdateList Updates { get; }
    internal LayerList Layers { get; }
    internal List<Tween> Tweens { get; } = [];
    internal List<Routine> Routines { get; } = [];

    /// <summary>At the end of the frame, destroys the scene, resets the camera and only then builds the next.</summary>
    public void ChangeScene(Func<Node> build) => nextScene = build;

    internal void Resize(SKSizeI pixels)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        PixelScale = Math.Min(pixels.Width / ReferenceSize.X, pixels.Height / ReferenceSize.Y);
        Root.Size = Vector2.Max(ReferenceSize, new Vector2(pixels.Width, pixels.Height) / PixelScale);
    }

    internal void Advance(float seconds, Queue<InputSignal> input)
    {
        Time.Advance(seconds);
        DeliverInput(input);
        Updates.Update();
        AdvanceTweens();
        AdvanceRoutines();
        TrimAfterSceneChange();
        SwitchScene();
        Updates.LateUpdate();
        RunLayout();
    }

    /// <summary>Draws the frame and returns the loads that it had to do without.</summary>
    internal IReadOnlyList<Task> Draw(SKCanvas canvas)
    {
        RunLayout();
        return renderer.Draw(canvas);
    }

    internal void QueueLayout(Node node) => layoutQueue.Enqueue(node);

    /// <summary>Logs a failure that the game survives, and raises <see cref="Faulted"/>.</summary>
    public void Report(Exception exception)
    {
        Log.Error(exception);
        Faulted?.Invoke(exception);
    }

    private void DeliverInput(Queue<InputSignal> input)
    {
        RunLayout();
        Keyboard.BeginFrame();
        Pointer.BeginFrame();
        while (input.TryDequeue(out var signal))
        {
            Keyboard.Receive(signal);
            Pointer.Receive(signal);
        }
        Pointer.RefreshHover();
    }

    private void AdvanceTweens()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
            Tweens[i].Advance(Time);
        Tweens.RemoveAll(static tween => !tween.IsPlaying);
    }

    private void AdvanceRoutines()
    {
        for (int i = 0, count = Routines.Count; i < count; i++)
            Routines[i].Advance(Time);

        // A routine is older than those it starts and waits for, so its turn came before they ended.
        for (var i = Routines.Count - 1; i >= 0; i--)
            Routines[i].ResumeIfAwaitedEnded();
        Routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>
    /// Gives the memory freed meanwhile back to the system at the next frame, where the host does so after a change of
    /// scene (<see cref="Host.TrimsAfterSceneChange"/>): for a game that frees what its last scene drew only once the
    /// next has asked for what it draws.
    /// </summary>
    public void TrimHeapsNextFrame() => trimDue = Host.TrimsAfterSceneChange;

    // A frame after the change, once the window has disposed the images of the old scene's branches and the textures
    // retired meanwhile, and the old routines have gone. Shapes unseen for a while go later, for the next change.
    private void TrimAfterSceneChange()
    {
        if (!trimDue)
            return;
        trimDue = false;
        NativeHeap.Trim();
    }

    private void SwitchScene()
    {
        if (nextScene is not { } build)
            return;
        nextScene = null;
        Scene.Destroy();
        Camera.Reset();
        Scene = new();
        Root.Guarded(build, static (root, make) => root.Stage.Scene = make());
        Scene.Anchor = Anchor.Fill;
        Root.Add(Scene);
        Persistent.BringToFront();
        TrimHeapsNextFrame();
    }

    private void RunLayout()
    {
        // Arranging resizes nodes, which queues more. Layouts that never agree carry on in the next frame.
        for (var pass = 0; pass < MaxLayoutPasses && layoutQueue.Count > 0; pass++)
        {
            for (var left = layoutQueue.Count; left > 0; left--)
                layoutQueue.Dequeue().RunQueuedLayout();
        }
    }
}
