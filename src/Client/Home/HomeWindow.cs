namespace Duskmoot.Client;

/// <summary>
/// What a signed-in player sees: the top bar, one page at a time, and the menus that lead to the features. It is built
/// for a loaded session and destroyed with it, so no feature has to wait for an account or to forget one.
/// </summary>
public sealed class HomeWindow : Node
{
    private readonly Node pages = new() { Anchor = Anchor.Fill };

    internal HomeWindow(HomeManager home)
    {
        Anchor = Anchor.Fill;
        Home = home;
        Practice = new(this);
        Queue = new(this);
        InLobbyCheck = new(this);
        Children = [pages, TopBar, Practice, Queue, InLobbyCheck];
        Page = Front = pages.Add(new FrontPage(this));
        AddFeatures();
        ProfileChanged += _ => TopBar.ResourcesUpdate();
    }

    /// <summary>Raised with the session's profile once the features are in place, and after every reload of it.</summary>
    public event Action<ProfileDto>? ProfileChanged;

    public HomeManager Home { get; }
    public TopBar TopBar { get; } = new();
    public FrontPage Front { get; }
    public HomePage Page { get; private set; }
    public Practice Practice { get; }
    public Matchmaking Queue { get; }
    public InLobbyCheck InLobbyCheck { get; }

    /// <summary>Whether a match is being looked for, set up or entered, so that no other may be asked for.</summary>
    public bool IsSeekingMatch => Queue.InQueue || Practice.IsPending || Home.Entry.IsGameFound;

    /// <summary>Adds a page, and gives the action that shows it.</summary>
    public Action AddPage(HomePage page)
    {
        page.Active = false;
        page.Add(new BackButton(ShowFront));
        pages.Add(page);
        return () => Show(page);
    }

    /// <summary>As <see cref="AddPage(HomePage)" />, for a page that is built and added when it is first shown.</summary>
    public Action AddPage(Func<HomePage> build)
    {
        Action? show = null;
        return () => (show ??= AddPage(build()))();
    }

    public void ShowFront() => Show(Front);

    internal void ShowProfile(ProfileDto profile) => ProfileChanged?.Invoke(profile);

    private void AddFeatures()
    {
        Front.Ways.Add(
            new ButtonSfx(Theme.Primary, ("modes", "Game Modes")) { Clicked = AddPage(new ModesPage(this)) }
        );
        Front.Ways.Add(new ButtonSfx(Theme.Primary, ("tutorial-start", "Tutorial")) { Clicked = StartTutorial });
        Front.Ways.Add(TournamentManager.AddTo(this));
        // Built when first shown: it holds a whole rules editor, which would lengthen every start.
        var customLobbies = new Lazy<CustomManager>(() => new(this));
        var showCustomLobbies = AddPage(() => customLobbies.Value);
        Front.Ways.Add(
            new ButtonSfx(Theme.Primary, ("custom-lobbies", "Custom Lobbies")) { Clicked = showCustomLobbies }
        );
        InLobbyCheck.LobbyWaiting += lobby => (showCustomLobbies + (() => customLobbies.Value.LobbyReconnect(lobby)))();
        var shop = new ShopManager(this);
        var showShop = AddPage(shop);
        Front.Features.Add(new MenuButton(("shop", "Shop"), "shop", showShop));
        Front.Features.Add(DailyButton.For(showShop, shop));
        var compendium = Add(new CompendiumWindow());
        Front.Features.Add(new MenuButton(("compendium", "Compendium"), "spell-book", () => compendium.Show(null)));
        Front.Features.Add(new MenuButton(("map", "Map"), "treasure-map", AddPage(new MapManager())));
        AddRecords();
        Front.Tools.Add(Add(new AnnouncementWindow(this)).ShowButton);
        var questions = Add(new QuestionManager(this));
        Front.Tools.Add(
            new MenuButton(("questions", "Questions"), "conversation", questions.Open)
            {
                Marked = () => questions.HasQuestions,
            }
        );
        Front.Tools.Add(Add(new HomeSpectateMenu()).ShowButton);
        Front.Tools.Add(new MenuButton(("credits", "Credits"), "quill-ink", AddPage(new CreditsPage())));
        Front.Tools.Add(new MenuButton(("logout", "Log Out"), "exit-door", Home.Logout));
        Front.Add(new KickstarterOnlyOnce());
    }

    private void StartTutorial()
    {
        if (!IsSeekingMatch)
            Home.Entry.TutorialGuidedStart(0);
    }

    private void AddRecords()
    {
        var achievements = AddPage(new ProfileAchievementManager());
        Add(new ProfileManager(achievements));
        var achievementClaimNotification = new MenuButton(("achievements", "Achievements"), "trophy", achievements)
        {
            Marked = () => Data.AchievementCollection?.canClaim == true,
        };
        Front.Features.Add(achievementClaimNotification);
        Front.Features.Add(new MenuButton(("history", "History"), "scroll-unfurled", AddPage(new HistoryManager())));
        Front.Features.Add(
            new MenuButton(("leaderboard", "Leaderboard"), "podium-winner", AddPage(new LeaderboardManager()))
        );
    }

    private void Show(HomePage page)
    {
        if (page == Page)
            return;
        Page.Hide();
        (Page = page).Show();
    }
}
