/*
 * Shows one page of one kind of match, chosen by the shared fields _async, _chaos and _page.
 * OnEnabled, SetSort and GoTo change these and call LoadPage, which draws a cached page through
 * Display or starts PageRequest. That routine files the answer in the cache and then calls Display
 * too, so rows are only ever built from cached pages. The switch for games and placings works
 * apart from this: StatsShow applies it to headers and rows and stores it.
 */
using System.Collections;
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>
/// The players ranked by rating in one of four kinds of match, a page at a time, with the page that the player is on.
/// Each kind keeps its pages while Home lasts.
/// </summary>
public sealed class LeaderboardManager : HomePage
{
    private const string StatsKey = "leaderboard-stats";

    /// <summary>
    /// The four inner dictionaries exist from the start because Cache and PageRequest index by kind
    /// without a check. Another pair of values would throw.
    /// </summary>
    private readonly Dictionary<(int Async, int Chaos), Dictionary<int, LeaderboardDto>> caches = new()
    {
        [(0, 0)] = [],
        [(1, 0)] = [],
        [(0, 1)] = [],
        [(1, 1)] = [],
    };
    /// <summary>
    /// The player's own rank in each kind, counted from 1. A kind without an entry reads as 0 in
    /// Display.
    /// </summary>
    private readonly Dictionary<(int Async, int Chaos), int> positions = [];
    private readonly List<LeaderboardDisplay> _displays = [];
    private readonly Column userContainer = new() { Anchor = Anchor.TopEdge, Spacing = 8 };
    private readonly ScrollView scroll;
    private readonly ListStatus status = new();
    private readonly PageNavigator navigator;
    private readonly Dictionary<(int, int), ButtonSfx> modeButtons = [];
    private readonly List<Label> statsHeaders = [];
    private readonly Label selfPageNumberText = new() { Style = Theme.Line };
    private readonly Toggle statsToggle;
    /// <summary>
    /// The page request under way, or null. LoadPage stops it before starting another.
    /// </summary>
    private Routine? request;
    private int _async;
    private int _chaos;
    /// <summary>
    /// Counted from 0, as the server is asked for it.
    /// </summary>
    private int _page;
    private int _pageCount;
    /// <summary>
    /// One size serves all kinds of match. It is 0 until an answer with a page count has come.
    /// </summary>
    private int _pageSize;
    private bool _statsShow;

    public LeaderboardManager()
        : base("LeaderboardContainer", LandscapeArea.Right)
    {
        // The navigator gets a function rather than a number, so it can read the count as it
        // stands after later answers.
        navigator = new(() => _pageCount, GoTo) { Anchor = Anchor.Bottom, Y = 34 };
        // Below the column names, which end 150 from the top, so that no scrolled row shows through them.
        scroll = new(userContainer, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(0, 158, 0, 112) };
        statsToggle = new Toggle(Theme.Toggle)
        {
            Name = "Show games",
            Width = 300,
            Changed = StatsShow,
        };
        // Each Header call also enters its two optional labels in statsHeaders, so this must run
        // before StatsShow at the end of the constructor.
        var header = new Row
        {
            Anchor = Anchor.TopRight,
            Position = new(-20, -82),
            Children =
            [
                Header(("leaderboard-live", "Live")),
                Header(("leaderboard-async", "Untimed")),
                Header(("leaderboard-chaos", "Chaos")),
                Header(("leaderboard-chaos-async", "Chaos untimed")),
            ],
        };
        var modes = new Row
        {
            Anchor = Anchor.TopLeft,
            Spacing = 10,
            Children =
            [
                ModeButton(0, 0, ("leaderboard-live", "Live")),
                ModeButton(1, 0, ("leaderboard-async", "Untimed")),
                ModeButton(0, 1, ("leaderboard-chaos", "Chaos")),
                ModeButton(1, 1, ("leaderboard-chaos-async", "Chaos untimed")),
            ],
        };
        var tools = new Row
        {
            Anchor = Anchor.TopRight,
            Spacing = 30,
            Children = [selfPageNumberText, statsToggle.WithCaption(("leaderboard-stats", "Games and placings"))],
        };
        Children =
        [
            new Panel(PanelArt.Plum)
            {
                Anchor = Anchor.Fill,
                Margin = new(120, 180, 120, 150),
                Children =
                [
                    new Ribbon(("leaderboard", "Leaderboard")) { Anchor = Anchor.Top, Y = 34 },
                    new Node
                    {
                        Anchor = Anchor.Fill,
                        Margin = Dialog.Padding,
                        Children = [modes, tools, header, scroll, status, navigator],
                    },
                ],
            },
        ];
        _statsShow = Settings.Store.GetInt(StatsKey, 0) == 1;
        statsToggle.IsOn = _statsShow;
        // Brings the column headers into the stored state. There are no rows yet; later ones read
        // _statsShow in Display.
        StatsShow(_statsShow);
    }

    /// <summary>Asks for a kind of match from its first page.</summary>
    public void SetSort(int async, int chaos)
    {
        (_async, _chaos, _page) = (async, chaos, 0);
        MarkersUpdate();
        LoadPage();
    }

    // The live or the untimed board, as the player last chose to play.
    protected override void OnEnabled()
    {
        // The setting is 1 for live and the field is 0 for live, hence the subtraction. Without a
        // stored choice the live board opens; _chaos and _page keep their values.
        _async = 1 - Settings.Store.GetInt("realtime", 1);
        MarkersUpdate();
        LoadPage();
    }

    private Dictionary<int, LeaderboardDto> Cache => caches[(_async, _chaos)];

