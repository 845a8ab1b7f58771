namespace Duskmoot.Client;

/// <summary>
/// The tournaments page: the list of tournaments, the loading of one, and its detail with the status, the way in and
/// out, the standings, the rules, the rewards and the presence check. A joined tournament's timer leads the player into
/// each round's match.
/// </summary>
public sealed partial class TournamentManager : HomePage
{
    private readonly HomeWindow window;
    private readonly RedeemWindow redeemWindow = new(("tourney-granted", "The tournament has brought you"));

    public TournamentManager(HomeWindow window)
        : base("TourneyContainer", LandscapeArea.Sky)
    {
        this.window = window;
        (homeGroup, loadingGroup, tourneyGroup) = (ListView(), LoadingView(), DetailView());
        this.FollowLanguage(TournamentUpdate);
        Children =
        [
            homeGroup,
            loadingGroup,
            tourneyGroup,
            adminContainer,
            rulesBgContainer,
            rewardsBgContainer,
            lobbyBgContainer,
            redeemWindow,
        ];
        foreach (var node in (ReadOnlySpan<Node>)[clickButton, clickFunParent, hereButton, secondsText])
            node.Active = false;
        (clickFunText.Text, clickFunText.Color) = ("", SkiaSharp.SKColors.White);
    }

    /// <summary>
    /// Adds the page to the window, ready to open the tournament that the player is found in, and gives the button
    /// that leads to it.
    /// </summary>
    public static ButtonSfx AddTo(HomeWindow window)
    {
        var page = new TournamentManager(window);
        var show = window.AddPage(page);
        window.InLobbyCheck.TournamentJoined += tid =>
        {
            show();
            page.GetTournamentFunc(tid);
        };
        return new ButtonSfx(Theme.Primary, ("tournaments", "Tournaments")) { Clicked = show };
    }

    private enum View
    {
        List,
        Loading,
        Tournament,
    }

    /// <summary>Opens a tournament: the list makes way for the loading, and that for the tournament.</summary>
    public void GetTournamentFunc(int tid)
    {
        asked = tid;
        loadingStatus.ShowLoading();
        ShowView(View.Loading);
        Run(GetTournament(tid));
    }

    public void GetTournamentListFunc()
    {
        if (listContainer.Children.Count == 0)
            listStatus.ShowLoading();
        Run(GetTournamentList());
    }

    protected override void OnEnabled()
    {
        foreach (var view in (ReadOnlySpan<UiWindow>)[homeGroup, loadingGroup, tourneyGroup])
            view.Active = false;
        // Hiding the page stopped whatever was under way.
        (asked, joining) = (null, null);
        ShowView(View.List);
        GetTournamentListFunc();
        var lobby = Data.lobbyDto;
        Log.Info($"Tournaments shown; last lobby {lobby?.id.ToString() ?? "none"}, tournament {lobby?.tid}");
        if (lobby is { tid: not null })
            Run(BackRequest(lobby.id));
    }

    private void BackToList()
    {
        asked = null;
        ShowView(View.List);
        if (_timerRoutine is { IsRunning: true } && _tournament is { joined: false })
        {
            _timerRoutine.Stop();
            _timerRoutine = null;
        }
    }

    // Only a change of view moves the views; a redraw never does, so none can leave the page blank.
    private void ShowView(View view)
    {
        Toggle(homeGroup, view == View.List);
        Toggle(loadingGroup, view == View.Loading);
        Toggle(tourneyGroup, view == View.Tournament);
        adminContainer.Active = IsAdministrator && view == View.Tournament;
    }

    private static void Toggle(UiWindow view, bool open)
    {
        if (open && !(view.IsOpen && view.Active))
            view.Open();
        else if (!open && view.IsOpen && view.Active)
            view.Close();
    }
}
