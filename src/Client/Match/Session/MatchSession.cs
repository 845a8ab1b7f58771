namespace Duskmoot.Client;

/// <summary>
/// One match as the client plays it, without any drawing: the player's seat and the collaborators that keep it in
/// step with the server. <see cref="MatchSetUp" /> makes it, and all its routines end with the scene.
/// </summary>
public sealed class MatchSession : Node
{
    internal const float NoticeSeconds = 1.8f;

    private const float FaultSeconds = 3;
    private const string PreviewEntranceKey = "previewEntrance";

    private MatchControls shownControls;

    internal MatchSession(QueueResultDto ticket, GameManager seat)
    {
        (LobbyId, Seat) = (ticket.lobby, seat);
        (IsSpectating, IsTutorial) = (ticket.spectateUid != -1, ticket.tutorial);
        Heroes = new(this);
        Timer = new(this, ticket.timer);
        Ready = new(this);
        Uploads = new(this);
        Brawl = new(this);
        People = new(this);
        Ending = new(this);
        Spectate = new(this);
        Streamer = new(this);
        Tests = new(this);
        seat.KeepsTranscript = true;
        seat.PreviewEntrance = Settings.GetFlag(PreviewEntranceKey, true);
        GameClient.Current.Register(this);
    }

    /// <summary>The session of the match scene; null elsewhere, and while the match is being loaded.</summary>
    public static MatchSession? Inst => GameClient.Current.Find<MatchSession>();

    /// <summary>The developer's test runner plays in a lobby of its own.</summary>
    public int LobbyId { get; internal set; }

    /// <summary>Player actions are called on it directly. Its board is replaced at times, so never keep that.</summary>
    public GameManager Seat { get; }

    public HeroSelection Heroes { get; }

    public MatchTimer Timer { get; }

    public Readiness Ready { get; }

    public ActionUploads Uploads { get; }

    public BrawlFlow Brawl { get; }

    public MatchPeople People { get; }

    public MatchEnding Ending { get; }

    /// <summary>The script of the guided tutorial; null in every other match.</summary>
    public TutorialNew? Tutorial => Seat.Outlets.Tutorial as TutorialNew;

    /// <summary>The recording of this match for spectators.</summary>
    public SpectateRecorder Spectate { get; }

    /// <summary>The developer's runner of prepared cases.</summary>
    public TestRunner Tests { get; }

    /// <summary>The feed of the streaming overlay.</summary>
    public StreamerFeed Streamer { get; }

    /// <summary>Whether this client only watches another player, whose board is then the seat's.</summary>
    public bool IsSpectating { get; }

    public bool IsTutorial { get; }

    /// <summary>From the request for a brawl until the shop opens again.</summary>
    public bool InBrawl => Seat.phase != SeatPhase.Recruit;

    /// <summary>0 while the first heroes are chosen.</summary>
    public int Round => Seat.data.lobby.round;

    public bool IsRealtime => Seat.data.lobby.IsRealtime;

    /// <summary>Whether the board has been set up for play.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Whether the match is over for this player, or a surrender is on its way.</summary>
    public bool IsFinished => Seat.finished;

    /// <summary>
    /// Whether a view may start an action. The seat alone would allow one while the shop is still fading in.
    /// </summary>
    public bool ActionsPermitted => !Brawl.IsActive && Seat.ActionsPermitted();

    public MatchControls Controls => new(Ready.IsOffered, Ending.CanSurrender, Ending.CanFinish);

    /// <summary>The lobby's title and description, as rich text.</summary>
    public string LobbyInfo =>
        $"Lobby Title: <b><wave a=0.12 f=0.7>{RichText.Escape(Seat.data.lobbyData.name ?? "")}</wave></b>\n"
        + $"Description: {RichText.Escape(Seat.data.lobbyData.description ?? "")}";

    /// <summary>Whether the cards' stats include entrances. Setting it stores it and redraws them.</summary>
    public bool PreviewEntrance
    {
        get => Seat.PreviewEntrance;
        set
        {
            Settings.SetFlag(PreviewEntranceKey, value);
            Seat.PreviewEntrance = value;
            if (IsInit)
                RunAfter(0.1f, Seat.CharactersBoardSetStats);
        }
    }

    internal LobbyRequests Lobby => new(LobbyId);

    internal MatchViews Views { get; private set; } = new();

    internal void Begin(MatchViews views)
    {
        Views = views;
        Seat.Outlets = Seat.Outlets with { View = views.Recruit, Visuals = views.Visuals, Actions = Uploads };
        Tutorial?.Surrender = Ending.Surrender;
        if (Round > 0)
            GameStart();
        if (Seat.board.placing is not null)
        {
            Ending.ShowFinishScreen(overOnEntry: true);
            return;
        }
        if (Round == 0)
            Heroes.Begin();
        if (IsRealtime)
        {
            Timer.Begin();
            Spectate.Begin();
        }
        AudioManager.Sfx("game-start");
    }

    internal void GameStart()
    {
        // The match can start between the two fetches: the board then has its hero's effects and first shop already.
        if (Round == 0 && Seat.board.heroSpecific.ContainsKey("init"))
            Seat.data.lobby.round = 1;
        Views.Session?.GameStarting();
        Seat.GameStart();
        IsInit = true;
        Views.Session?.RoundChanged();
        People.Fetch();
        Data.StreamerPrintDescriptions();
    }

    /// <summary>Puts another board in the own one's place, and redraws the match from it.</summary>
    /// <param name="newTreasureSlots">
    /// Whether the treasure slots are built anew for the board, which may have another number of them: a spectator's
    /// redraw and a developer's test case do this, while the server's correction only fills those there are.
    /// </param>
    internal void ReplaceBoard(BoardDto board, bool newTreasureSlots = false)
    {
        Views.Session?.BoardReplacing();
        board.uid = Seat.playerUid;
        Seat.AdoptBoard(board);
        if (newTreasureSlots)
        {
            using (Seat.Enter())
                Views.Recruit?.Treasures.TreasureSpacesSpawn();
        }
        Spectate.BoardKeyframe();
        Heroes.ForgetMark();
        People.Refresh();
        Views.Session?.BoardReplaced();
        if (board.placing is null)
            return;
        Brawl.Abandon();
        Ending.ShowFinishScreen();
    }

    /// <summary>A server that has broken down cannot be played on. Home offers the way back into the match.</summary>
    internal void LeaveIfServerFailed(Reply reply)
    {
        if (reply.Status == 500)
            RunAfter(1, () => GameClient.Current.LoadScene(GameScene.Home));
    }

    /// <summary>Logs a fault that the match survives, and tells the player of it and where it was thrown.</summary>
    internal void Report(Exception fault)
    {
        Stage.Report(fault);
        Util.Message($"Error: {fault.Message} {Util.FramesOf(fault)}", FaultSeconds);
    }

    // The controls follow from the state, so that no way out of a failure can forget to give a button back.
    protected override void LateUpdate()
    {
        if (shownControls == Controls)
            return;
        shownControls = Controls;
        Views.Session?.ControlsChanged();
    }
}