    // A kind's name over its rating, and over the optional columns their names, each as wide as its column below.
    private Column Header(UiText kind)
    {
        // The same two labels go into statsHeaders and into the row below, which is how StatsShow
        // reaches them.
        var games = ColumnName(("leaderboard-games", "Games"), 80);
        var placing = ColumnName(("leaderboard-placing", "Avg."), 80);
        statsHeaders.AddRange(games, placing);
        return new()
        {
            Width = LeaderboardDisplay.ColumnWidth,
            Children =
            [
                new UiLabel(kind) { Style = Theme.Subheading with { Size = 24 }, Anchor = Anchor.FillWidth },
                new Row { Spacing = 8, Children = [ColumnName(("leaderboard-rating", "Rating"), 100), games, placing] },
            ],
        };
    }

    private static UiLabel ColumnName(UiText name, float width) =>
        new(name) { Style = Theme.Note with { Size = 24, MinSize = 18 }, Width = width };

    /// <summary>
    /// Registers the button under its kind as it creates it, so that MarkersUpdate can find the one
    /// to mark.
    /// </summary>
    private ButtonSfx ModeButton(int async, int chaos, UiText text) =>
        modeButtons[(async, chaos)] = new(Theme.Tab, text) { Clicked = () => SetSort(async, chaos) };

    private void MarkersUpdate()
    {
        foreach (var ((async, chaos), button) in modeButtons)
        {
            button.Style = (async, chaos) == (_async, _chaos) ? Theme.ChosenTab : Theme.Tab;
            button.InvalidateLayout();
        }
    }

    private void GoTo(int page)
    {
        _page = page;
        LoadPage();
    }

    private void LoadPage()
    {
        // A cached page needs no request. One still running is left to finish: its answer is filed
        // under its own kind and page, and Display then draws whatever is chosen by that time.
        if (Cache.ContainsKey(_page))
        {
            Display();
            return;
        }
        status.ShowLoading();
        // Hides the old rows while loading; Display makes the container active again.
        userContainer.Active = false;
        request?.Stop();
        request = Run(PageRequest(_page, (_async, _chaos)));
    }

    /// <summary>
    /// Page and kind come as arguments because the player may choose others while the request runs,
    /// and the answer must be filed under what was asked.
    /// </summary>
    private IEnumerator PageRequest(int page, (int Async, int Chaos) mode)
    {
        var send = Backend
            .Get($"/game/shop.php?action=leaderboard&page={page}&async={mode.Async}&chaos={mode.Chaos}")
            .Notify(HomeManager.NoticeSeconds);
        yield return send.Send<LeaderboardDto>(out var reply);
        request = null;
        if (!reply.Ok)
        {
            // A failure is shown only if the player still waits for this page. Trying again calls
            // LoadPage, which takes the choice of that moment.
            if (mode == (_async, _chaos) && page == _page)
                status.ShowFailure(LoadPage);
            yield break;
        }
        var answer = reply.Value;
        caches[mode][page] = answer;
        // With 5 pages, pages 0 to 3 set the size, and page 4 does so only if no size is known
        // yet.
        if (answer.pageCount is { } count)
        {
            _pageCount = count;
            // Only a page before the last is surely full.
            if (page < count - 1 || _pageSize == 0)
                _pageSize = answer.users.Count;
        }
        // An answer without a position leaves the rank learnt earlier in place.
        if (answer.position is { } position)
            positions[mode] = position;
        Display();
    }

    private void Display()
    {
        // The count of pages follows the list shown, so that a kind of match without any leaves another's within reach.
        if (Cache.TryGetValue(_page, out var shown) && shown.pageCount is { } count)
            _pageCount = count;
        // With 50 to a page, rank 50 gives 49 / 50 + 1 = 1 and rank 51 gives 50 / 50 + 1 = 2.
        // Without a rank or a size, page 1 is named.
        int own = positions.GetValueOrDefault((_async, _chaos));
        var ownPage = (own > 0 && _pageSize > 0 ? (own - 1) / _pageSize + 1 : 1).ToString(CultureInfo.InvariantCulture);
        selfPageNumberText.TranslateWith(() =>
            new UiText("leaderboard-own-page", "Your page:").ToString() + " " + ownPage
        );
        // Comes before the early return, so the navigator follows the choice even when the chosen
        // page is not cached yet.
        navigator.Show(_page);
        if (!Cache.TryGetValue(_page, out var answer))
            return;
        userContainer.DestroyChildren();
        // Emptied together with the container, or StatsShow would go on changing destroyed rows.
        _displays.Clear();
        scroll.Offset = 0;
        userContainer.Active = true;
        // Ranks follow from the size of a full page, which a short last page leaves alone.
        int first = _page * _pageSize + 1;
        // The index starts at 0, so with 50 to a page the top row of page 2 gets rank 2 * 50 + 1 =
        // 101.
        foreach (var (index, user) in answer.users.Index())
        {
            var row = userContainer.Add(new LeaderboardDisplay());
            row.Init(first + index, user);
            row.ShowStats(_statsShow);
            _displays.Add(row);
        }
        if (answer.users.Count == 0)
            status.ShowEmpty(("leaderboard-empty", "Nobody is ranked here yet."), "podium-winner");
        else
            status.Hide();
    }

    private void StatsShow(bool show)
    {
        _statsShow = show;
        foreach (var label in statsHeaders)
            label.Active = show;
        foreach (var row in _displays)
            row.ShowStats(show);
        // Stored as 1 or 0, since the constructor takes only 1 as shown.
        Settings.SetInt(StatsKey, show ? 1 : 0);
    }
}
