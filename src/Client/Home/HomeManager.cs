namespace Duskmoot.Client;

/// <summary>The screens of the home scene, one of which is shown at a time.</summary>
public enum WindowsEnum
{
    Loading,
    LoadingFail,
    Login,
    RegisterWithout,
    Register,
    Home,
}

/// <summary>The home scene: the landscape, the way from the start to a loaded session, and the way into a match.</summary>
public sealed class HomeManager : ScreenLayer
{
    /// <summary>How long most notices of this scene stay.</summary>
    public const float NoticeSeconds = 1.5f;

    private readonly TabDisplay homeContainer = new(TabOf(WindowsEnum.Home));
    private readonly TabManager tabManager;

    public HomeManager()
    {
        var loading = new LoadingWindow();
        Loader = new(this, loading);
        SignIn = new(this);
        Exit = new(this);
        tabManager = new(
            loading,
            new LoadingFailWindow(this),
            new LoginWindow(this),
            new RegisterWithoutWindow(this),
            new RegisterWindow(this),
            homeContainer
        );
        Children =
        [
            Landscape,
            tabManager,
            new SceneMenu(this, Settings),
            Settings,
            new MainCamera(),
            Loader,
            SignIn,
            Entry,
            Exit,
        ];
    }

    public static HomeManager? Inst => GameClient.Current.Find<HomeManager>();

    public BackgroundScroll Landscape { get; } = new();

    /// <summary>The settings panel of the scene.</summary>
    public Settings Settings { get; } = new();
    public SessionLoader Loader { get; }
    public SignIn SignIn { get; }
    public MatchEntry Entry { get; } = new();
    public GameExit Exit { get; }
    public WindowsEnum Shown { get; private set; }

    /// <summary>All that needs an account. It exists only from a loaded session to its end.</summary>
    public HomeWindow? Window { get; private set; }

    /// <summary>Drops whatever was loaded or under way, and loads the session from the start.</summary>
    public void LoadAll()
    {
        EndSession();
        ChangeWindow(WindowsEnum.Loading);
        Loader.Begin();
    }

    /// <summary>Forgets the account, but not the way back into an instant one.</summary>
    public void Logout()
    {
        Window?.Queue.Abandon();
        EndSession();
        Data.Get.SignOut();
        Settings.Store.DeleteKey(MatchEntry.TutorialPlayedKey);
        Settings.Store.Save();
        ChangeWindow(WindowsEnum.Login);
    }

    public void ChangeWindow(WindowsEnum window)
    {
        Shown = window;
        tabManager.TabShow(TabOf(window));
    }

    /// <summary>Refreshes the top bar after a change of the player's currencies, ratings or looks.</summary>
    public void ResourcesUpdate() => Window?.TopBar.ResourcesUpdate();

    internal static string TabOf(WindowsEnum window) => window + "Container";

    internal HomeWindow LoadingFinish()
    {
        ChangeWindow(WindowsEnum.Home);
        return Window = homeContainer.Add(new HomeWindow(this));
    }

    protected override void OnCreated() => GameClient.Current.Register(this);

    protected override void OnStarted()
    {
        LoadAll();
        if (Data.Get.userToken is null)
            SignIn.LoginInstant();
    }

    protected override void Update()
    {
        // Asked every frame, because the landscape ignores requests while it moves.
        var area = Window?.Page.Area ?? LandscapeArea.Market;
        Landscape.Scroll(area.Location);
        Landscape.ScrollHeight(area.Height);
        Landscape.ShowLogo(Window?.Page.ShowsWholeLogo ?? true);
    }

    private void EndSession()
    {
        Loader.StopRoutines();
        Window?.Destroy();
        Window = null;
    }
}
