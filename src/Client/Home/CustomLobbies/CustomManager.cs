/*
 * Runs the custom lobby page: its four windows, the requests behind them, and the room's life from
 * entry to match. Create or Join ends in Entered, which sets the lobby and opens its room; there a
 * poll fetches the room's state, and LobbyUpdate draws each answer. An answer with a go time swaps
 * the poll for the countdown, whose end asks the server to start. The lobby's number is the shared
 * key: it is set before the room opens, and replies compare it with the one they asked about.
 */
using System.Collections;
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>
/// Custom lobbies: open one under a code with rules of one's own, or join another's by its code, wait in its room, and
/// go into the match together when the admin's countdown ends.
/// </summary>
public sealed partial class CustomManager : HomePage
{
    private const float PollSeconds = 5;
    private const float CodeNoticeSeconds = 0.6f;

    private static readonly UiText Removed = ("custom-removed", "You are no longer in that lobby.");

    private readonly HomeWindow window;
    /// <summary>
    /// Filled by Group while the constructor builds the children. Navigate looks windows up here
    /// without a check, so a new window must be registered before it can be visited.
    /// </summary>
    private readonly Dictionary<CustomWindows, CustomGroup> _shopGroups = [];
    private readonly List<CustomWindows> _navigation = [];
    private readonly Row navigationParent = new()
    {
        Anchor = Anchor.Top,
        Y = -150,
        Spacing = 12,
    };
    private readonly Column playerContainer = new() { Spacing = 10 };
    private readonly Label lobbyTextTitle = new() { Style = Theme.Body with { Size = 30 }, Size = new(900, 150) };
    private readonly Label lobbyTextCode = new()
    {
        Style = Theme.Body with { Size = 32, Color = Theme.Gold },
        Literal = true,
    };
    private readonly Node lobbyAdminContainer;
    private readonly Node lobbyTimerContainer;
    private readonly Label lobbyTimerText = new() { Style = Theme.Number with { Size = 64, Color = Theme.Gold } };
    private readonly SettingsSlider sliderGoTime = new(0, 120)
    {
        Name = "Go time",
        Width = 420,
        ending = "s",
    };
    private readonly ListStatus roomStatus = new();
    private CustomGroup? _groupCurrent;
    /// <summary>
    /// Whole seconds taken from the slider and sent by GoTimeRequest.
    /// </summary>
    private int _goTimeSet;
    private Routine? _createRoutine;
    private Routine? joinRoutine;
    private Routine? poll;
    private Routine? countdown;
    /// <summary>
    /// The name and description last drawn, joined. Null makes the next LobbyUpdate write the title
    /// again.
    /// </summary>
    private string? _lobbyTitle;

    public CustomManager(HomeWindow window)
        : base("CustomContainer", LandscapeArea.Right)
    {
        this.window = window;
        joinCode = Field("Lobby code", ("custom-code-hint", "The lobby's code"));
        inputCode = Field("New code", ("custom-new-code-hint", "A code for others to join by"));
        inputTitle = Field("Title", ("custom-title-hint", "Title"));
        inputDescription = Field("Description", ("custom-description-hint", "Description"));
        buttonJoin = new(Theme.Confirm, ("custom-join", "Join")) { Clicked = Join };
        buttonCreate = new(Theme.Confirm, ("custom-create-lobby", "Create Lobby")) { Clicked = Create };
        buttonGoTime = new(Theme.Confirm, ("custom-go", "Start Countdown")) { Width = 340, Clicked = GoTime };
        buttonLeave = new(Theme.Plain, ("custom-leave", "Leave")) { Clicked = Leave };
        lobbyAdminContainer = HomePanel.SideBySide(sliderGoTime, buttonGoTime);
        lobbyAdminContainer.Anchor = Anchor.Center;
        lobbyTimerContainer = new Column
        {
            Anchor = Anchor.Center,
            Spacing = 0,
            Children = [new UiLabel(("custom-starting", "The match starts in")) { Style = Theme.Line }, lobbyTimerText],
        };
        compendium = new(isCustomDisplay: true, ("custom-rules-editor", "Rules of the New Lobby"));
        compendiumLobby = new(title: ("custom-lobby-rules", "Rules of This Lobby"));
        // The fields, buttons and both compendium windows must exist by now, because the window
        // builders called here put them into their panels.
        Children =
        [
            navigationParent,
            Group(CustomWindows.Home, HomeWindow()),
            Group(CustomWindows.Join, JoinWindow()),
            Group(CustomWindows.Create, CreateWindow()),
            Group(CustomWindows.Lobby, LobbyWindow()),
            compendium,
            compendiumLobby,
        ];

        // Every window starts hidden, and only then is Home shown; the other way round, Init would
        // hide it again. This first visit also puts Home at the start of the breadcrumb path,
        // where it stays.
        foreach (var group in _shopGroups.Values)
            group.Init();
        Navigate(CustomWindows.Home);
        sliderGoTime.Init(value => _goTimeSet = (int)MathF.Round(value, MidpointRounding.ToEven));
        sliderGoTime.SetValue(30);
        RulesInit();
    }

