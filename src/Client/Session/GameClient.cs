namespace Duskmoot.Client;

/// <summary>
/// One running copy of the game. Whatever looks like a single instance (<see cref="Client.Data" />,
/// <see cref="Backend" />, <see cref="Settings" />, the hubs) belongs to the client in scope, which its host enters for
/// each frame. Several clients can therefore share a process without touching each other.
/// </summary>
public sealed class GameClient
{
    private static readonly AsyncLocal<GameClient?> Scoped = new();

    private readonly Dictionary<Type, object> instances = [];

    /// <summary>Loads the session and makes itself the client of <paramref name="host" />.</summary>
    /// <param name="sounds">Without a library, every sound plays as silence of its true length.</param>
    public GameClient(Host host, ServerAddress server, ClientConfig config, SoundLibrary? sounds = null)
    {
        (Host, Server, Config) = (host, server, config);
        host.GameScope = Enter;
        using var scope = host.Enter();
#if !DEBUG
        Log.Sink.Enabled = false;
#endif
        Storage = new(Platform, server);
        Data = new(Platform.Settings, Storage);
        Audio = new(sounds ?? new() { Silent = true });
        host.Stage.Persistent.AddRange(Audio, new ToastStack());
    }

    /// <summary>A text for the player and the seconds to show it. The <see cref="ToastStack" /> listens.</summary>
    public event Action<string, float>? NoticeRaised;

    /// <exception cref="InvalidOperationException">No client is in scope.</exception>
    public static GameClient Current =>
        Scoped.Value ?? throw new InvalidOperationException("No client is in scope: enter its host first.");

    public Host Host { get; }

    public PlatformServices Platform => Host.Platform;

    public TimeProvider Clock => Host.Clock;

    public ServerAddress Server { get; }

    public ClientConfig Config { get; }

    public ServerStorage Storage { get; }

    public Data Data { get; }

    public AudioManager Audio { get; }

    /// <summary>The scene that was loaded last; null before the first.</summary>
    public GameScene? Scene { get; private set; }

    /// <summary>Builds the node of a scene. A test of one scene can put something simpler in the other's place.</summary>
    public Func<GameScene, Node> BuildScene { get; set; } = GameScenes.Build;

    /// <summary>Opens the home scene, and has the pictures that every screen needs painted meanwhile.</summary>
    public void Start()
    {
        _ = PictureLibrary.Shared.PaintAhead([
            .. ArtCatalogue.Home,
            .. ArtCatalogue.Sprites,
            .. ArtCatalogue.DyedFrames(Theme.Alignments),
        ]);
        LoadScene(GameScene.Home);
    }

    /// <summary>Destroys the scene at the end of the frame and builds the given one afresh, at the normal pace of time.</summary>
    public void LoadScene(GameScene scene) =>
        Host.Stage.ChangeScene(() =>
        {
            Scene = scene;
            Host.Stage.Time.Scale = 1;
            return BuildScene(scene);
        });

    /// <summary>This client's one <typeparamref name="T" />, made on first use: the place for state that lasts the run.</summary>
    public T Single<T>()
        where T : class, new() => Find<T>() ?? Register(new T());

    /// <summary>Makes a hub the one that <see cref="Find{T}" /> gives, in place of any before it.</summary>
    public T Register<T>(T instance)
        where T : class
    {
        instances[typeof(T)] = instance;
        return instance;
    }

    /// <summary>The registered <typeparamref name="T" />, or null. A node no longer counts once it is destroyed.</summary>
    public T? Find<T>()
        where T : class =>
        instances.GetValueOrDefault(typeof(T)) is T found and not Node { IsDestroyed: true } ? found : null;

    internal void RaiseNotice(string text, float seconds) => NoticeRaised?.Invoke(text, seconds);

    private Scope Enter()
    {
        var scope = new Scope(Scoped.Value);
        Scoped.Value = this;
        return scope;
    }

    private sealed class Scope(GameClient? outer) : IDisposable
    {
        public void Dispose() => Scoped.Value = outer;
    }
}
