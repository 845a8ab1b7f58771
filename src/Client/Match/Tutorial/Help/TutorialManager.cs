using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// The help of an ordinary match: a few pages shown one after another. A corner of the screen offers them when the
/// pointer rests there, and a device that has never been shown any help opens them by itself.
/// </summary>
public sealed class TutorialManager : Node
{
    // Also the guided tutorial's stage; either one means that help has been had.
    private const string SeenKey = TutorialNew.StageKey;
    private const float HideSeconds = 0.4f;
    private const float ShowSeconds = 0.25f;

    private readonly MatchScreen screen;
    private readonly List<TutorialWindow> _tutorialWindows;
    private bool _show;
    private int _index;
    private TutorialWindow? _current;
    private Routine? pendingHide;
    private bool wasInBrawl;

    public TutorialManager(MatchScreen screen)
    {
        this.screen = screen;
        Anchor = Anchor.Fill;
        GameClient.Current.Register(this);
        buttonStart = new(Theme.Primary.Small, ("help-start", "How to Play")) { Anchor = Anchor.Right, Width = 200 };
        groupStart = new()
        {
            Anchor = Anchor.TopLeft,
            Position = new(26, -84),
            Size = new(290, 72),
            HoverChanged = PointerOver,
            Children =
            [
                new Picture(IconArt.Figure("help", "lilac", 64))
                {
                    Anchor = Anchor.Left,
                    X = 8,
                    Size = new(52),
                    Alpha = 0.55f,
                },
                buttonStart,
            ],
        };
        group = new() { Anchor = Anchor.Fill, Layer = Theme.Layers.Picker + 100 };
        Children = [groupStart, group];
        _tutorialWindows = [.. Pages().OrderBy(window => window.Name, StringComparer.Ordinal)];
        group.AddRange(_tutorialWindows);
    }

    public static TutorialManager? inst => GameClient.Current.Find<TutorialManager>();

    /// <summary>The corner that offers the help.</summary>
    public Node groupStart { get; }

    public ButtonSfx buttonStart { get; }

    /// <summary>The layer of the pages.</summary>
    public Node group { get; }

    public IReadOnlyList<TutorialWindow> Windows => _tutorialWindows;

    /// <summary>The page on show; null while the help is closed.</summary>
    public TutorialWindow? Current => _show ? _current : null;

    public void ShowUpdate(bool show)
    {
        pendingHide?.Stop();
        if (show)
            group.Active = true;
        else
            pendingHide = RunAfter(HideSeconds, () => group.Active = false);
        buttonStart.Interactable = show;
        buttonStart.StopTweens();
        buttonStart.FadeTo(show ? 1 : 0, show ? ShowSeconds : HideSeconds);
    }

    public void StartTutorial()
    {
        (_show, _index) = (true, -1);
        Continue();
        buttonStart.StopTweens();
        buttonStart.Alpha = 0;
    }

    public void Continue()
    {
        if (_index + 1 < _tutorialWindows.Count)
        {
            _current?.Hide();
            _current = _tutorialWindows[++_index];
            // The page about the fight waits for one, unless there is no later page to wait for.
            if (_index == 1)
                _current.buttonContinue.Active = false;
            _current.Show();
        }
        else
            Close();
        MarkSeen();
    }

    public void Close()
    {
        _show = false;
        buttonStart.Alpha = 1;
        _current?.Hide();
        MarkSeen();
    }

    protected override void OnStarted()
    {
        group.Active = false;
        (buttonStart.Interactable, buttonStart.Alpha) = (false, 0);
        foreach (var window in _tutorialWindows)
        {
            window.buttonContinue.Clicked = Continue;
            window.buttonClose.Clicked = Close;
            window.group.Alpha = 0;
            window.Active = false;
            window.Hide();
        }
        buttonStart.Clicked = StartTutorial;
        if (Settings.Store.HasKey(SeenKey))
            return;
        ShowUpdate(true);
        StartTutorial();
    }

    // The second page explains the fight; once one has begun, it may lead on. In a fight the corner belongs to the
    // opponent's name plate, which the help's hover would otherwise lie over; the pages stay in use. The plate slides
    // out of the corner only as the camera comes back, so the corner returns once the camera rests over the shop.
    protected override void LateUpdate()
    {
        bool inBrawl = screen.InBrawl;
        if (inBrawl && !wasInBrawl && _show && _index == 1)
            _current?.buttonContinue.Active = true;
        wasInBrawl = inBrawl;
        bool offered = !inBrawl && (groupStart.Active || screen.Stage.Camera.Position == Vector2.Zero);
        if (offered != groupStart.Active)
            groupStart.Active = offered;
    }

    private void PointerOver(bool over)
    {
        if (_show)
            return;
        if (over)
            AudioManager.Sfx("help-show");
        ShowUpdate(over);
    }

    // A guided tutorial's stored stage must survive, as a restart resumes at it.
    private static void MarkSeen()
    {
        if (!Settings.Store.HasKey(SeenKey))
            Settings.SetInt(SeenKey, 1);
    }

    private static IEnumerable<TutorialWindow> Pages() =>
        [
            new(
                "help-1",
                "shop",
                ("help-market-title", "The Market"),
                (
                    "help-market",
                    "Drag characters from the market onto your rows to recruit them. Every round brings more gold. <b>Roll</b> for new offers, or <b>lock</b> those you want to keep."
                )
            ),
            new(
                "help-2",
                "crossed-swords",
                ("help-fight-title", "The Fight"),
                (
                    "help-fight",
                    "When your band is ready, press <b>Ready</b>. The fight plays by itself: the front row shields the back row, and the losing hero takes damage."
                )
            ),
            new(
                "help-3",
                "two-coins",
                ("help-triple-title", "Three of a Kind"),
                (
                    "help-triple",
                    "Three copies of a character merge into a golden one, twice as strong. Each merge earns a <b>treasure</b>: pick the one that suits your band."
                )
            ),
            new(
                "help-4",
                "magic-potion",
                ("help-spells-title", "Spells and Items"),
                (
                    "help-spells",
                    "Drag a <b>spell</b> onto the character it is for, or pull one without a target out of the market. An <b>item</b> is worn by the character you drop it on."
                )
            ),
            new(
                "help-5",
                "crown",
                ("help-win-title", "Winning"),
                (
                    "help-win",
                    "Your hero grows with every round, and so does the market. Keep your hero's health above zero: the last hero standing wins."
                )
            ),
        ];
}