    public static CustomManager? Inst => GameClient.Current.Find<CustomManager>();

    /// <summary>The lobby that the player is in; 0 when none.</summary>
    public int _lobby { get; private set; }

    public CustomWindows Current => _groupCurrent?.navigateWindow ?? CustomWindows.Home;

    /// <summary>The breadcrumb path, the current window last.</summary>
    public IReadOnlyList<CustomWindows> Path => _navigation;

    public CustomLobbyDto? _customLobbyDto { get; private set; }

    public TextField joinCode { get; }
    public TextField inputCode { get; }
    public TextField inputTitle { get; }
    public TextField inputDescription { get; }
    public ButtonSfx buttonJoin { get; }
    public ButtonSfx buttonCreate { get; }
    public ButtonSfx buttonGoTime { get; }
    public ButtonSfx buttonLeave { get; }

    public bool IsPolling => poll is { IsRunning: true };

    public bool IsCountingDown => countdown is { IsRunning: true };

    /// <summary>
    /// Swaps the visible window and rebuilds the breadcrumbs. Entering the room also asks for its
    /// state and starts the poll, so _lobby must be set beforehand; entering Create loads the
    /// working rules into the editor.
    /// </summary>
    public void Navigate(CustomWindows nvg)
    {
        // Each visit takes a fresh code; the last one would only be typed onto.
        if (nvg == CustomWindows.Join && _groupCurrent != _shopGroups[nvg])
            joinCode.Text = "";
        // If the target is already the current window, Show follows Hide on the same group and
        // brings it back.
        _groupCurrent?.Hide();
        _groupCurrent = _shopGroups[nvg];
        _groupCurrent.Show();
        if (nvg == CustomWindows.Lobby)
        {
            // Asked for at once because the poll waits its full interval before its own first
            // request.
            LobbyRequest();
            PollStart();
        }
        if (nvg == CustomWindows.Create)
            EnterCreate();
        // In the room the back buttons and breadcrumbs are put away, which leaves the Leave button
        // as this page's way out.
        foreach (var back in Children.OfType<BackButton>())
            back.Active = nvg != CustomWindows.Lobby;
        navigationParent.Active = nvg != CustomWindows.Lobby;

        // Going to a window already on the path cuts off what follows it: from Home, Create a
        // visit to Home leaves just Home. A window not yet on it is added at the end, so Home then
        // Join gives Home, Join.
        int known = _navigation.IndexOf(nvg);
        if (known >= 0)
            _navigation.RemoveRange(known + 1, _navigation.Count - known - 1);
        else
            _navigation.Add(nvg);
        navigationParent.DestroyChildren();
        foreach (var step in _navigation)
            navigationParent.Add(new NavigationButtonCustom(this, step) { Interactable = step != nvg });
    }

    /// <summary>Back into the room of a lobby that has not started, as after a restart.</summary>
    public void LobbyReconnect(int lobbyId)
    {
        (_lobby, _customLobbyDto, _lobbyTitle) = (lobbyId, null, null);
        // With no answer held yet, this clears the last room's players and shows the loading sign.
        LobbyUpdate();
        // Passing through Home first cuts the path back, so that it reads Home, Lobby whatever was
        // open before.
        Navigate(CustomWindows.Home);
        Navigate(CustomWindows.Lobby);
    }

    public void Create()
    {
        // A second click while the request is under way is ignored, so one press cannot open two
        // lobbies.
        if (_createRoutine is { IsRunning: true })
            return;
        if (inputCode.Text == "")
        {
            Util.Message(new UiText("custom-code-needed", "Please input a code.").ToString(), CodeNoticeSeconds);
            return;
        }
        // The title and description are written into the working rules themselves, as Export does,
        // so they travel with the rules in the request.
        var rules = WorkingRules();
        (rules.lobbyData.name, rules.lobbyData.description) = (inputTitle.Text, inputDescription.Text);
        _createRoutine = Run(
            CreateRequest(
                new()
                {
                    data = rules,
                    code = inputCode.Text,
                    custom = true,
                }
            )
        );
    }

