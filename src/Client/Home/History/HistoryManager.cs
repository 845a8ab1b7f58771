/*
 * Fetches the match history from the backend and shows one page of it as a column of boards.
 * Opening the page and using the navigator both lead to LoadPage, which draws a page already in
 * _pages or else runs PageRequest, which stores the reply and calls Display. Display draws _page,
 * the page wanted now, whichever page the reply was for.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>The player's past matches, a page at a time, each as its final board. Pages are kept while Home lasts.</summary>
public sealed class HistoryManager : HomePage
{
    /// <summary>
    /// Keyed by page, from 0. An entry is not dropped or asked for again, so a later match shows
    /// only in a new HistoryManager.
    /// </summary>
    private readonly Dictionary<int, List<HistoryBoard>> _pages = [];
    private readonly ListStatus status = new();
    private readonly Column historyContainer = new() { Anchor = Anchor.TopEdge, Spacing = 16 };
    private readonly ScrollView scroll;
    private readonly PageNavigator navigator;
    private int _page;
    private int _pageCount;

    public HistoryManager()
        : base("HistoryContainer", LandscapeArea.Right)
    {
        GameClient.Current.Register(this);
        navigator = new(() => _pageCount, GoTo) { Anchor = Anchor.Bottom, Y = 34 };
        scroll = new(historyContainer, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(0, 0, 0, 112) };
        var panel = new Panel(PanelArt.Plum)
        {
            Anchor = Anchor.Fill,
            Margin = new(120, 180, 120, 150),
            Children =
            [
                new Ribbon(("history-title", "Match History")) { Anchor = Anchor.Top, Y = 34 },
                new Node
                {
                    Anchor = Anchor.Fill,
                    Margin = Dialog.Padding,
                    Children = [scroll, status, navigator],
                },
            ],
        };
        Children = [panel];
    }

    public static HistoryManager? inst => GameClient.Current.Find<HistoryManager>();

    /// <summary>Shows the page last viewed, asking for it if it is not at hand.</summary>
    protected override void OnEnabled() => LoadPage();

    private void GoTo(int page)
    {
        _page = page;
        LoadPage();
    }

    private void LoadPage()
    {
        if (_pages.ContainsKey(_page))
            Display();
        else
            Run(PageRequest(_page));
    }

    private IEnumerator PageRequest(int page)
    {
        // While boards are on screen they stay there until the new page arrives, with no loading
        // notice over them.
        if (!_pages.ContainsKey(_page) && historyContainer.Children.Count == 0)
            status.ShowLoading();
        var request = Backend.Get($"/game/shop.php?action=history&page={page}");
        yield return request.Send<HistoryDto>(out var reply);
        if (!reply.Ok)
        {
            // After a failure the navigator still stands at the page last displayed, so pressing
            // Next again asks for the same page.
            Tell(reply);
            if (historyContainer.Children.Count == 0)
                status.ShowFailure(LoadPage);
            yield break;
        }
        if (reply.Value.pageCount is { } count)
            _pageCount = count;
        // Stored under the page asked for, since _page may have moved on. If page 1 arrives when 2
        // is wanted, it is kept for later, and Display leaves the old boards up until 2 comes.
        _pages[page] = reply.Value.boards;
        Display();
    }

    // Only a server out of reach or broken, or an answer of nothing, is worth a word; other refusals pass quietly.
    private static void Tell(Reply reply)
    {
        string? notice =
            reply.Status == 0 ? Backend.CannotConnect
            : reply.Status == 500 ? Backend.ServerError
            : reply.IsUnreadable && reply.IsEmpty ? new UiText("history-failed", "Loading History failed").ToString()
            : null;
        if (notice is not null)
            Util.Message(notice, HomeManager.NoticeSeconds);
    }

    private void Display()
    {
        // Comes before the check, so that a new page count shows even if the wanted boards are not
        // here yet.
        navigator.Show(_page);
        if (!_pages.TryGetValue(_page, out var boards))
            return;
        historyContainer.DestroyChildren();
        scroll.Offset = 0;
        foreach (var board in boards)
            historyContainer.Add(new HistoryBoardDisplay()).Init(board);
        if (boards.Count == 0)
            status.ShowEmpty(("history-empty", "No matches yet. Play one, and it will be here."), "scroll-unfurled");
        else
            status.Hide();
    }
}
