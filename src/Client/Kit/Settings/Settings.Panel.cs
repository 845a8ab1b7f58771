namespace Duskmoot.Client;

/// <summary>
/// The settings panel. Every choice is stored the moment it is made; readers elsewhere read the store themselves. At
/// home it has the account's page, in a match the match's page and the question before a surrender.
/// </summary>
public partial class Settings : Dialog
{
    /// <summary>How long every notice of the panel stays.</summary>
    public const float NoticeSeconds = 1.8f;

    private const float PageSeconds = 0.25f;
    private const float CaptionedWidth = 700;

    /// <summary>A panel for the home scene.</summary>
    public Settings()
        : this(matchPage: null) { }

    /// <param name="matchPage">The page of a match, which makes this the panel of the match scene.</param>
    protected Settings(Node? matchPage)
        : base(("settings", "Settings"), new(1360, 900))
    {
        inGame = matchPage is not null;
        Name = "Settings";
        // The panel and its pages turn at one pace.
        Fade = PageSeconds;
        var pages = new List<TabDisplay>();
        if (matchPage is not null)
            pages.Add(Page("match", matchPage));
        pages.AddRange(
            Page("sound", SoundPage()),
            Page("display", DisplayPage()),
            Page("game", GamePage()),
            Page("shortcuts", ShortcutPage())
        );
        if (!inGame)
            pages.Add(Page("account", AccountPage()));
        tabs = new TabManager([.. pages]) { Margin = new(Top: 84, Bottom: 86) };

        normalGroup = new Node
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Row
                {
                    Anchor = Anchor.Top,
                    Spacing = 10,
                    Children = [.. pages.Select(page => new TabButton(tabs, page.Name, TabTitle(page.Name)))],
                },
                tabs,
                new Row
                {
                    Anchor = Anchor.Bottom,
                    Spacing = 28,
                    Children =
                    [
                        buttonLogout = new ButtonSfx(Theme.Plain, ("logout", "Log Out")) { Clicked = Logout },
                        new ButtonSfx(Theme.Plain, ("quit", "Quit")) { Clicked = Quit },
                    ],
                },
                new PatchText { Anchor = Anchor.BottomRight, Position = new(10, -26) },
            ],
        };
        Body.AddRange(normalGroup, deleteGroup = DeletePage());
        if (inGame)
            Body.Add(surrenderGroup = new Node { Anchor = Anchor.Fill, Active = false });
        Body.Add(shortcutBackground = ShortcutOverlay());
        shortcutCancel.Clicked = ShortcutCancel;
        CAction = OnClosing;
        // With its scene, not when it first opens: the chosen screen mode is the scene's from the start.
        ResolutionApplyStored();
    }

    /// <summary>Whether this is the panel of a match.</summary>
    public bool inGame { get; }

    /// <summary>Every page but the question of a surrender or a deletion.</summary>
    public Node normalGroup { get; }

    public TabManager tabs { get; }

    public ButtonSfx buttonLogout { get; }

    /// <summary>The page that asks before a surrender; only in a match.</summary>
    protected Node? surrenderGroup { get; }

    /// <summary>Opens or closes the panel.</summary>
    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public override void Open()
    {
        buttonLogout.Active = !inGame && Data.Get.userToken is not null;
        if (!inGame)
            FillAccount();
        base.Open();
    }

    /// <summary>The match is over: no more surrender, and the panel closes.</summary>
    public virtual void GameFinish() => Close();

    /// <summary>Quits the game, leaving the queue first when at home.</summary>
    public void Quit()
    {
        if (HomeManager.Inst is { } home)
            home.Exit.Quit();
        else
            Stage.Host.Quit();
    }

    /// <summary>Shows a notice in either scene.</summary>
    public static void Message(string text, float seconds = NoticeSeconds) => Util.Message(text, seconds);

    protected void ShowSurrender() => TurnTo(surrenderGroup);

    protected void HideSurrender() => TurnTo(normalGroup);

    protected override void OnCreated()
    {
        // Screens that listen for the two display switches learn their stored values.
        Heard.SettingsChange?.Invoke(SettingsToggleNames.AnimationsOn, AnimationsOn);
        Heard.SettingsChange?.Invoke(SettingsToggleNames.BackgroundIsBright, BackgroundIsBright);
        Data.LanguageLoadAction += ScreenWords;
        ScreenWords();
    }

    protected override void OnDestroyed() => Data.LanguageLoadAction -= ScreenWords;

    private void OnClosing()
    {
        ShortcutCancel();
        if (surrenderGroup is { Active: true })
            HideSurrender();
    }

    private void Logout()
    {
        Close();
        HomeManager.Inst?.Logout();
    }

    /// <summary>Turns from whichever page is shown to this one.</summary>
    private void TurnTo(Node? page)
    {
        foreach (var shown in new[] { normalGroup, surrenderGroup, deleteGroup })
        {
            if (shown is null)
                continue;
            if (shown == page)
                shown.Enter(PageSeconds);
            else if (shown.Active)
                shown.Leave(PageSeconds);
        }
    }

    private static TabDisplay Page(string name, Node content)
    {
        var page = new TabDisplay(name);
        page.Add(content);
        return page;
    }

    private static UiText TabTitle(string name) =>
        name switch
        {
            "match" => ("settings-match", "Match"),
            "sound" => ("settings-sound", "Sound"),
            "display" => ("settings-display", "Display"),
            "game" => ("settings-game", "Game"),
            "shortcuts" => ("settings-shortcuts", "Shortcuts"),
            _ => ("settings-account", "Account"),
        };

    /// <summary>
    /// A page's controls, one under the other, in two columns when there are many. They stand in the middle of the page,
    /// roomily spaced, so that a short page is no strip along the top of an empty one.
    /// </summary>
    private static Node Columns(params Node[][] columns) =>
        new Row
        {
            Anchor = Anchor.Center,
            Align = Anchor.Top,
            Spacing = 60,
            Children =
            [
                .. columns.Select(column => new Column
                {
                    Align = Anchor.TopLeft,
                    Spacing = 26,
                    Children = column,
                }),
            ],
        };

    /// <summary>A control with its caption before it, all of one width so that the controls line up.</summary>
    private static Node Captioned(UiText caption, Node control)
    {
        control.Anchor = Anchor.Right;
        return new Node
        {
            Size = new(CaptionedWidth, 60),
            Children =
            [
                new UiLabel(caption)
                {
                    Style = Theme.Body with { Align = TextAlign.Left },
                    Anchor = Anchor.LeftEdge,
                    Width = CaptionedWidth - 470,
                },
                control,
            ],
        };
    }

    private static Toggle NewToggle(UiText caption) => new Toggle(Theme.Toggle) { Width = 480 }.WithCaption(caption);
}
