using System.Collections;
using System.Globalization;
using static System.FormattableString;

namespace Duskmoot.Client;

/// <summary>
/// Watches another player's match: fetches the recordings that the player uploads, puts each one's board in place and
/// replays its records on the recorded timer. The match's own routines run on the watched board, without uploads.
/// </summary>
public sealed partial class SpectateManager : Node
{
    private const float FirstRetrySeconds = 10;
    private const float RetrySeconds = 5;
    private const float WaitSeconds = 3;
    private const int LeastPollSeconds = 10;
    private const int ExpectedLateSeconds = 15;

    private static readonly string[] MapKeys =
    [
        "characters",
        "spells",
        "items",
        "custom",
        "persist",
        "familiars",
        "items",
        "charactersHand",
        "combatSpellWeights",
        "heroSpecific",
        "stars",
        "opponentBoards",
        "pString",
    ];

    private readonly Queue<SpectateReceiveDto> _spectateReceived = new();
    private bool _spectate;
    private int _spectateUid = -1;
    private int _spectateLid = 30;
    private DateTime _spectateTimeLast;
    private DateTime _lastReceiveTime;
    private MatchSession? session;

    public SpectateManager()
    {
        GameClient.Current.Register(this);
        _lastReceiveTime = Now;
    }

    public static SpectateManager? Inst => GameClient.Current.Find<SpectateManager>();

    /// <summary>Whether this client only watches another player's match.</summary>
    public static bool Spectating => Inst?._spectate ?? false;

    /// <summary>By round, the fights that the watched player was given; the viewer's brawl takes them from here.</summary>
    public Dictionary<int, BrawlRequestDto> SpectateFightBoards { get; } = [];

    /// <summary>The board of the first recording, once the first fetch has found one.</summary>
    public SpectateSendDto? FirstUpload { get; private set; }

    /// <summary>The watched player; -1 until one is chosen.</summary>
    public int SpectateUid => _spectateUid;

    /// <summary>What the viewer's status lines show.</summary>
    public string debugText { get; private set; } = "";

    public string debugText2 { get; private set; } = "";

    private static DateTime Now => GameClient.Current.Clock.GetUtcNow().UtcDateTime;

    private GameManager? Seat => session?.Seat;

    /// <summary>Waits in 1 s steps for the watched player's fight of the round.</summary>
    public static IEnumerator AwaitFight(int round, Action<BrawlRequestDto> found)
    {
        BrawlRequestDto? fight = null;
        SpectateManager? manager;
        while ((manager = Inst) is null || !manager.SpectateFightBoards.TryGetValue(round + 1, out fight))
            yield return Wait.RealSeconds(1);
        Log.Info($"Spectate at round {round} with {Json.Write(manager.SpectateFightBoards.Keys.ToList())}");
        found(fight);
    }

    public void Init(QueueResultDto queue)
    {
        (_spectateLid, _spectateUid) = (queue.lobby, queue.spectateUid);
        _spectate = _spectateUid != -1;
        Active = _spectate;
    }

    /// <summary>Starts following once the match has been set up on the first recording's board.</summary>
    internal void Attach(MatchSession match)
    {
        session = match;
        match.Timer.MoveDeadline(100_000);
        Run(SpectateGetEnumerator());
        Run(SpectateEnumerator());
        MatchScreen.Inst?.Hud.Add(new SpectatorHud(this));
    }

    /// <summary>Redraws everything from the board, which mends any view that has drifted from it.</summary>
    public void ResetBoard()
    {
        // A redraw takes up the board's seed, which has stood still while the replay rolled on.
        if (session is { } match)
            match.Seat.board.shopSeed = match.Seat.seed;
        Redraw();
    }

    // Puts the board in place with its own seed: a recorded board comes with the player's.
    private void Redraw()
    {
        if (session is not { } match)
            return;
        DragStop();
        match.Brawl.Abandon();
        MatchScreen.CancelDrags();
        match.Seat.playerUid = _spectateUid;
        match.ReplaceBoard(match.Seat.board, newTreasureSlots: true);
        match.Views.Recruit?.HideDescriptions();
        if (match.Timer.GetTimerMilliseconds() > 5000)
            match.Timer.HideVersus();
    }

