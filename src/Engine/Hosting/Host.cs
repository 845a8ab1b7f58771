using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Drives a <see cref="Engine.Stage"/> and is all that a game sees of the machine. Hosts share no state, and each is
/// used from one thread at a time.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly IAudioDevice audio;
    private readonly LogSink log;
    private readonly Queue<InputSignal> input = [];
    private bool disposed;

    private protected Host(PlatformServices platform, IAudioDevice audio, LogSink log)
    {
        Platform = platform;
        this.audio = audio;
        this.log = log;
        Stage = new(this);
    }

    /// <summary>The game is about to end, and its nodes are still there.</summary>
    public event Action? Quitting;

    public Stage Stage { get; }

    /// <summary>Network, settings, secrets, files and browser. The host disposes of them.</summary>
    public PlatformServices Platform { get; }

    public AudioMixer Audio => audio.Mixer;

    /// <summary>The date and the time of day. For the passing of frames see <see cref="Stage.Time"/>.</summary>
    public abstract TimeProvider Clock { get; }

    public abstract IClipboard Clipboard { get; }

    public abstract IDisplay Display { get; }

    /// <summary>
    /// Entered whenever the host calls into the game, which can put its single instances in scope here.
    /// </summary>
    public Func<IDisposable>? GameScope { get; set; }

    /// <summary>
    /// Replaces what closing the window does, which is <see cref="Quit"/>; it has to call that in the end.
    /// </summary>
    public Action? CloseRequested { get; set; }

    public bool HasQuit { get; private set; }

    /// <summary>
    /// Whether the frame after a change of scene gives the memory that the old one freed back to the system, as a game
    /// that runs for hours wants (see <see cref="NativeHeap.Trim"/>). A window does; the hosts of tests, which change
    /// scenes many times a second, only where they stand for the game.
    /// </summary>
    public bool TrimsAfterSceneChange { get; set; }

    /// <summary>Ends the game after this frame.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Stage.Root.Guarded(_ => Quitting?.Invoke());
    }

    /// <summary>A picture of the stage as it stands, at the window's size.</summary>
    public abstract SKImage Capture();

    /// <summary>
    /// Puts this host's log and <see cref="GameScope"/> in scope, to call into the game between frames.
    /// </summary>
    public Scope Enter() => new(Log.Enter(log), GameScope?.Invoke());

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        using (Enter())
        {
            Stage.Root.Destroy();
            audio.Dispose();
            Platform.Dispose();
            Release();
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees what only this kind of host holds.</summary>
    private protected abstract void Release();

    private protected void Post(InputSignal signal) => input.Enqueue(signal);

    private protected void RunFrame(float seconds)
    {
        using var scope = Enter();
        audio.Advance(seconds);
        Stage.Advance(seconds, input);
    }

    /// <summary>Returns the loads that the picture had to do without.</summary>
    private protected IReadOnlyList<Task> Draw(SKCanvas canvas)
    {
        using var scope = Enter();
        return Stage.Draw(canvas);
    }

    private protected void HandleClose()
    {
        using var scope = Enter();
        Stage.Root.Guarded(_ => (CloseRequested ?? Quit)());
    }

    /// <summary>Puts back what was in scope before, when disposed.</summary>
    public readonly struct Scope(Log.Scope log, IDisposable? game) : IDisposable
    {
        public void Dispose()
        {
            game?.Dispose();
            log.Dispose();
        }
    }
}