    public void Join()
    {
        if (joinRoutine is not { IsRunning: true })
            joinRoutine = Run(JoinRequest(joinCode.Text));
    }

    public void Kick(int userId) => Run(KickRequest(userId));

    /// <summary>Redraws the room from the last answer.</summary>
    public void LobbyUpdate()
    {
        playerContainer.DestroyChildren();
        if (_customLobbyDto is not { } room)
        {
            roomStatus.ShowLoading();
            return;
        }
        roomStatus.Hide();
        int own = Data.Get.UserInfoDto?.id ?? 0;
        // The player's absence from the list is how a kick is noticed. The method then leaves the
        // room and returns before anything of it is drawn.
        if (!room.people.Exists(person => person.id == own))
        {
            Util.Message(Removed.ToString(), HomeManager.NoticeSeconds);
            LeaveResult();
            return;
        }
        foreach (var person in room.people)
            playerContainer.Add(new LobbyPlayerDisplay(room, person, Kick, own));
        // The first answer with a go time starts the countdown; later ones find it running and
        // only refresh the time it reads. The poll can stop, since the countdown makes requests of
        // its own.
        if (room.lobby.timer is not null && !IsCountingDown)
        {
            countdown = Run(Countdown());
            poll?.Stop();
        }
        lobbyTimerContainer.Active = room.lobby.timer is not null;
        // The admin's slider and start button give way to the countdown once a go time is set, so
        // the two never share their place.
        lobbyAdminContainer.Active = room.lobby.adminId == own && room.lobby.timer is null;

        var title = (room.lobbyData.name ?? "") + (room.lobbyData.description ?? "");
        if (title != _lobbyTitle)
        {
            _lobbyTitle = title;
            // Both texts are escaped because players write them, and they stand here among markup
            // tags.
            lobbyTextTitle.Text =
                "Lobby:\n<wave a=0.12 f=0.7><size=125%>"
                + RichText.Escape(room.lobbyData.name)
                + "</s></wave>\n<size=100%>"
                + RichText.Escape(room.lobbyData.description)
                + "</s>";
        }
        lobbyTextCode.Text = room.lobby.name ?? "";
    }

    /// <summary>The player is out of the room: by leaving, by a kick, or because it is gone.</summary>
    public void LeaveResult()
    {
        // Both routines stop before the lobby is cleared, so neither goes on to poll or start a
        // match for a room that was left. A lobby request still under way is dropped when its
        // answer finds another number in _lobby.
        poll?.Stop();
        countdown?.Stop();
        (_lobby, _customLobbyDto, _lobbyTitle) = (0, null, null);
        playerContainer.DestroyChildren();
        Navigate(CustomWindows.Home);
        window.Home.Loader.Run(window.Home.Loader.GetResourcesRequest());
    }

    protected override void OnCreated() => GameClient.Current.Register(this);

    // Routines end while the page is away; coming back to the room takes its polling up again.
    protected override void OnEnabled()
    {
        if (Current == CustomWindows.Lobby && _lobby != 0)
        {
            LobbyRequest();
            PollStart();
        }
    }

    private static TextField Field(string name, UiText hint) =>
        new TextField(Theme.Field)
        {
            Name = name,
            Width = 640,
            MaxLength = 64,
        }.WithHint(hint);

    private CustomGroup Group(CustomWindows window, Node content)
    {
        var group = new CustomGroup(window) { Children = [content] };
        _shopGroups[window] = group;
        return group;
    }

    private HomePanel HomeWindow()
    {
        var panel = new HomePanel(("custom-lobbies", "Custom Lobbies"), 900) { Y = -60 };
        panel.AddRange(
            HomePanel.Words(
                (
                    "custom-intro",
                    "Play with friends by your own rules. Open a lobby under a code, or join one by the code a friend gives you."
                )
            ),
            HomePanel.SideBySide(
                new ButtonSfx(Theme.Primary, ("custom-join-lobby", "Join a Lobby"))
                {
                    Clicked = () => Navigate(CustomWindows.Join),
                },
                new ButtonSfx(Theme.Primary, ("custom-new-lobby", "New Lobby"))
                {
                    Clicked = () => Navigate(CustomWindows.Create),
                }
            )
        );
        return panel;
    }