    /// <summary>Fetches the lobby's recordings. The first fetch tries until there is one of the watched player.</summary>
    public IEnumerator GetBoardSpectateEnumerator(bool first)
    {
        if (_spectateLid == -1)
            yield return GetSpectateLobby();
        if (_spectateLid == -1)
            yield break;

        // An answer that does not read is asked again at once, a failed request only after a pause.
        for (int attempts = 0; first || attempts < Backend.ConnectionRetries; )
        {
            yield return Backend
                .Get(
                    $"/game/spectate.php?lid={_spectateLid}&action=spectate&uid={_spectateUid}",
                    "GetBoardSpectateEnumerator"
                )
                .To(Backend.MatchURL)
                .LogSuccess(RequestLog.Answered)
                .Send(out var reply);
            var received = reply.Ok ? Read(reply.Text) : null;
            if (received is not null && (!first || HasBoard(received)))
            {
                Take(received);
                yield break;
            }
            // The first fetch tries until the match can be shown: it pauses after any other miss, and after answers
            // that do not read once their attempts are spent.
            bool unreadable = reply.Ok && received is null;
            attempts++;
            if (first && (!unreadable || attempts >= Backend.ConnectionRetries))
            {
                attempts = 0;
                yield return Wait.RealSeconds(FirstRetrySeconds);
            }
            else if (!first && !unreadable)
                yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    // Without a uid the first player with a recording is watched.
    private bool HasBoard(SpectateReceiveDto received) =>
        _spectateUid == -1
            ? received.info.Values.Any(upload => upload.board is not null)
            : received.info.GetValueOrDefault(_spectateUid)?.board is not null;

    private static SpectateReceiveDto? Read(string text)
    {
        foreach (var key in MapKeys)
            text = text.Replace($"\"{key}\":[]", $"\"{key}\":{{}}", StringComparison.Ordinal);
        return Json.TryRead<SpectateReceiveDto>(text, out var received) ? received : null;
    }

    private void Take(SpectateReceiveDto received)
    {
        _spectateReceived.Enqueue(received);
        if (received.info.Count == 0)
            return;
        if (_spectateUid == -1 || !received.info.ContainsKey(_spectateUid))
            _spectateUid = received.info.Keys.First();
        if (received.info.GetValueOrDefault(_spectateUid) is { } upload)
        {
            int next = upload.updateSeconds;
            while (next <= 0)
                next += SpectateRecorder.spectateCollectSeconds;
            _lastReceiveTime = Now.AddSeconds(next + ExpectedLateSeconds);
            debugText2 = Invariant($"{_spectateTimeLast:HH:mm:ss} vs. {upload.updateTime:HH:mm:ss}");
            FirstUpload ??= upload;
        }
        Seat?.playerUid = _spectateUid;
    }

    private IEnumerator GetSpectateLobby()
    {
        for (int attempt = 0; attempt < Backend.ConnectionRetries; attempt++)
        {
            yield return Backend
                .Get($"/game/lobby.php?action=spectateUid&uid={_spectateUid}", "GetSpectateLobby")
                .To(Backend.MatchURL)
                .LogSuccess(RequestLog.Answered)
                .Send<SpectateUidDto>(out var reply);
            if (reply.Ok)
            {
                _spectateLid = reply.Value.lobby;
                yield break;
            }
        }
    }

    private IEnumerator SpectateGetEnumerator()
    {
        yield return Wait.RealSeconds(1);
        while (session is { IsInit: false })
            yield return Wait.RealSeconds(1);
        while (session is not { IsFinished: true })
        {
            var seconds = Math.Max(LeastPollSeconds, (int)(_lastReceiveTime - Now).TotalSeconds);
            yield return Wait.RealSeconds(seconds);
            yield return GetBoardSpectateEnumerator(first: false);
        }
    }

    private IEnumerator SpectateEnumerator()
    {
        yield return Wait.RealSeconds(1);
        var lastApplied = DateTime.MinValue;
        while (session is { IsFinished: false } match)
        {
            if (_spectateReceived.Count == 0)
            {
                LogWaiting(0, match);
                debugText = "Waiting: Request";
                yield return Wait.RealSeconds(WaitSeconds);
                yield return GetBoardSpectateEnumerator(first: false);
                continue;
            }
            if (_spectateUid == -1 || !match.IsInit || match.Seat.InBrawlStarted)
            {
                LogWaiting(_spectateReceived.Count, match);
                debugText = "Waiting for start";
                yield return Wait.RealSeconds(WaitSeconds);
                continue;
            }
            var received = _spectateReceived.Dequeue();
            if (received.info.GetValueOrDefault(_spectateUid) is not { } upload)
            {
                Log.Error("Spectate didn't contain uid");
                debugText = "Spectate didn't contain uid";
                yield return Wait.RealSeconds(1);
                continue;
            }
            if (upload.updateTime <= lastApplied)
            {
                Log.Error("timeLast bigger: ignore");
                debugText = "timeLast bigger: ignore";
                continue;
            }
            lastApplied = _spectateTimeLast = upload.updateTime;
            if (match.Timer.GetTimerMilliseconds() <= 1000 && upload.round > match.Round)
            {
                Log.Info($"Spectate: setting new board with millis {match.Timer.GetTimerMilliseconds()} WAITING");
                yield return Wait.NextFrame;
            }
            // The round's fight is shown first, and to its end, if it was recorded; without it the round would never
            // end. The fight itself moves the round on as it begins.
            while (match.Seat.InBrawlStarted || upload.round > match.Round && FightToCome(match))
                yield return Wait.NextFrame;
            Apply(match, received, upload);
            yield return ActionEnumerator(match, upload);
        }
    }

    private void LogWaiting(int queued, MatchSession match) =>
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Spectate waiting {0}, {1}, {2}",
                queued,
                _spectateUid,
                match.IsInit
            )
        );

    private bool FightToCome(MatchSession match) =>
        match.Timer.GetTimerMilliseconds() <= 1000
        && (match.Seat.InBrawlStarted || SpectateFightBoards.ContainsKey(match.Round + 1));

    private void Apply(MatchSession match, SpectateReceiveDto received, SpectateSendDto upload)
    {
        match.Seat.data.lobby.round = upload.round;
        if (upload.board is { } board)
        {
            board.uid = _spectateUid;
            match.Seat.board = board;
            Redraw();
        }
        else
            ResetBoard();
        match.Views.Session?.RoundChanged();

        var opponents = new SlotMap<int, BoardDto>();
        foreach (var (uid, player) in received.info)
        {
            if (player.board is { } shown)
                opponents[uid] = shown;
        }
        foreach (var (uid, opponent) in upload.opponentBoards)
            opponents.TryAdd(uid, opponent);
        // A recording made before the player knew the lobby names nobody else; the strip keeps whom it knows.
        foreach (var (uid, known) in match.Seat.BoardOpponents)
            opponents.TryAdd(uid, known);
        if (
            GameClient.Current.Config.LocalDevelopmentServer
            && Data.Get.UserInfoDto?.id is { } own
            && opponents.Remove(own, out var mine)
        )
            opponents[_spectateUid] = mine;
        match.Seat.BoardOpponents = opponents;
        match.People.Refresh();
        match.Timer.MoveDeadline(upload.millis);
    }
}