    private HomePanel JoinWindow()
    {
        var panel = new HomePanel(("custom-join-lobby", "Join a Lobby"), 900) { Y = -60 };
        joinCode.Submitted = Join;
        panel.AddRange(
            HomePanel.Words(("custom-join-text", "Enter the code of the lobby, exactly as it was given.")),
            joinCode,
            buttonJoin
        );
        return panel;
    }

    private HomePanel LobbyWindow()
    {
        var panel = new HomePanel(("custom-lobby", "Lobby"), 1000) { Y = -70 };
        panel.AddRange(
            lobbyTextTitle,
            HomePanel.SideBySide(new UiLabel(("custom-code", "Code:")) { Style = Theme.Line }, lobbyTextCode),
            new Node
            {
                Size = new(800, 240),
                Children = [new ScrollView(playerContainer, Theme.ScrollBar) { Anchor = Anchor.Fill }, roomStatus],
            },
            // One place for the start and the countdown that replaces it, so that the room keeps its height and its
            // ribbon stays clear of the logo.
            new Node { Size = new(800, 116), Children = [lobbyAdminContainer, lobbyTimerContainer] },
            HomePanel.SideBySide(
                buttonLeave,
                new ButtonSfx(Theme.Primary, ("custom-see-rules", "Rules")) { Clicked = LobbyCompendiumShow }
            )
        );
        // Both stay hidden until the first answer tells whether the player is the admin and
        // whether a go time is set.
        lobbyAdminContainer.Active = lobbyTimerContainer.Active = false;
        return panel;
    }

    private IEnumerator CreateRequest(CreateCustomDto body)
    {
        var request = Backend
            .Post($"/game/custom.php?withBooks=")
            .WithJson(body)
            .Notify(HomeManager.NoticeSeconds)
            .OnStatus(401, "Lobby with this code already exists. Please choose another.");
        yield return request.Send<QueueResultDto>(out var reply);
        if (reply.Ok)
            Entered(reply.Value.lobby);
    }

    /// <summary>
    /// The server's refusals come as status codes, each given its own message here. Only a good
    /// reply goes on to the room; otherwise the player stays in the window and may try again.
    /// </summary>
    private IEnumerator JoinRequest(string code)
    {
        var request = Backend
            .Put($"/game/custom.php?action=join&lobbyCode={code}&withBooks=False")
            .Notify(HomeManager.NoticeSeconds)
            .OnStatus(401, "Lobby full.")
            .OnStatus(402, "Lobby already running.")
            .OnStatus(403, "Lobby is running on different patch.")
            .OnStatus(404, "Lobby not found.");
        yield return request.Send<QueueResultDto>(out var reply);
        if (reply.Ok)
            Entered(reply.Value.lobby);
    }

    private void Entered(int lobby)
    {
        // Set before the navigation below, because the request and the poll that it starts both
        // read this number.
        _lobby = lobby;
        (_customLobbyDto, _lobbyTitle) = (null, null);
        LobbyUpdate();
        Navigate(CustomWindows.Home);
        Navigate(CustomWindows.Lobby);
    }

    private void LobbyRequest() => Run(LobbyRequestEnumerator());

    private IEnumerator LobbyRequestEnumerator()
    {
        // Kept from before the wait, since _lobby may change while the request is out.
        int asked = _lobby;
        var request = Backend.Get($"/game/custom.php?action=lobby&lid={asked}").Notify(HomeManager.NoticeSeconds);
        yield return request.Send<CustomLobbyDto>(out var reply);
        // An answer about a lobby that the player has left since is old news.
        if (!reply.Ok || asked != _lobby || asked == 0)
            yield break;
        _customLobbyDto = reply.Value;
        // The go time is worked out anew from the seconds left and this game's clock, so a clock
        // that differs from the server's does not shift the countdown. With 30 seconds left at
        // 12:00:00 it becomes 12:00:30. This must come before LobbyUpdate, which may start the
        // countdown.
        if (reply.Value.lobby.timer is not null)
            reply.Value.lobby.timer = Now.AddSeconds(reply.Value.lobby.seconds);
        LobbyUpdate();
    }

    private static DateTime Now => GameClient.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Does nothing outside a lobby, while a poll already runs, or during a countdown, so callers
    /// may call it freely without doubling the requests.
    /// </summary>
    private void PollStart()
    {
        if (_lobby != 0 && !IsPolling && !IsCountingDown)
            poll = Run(Poll());
    }

    /// <summary>
    /// Without a go time the count stays at 1 and the loop runs until it is stopped from outside,
    /// by LobbyUpdate or LeaveResult. With one, it ends by itself once the time has passed.
    /// </summary>
    private IEnumerator Poll()
    {
        int remaining = 1;
        while (remaining >= 0)
        {
            yield return Wait.RealSeconds(PollSeconds);
            LobbyRequest();
            remaining = _customLobbyDto?.lobby.timer is { } timer ? SecondsUntil(timer) : 1;
        }
    }

    /// <summary>
    /// Ticks once a second towards the go time and then asks for the start. The remaining time is
    /// read afresh from the latest answer on each turn rather than counted down, so a slow turn or
    /// a changed go time corrects itself.
    /// </summary>
    private IEnumerator Countdown()
    {
        LobbyRequest();
        int remaining = 1;
        while (true)
        {
            var lobby = _customLobbyDto?.lobby;
            // The server can end the wait early by marking the time as over.
            if (lobby?.timerOver == 1)
                break;
            if (lobby?.timer is { } timer)
                remaining = SecondsUntil(timer);
            lobbyTimerText.Text = remaining.ToString(CultureInfo.InvariantCulture) + "s";
            // The room is asked about again whenever the count divides by three, as at 30, 27 and
            // 24, which keeps the go time and the players current while the poll is stopped.
            if (remaining % 3 == 0)
                LobbyRequest();
            yield return Wait.RealSeconds(1);
            // Checked after the wait, so a count of 0 is shown and followed by one more turn; the
            // start is asked for a second after the count first falls below zero.
            if (remaining < 0)
                break;
        }
        // Cleared first: a start that fails at once must find the room free to poll again.
        countdown = null;
        Run(StartRequest());
    }

    /// <summary>
    /// Rounds halves to the even number: 2.5 seconds gives 2 and 3.5 gives 4. The result turns
    /// negative only when the time is more than half a second past, which is what ends the loops
    /// above.
    /// </summary>
    private static int SecondsUntil(DateTime timer) =>
        (int)MathF.Round((float)(timer - Now).TotalSeconds, MidpointRounding.ToEven);

    private IEnumerator GoTimeRequest()
    {
        var request = Backend
            .Put($"/game/custom.php?action=goTime&lid={_lobby}&seconds={_goTimeSet}")
            .Notify(HomeManager.NoticeSeconds);
        yield return request.Send(out var reply);
        // The countdown is not started here. The fresh answer carries the go time, and LobbyUpdate
        // starts it from that, as it does for the other players.
        if (reply.Ok)
            LobbyRequest();
    }

    private void GoTime() => Run(GoTimeRequest());

    // Every player's game asks when its own countdown ends; the server starts the match once.
    private IEnumerator StartRequest()
    {
        int asked = _lobby;
        var request = Backend
            .Put($"/game/custom.php?action=start&lid={asked}")
            .Retried()
            .Notify(HomeManager.NoticeSeconds);
        yield return request.Send<QueueResultDto>(out var reply);
        if (reply.Ok)
        {
            window.Home.Entry.GameFound(reply.Value);
            yield break;
        }
        // A player who has left meanwhile has no room to wait in.
        if (asked != _lobby)
            yield break;
        // The room stays, and the next answer with a go time counts down and asks again.
        Util.Message(
            new UiText("custom-start-failed", "The match could not be started yet. Trying again…").ToString(),
            HomeManager.NoticeSeconds
        );
        // Polling was stopped when the countdown began, so it must be taken up again here for the
        // room to hear of another go time.
        PollStart();
    }

    private IEnumerator KickRequest(int userId)
    {
        var request = Backend
            .Delete($"/game/custom.php?action=kick&uid={userId}&lid={_lobby}")
            .Notify(HomeManager.NoticeSeconds);
        yield return request.Send(out var reply);
        if (reply.Ok && _customLobbyDto is { } room)
        {
            // The player is taken out of the answer in hand, so the list changes without waiting
            // for the next poll. An answer that came meanwhile may have dropped them already, and
            // then the index is -1 and nothing is removed.
            if (room.people.FindIndex(person => person.id == userId) is var index and >= 0)
                room.people.RemoveAt(index);
            LobbyUpdate();
        }
    }

    private void Leave() => Run(LeaveRequest());

    private IEnumerator LeaveRequest()
    {
        var request = Backend.Delete($"/game/custom.php?action=leave&lid={_lobby}").Notify(HomeManager.NoticeSeconds);
        yield return request.Send(out var reply);
        // The room is left only once the server agrees; after a failed request the player is still
        // in it and polling goes on.
        if (reply.Ok)
            LeaveResult();
    }
}
