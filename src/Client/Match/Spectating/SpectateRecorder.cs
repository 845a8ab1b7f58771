using System.Collections;
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// Records the match for spectators: every action, drag and fight, and the timer's changes. A realtime match adds the
/// pointer's path and a copy of the board every 21 s, and posts each minute's recording half a minute after it ends,
/// from a routine that outlives the match, so a spectator follows at least 90 s behind. Any other match has no such
/// windows, so its records stay with it.
/// </summary>
public sealed class SpectateRecorder(MatchSession session)
{
    public static int spectateDelay = 30;
    public static int spectateResetBoardIntervalSeconds = 21;
    public static int spectateCollectSeconds = 60;

    private const float StepSeconds = 0.5f;
    private const int LeastTimerMilliseconds = 1000;
    private const float PathTolerance = 0.7f;

    private readonly List<SpectateActionDto> _actionsForSpectate = [];
    private readonly List<List<int>> _spectateCursorPositions = [];

    /// <summary>The records kept since a window last took them: all of them in a match that opens none.</summary>
    public IReadOnlyList<SpectateActionDto> Pending => _actionsForSpectate;

    /// <summary>Set once recording has begun; the pointer is sampled only then.</summary>
    public bool _spectateRecordStart { get; private set; }

    private bool IsOff => session.IsSpectating || session.IsTutorial;

    private GameManager Seat => session.Seat;

    /// <summary>Files a record that only spectators need, stamped with the timer and the round.</summary>
    public void ActionAddSpectate(ActionDto action)
    {
        if (!IsOff)
            _actionsForSpectate.Add(new(action, session.Timer.GetTimerMilliseconds(), session.Round));
    }

    /// <summary>Makes a record under the seat, so that it carries the seat's seed as the player's actions do, and files it.</summary>
    public void ActionAddSpectate(Func<ActionDto?> make)
    {
        if (IsOff)
            return;
        ActionDto? action;
        using (Seat.Enter())
            action = make();
        if (action is not null)
            ActionAddSpectate(action);
    }

    /// <summary>Takes a sample of the pointer, at a place on a 1920 by 1080 screen.</summary>
    public void SamplePointer(Vector2 place)
    {
        if (!_spectateRecordStart || session.Heroes.InHeroSelect || IsOff)
            return;
        int x = (int)MathF.Round(place.X, MidpointRounding.ToEven);
        int y = (int)MathF.Round(place.Y, MidpointRounding.ToEven);
        _spectateCursorPositions.Add([x, y, session.Timer.GetTimerMilliseconds(), session.Round]);
    }

    /// <summary>A copy of the board that a spectator may adopt, with the seed of now.</summary>
    public void BoardKeyframe()
    {
        if (!IsOff)
            ActionAddSpectate(() => new ActionSpectateFightEndDto(CopyWithSeed(Seat.board)));
    }

    /// <summary>A copy of the fight's record, from which a spectator plays the same fight.</summary>
    public void FightStarted(BrawlRequestDto record)
    {
        if (!IsOff)
            ActionAddSpectate(() => new ActionSpectateFightStartDto(Json.Copy(record)));
    }

    internal void Begin()
    {
        if (!IsOff)
            session.Run(SpectateEnumerator());
    }

    private BoardDto CopyWithSeed(BoardDto board)
    {
        var copy = Json.Copy(board);
        copy.shopSeed = Seat.seed;
        return copy;
    }

    private IEnumerator SpectateEnumerator()
    {
        while (session.Heroes.InHeroSelect || session.Timer.GetTimerMilliseconds() < LeastTimerMilliseconds)
            yield return Wait.RealSeconds(1);
        _spectateRecordStart = true;
        while (!session.IsFinished)
        {
            var window = AudioManager.inst.Run(SpectateSendDelayEnumerator());
            yield return Wait.Until(() => !window.IsRunning);
        }
    }

    private IEnumerator SpectateSendDelayEnumerator()
    {
        var upload = Snapshot();
        float window = spectateCollectSeconds,
            keyframe = spectateResetBoardIntervalSeconds;
        while (window > 0 && !session.IsFinished)
        {
            yield return Wait.RealSeconds(StepSeconds);
            (window, keyframe) = (window - StepSeconds, keyframe - StepSeconds);
            if (keyframe > 0)
                continue;
            keyframe = spectateResetBoardIntervalSeconds;
            if (!session.InBrawl && session.Timer.GetTimerMilliseconds() > LeastTimerMilliseconds)
                BoardKeyframe();
        }

        upload.actions = TakeRecords();
        string url = Backend.MatchURL + "/game/spectate.php?action=update";
        AudioManager.inst.Run(AudioManager.SpectateSendDelay(spectateDelay, url, Json.Write(upload)));
    }

    // During a fight the board is the one from before it. Until the fight has begun, the copy is the last round's.
    private SpectateSendDto Snapshot()
    {
        var board = Seat.InBrawlStarted ? session.Brawl.BoardBeforeFight ?? Seat.board : Seat.board;
        var upload = new SpectateSendDto
        {
            lobbyId = session.LobbyId,
            round = session.Round,
            millis = session.Timer.GetTimerMilliseconds(),
            board = Json.Copy(board),
        };
        upload.board.shopSeed = Seat.seed;
        foreach (var (uid, opponent) in Seat.BoardOpponents)
        {
            var copy = opponent.CloneForCompare();
            (copy.shop, copy.evilDeadCurrent) = (new(), []);
            upload.opponentBoards[uid] = copy;
        }
        return upload;
    }

    private List<SpectateActionReducedDto> TakeRecords()
    {
        var actions = _actionsForSpectate.ToList();
        _actionsForSpectate.Clear();
        var samples = _spectateCursorPositions.ConvertAll(sample => sample.ToList());
        _spectateCursorPositions.Clear();

        var kept = PointerPath.Simplify(samples.ConvertAll(sample => new Vector2(sample[0], sample[1])), PathTolerance);
        Log.Info($"Spectate: Original points: {samples.Count} reduced to {kept.Count}");

        var byRound = new SortedDictionary<int, List<SpectateActionReducedDto>>();
        List<SpectateActionReducedDto> Round(int round) =>
            byRound.TryGetValue(round, out var list) ? list : byRound[round] = [];
        foreach (var record in actions)
            Round(record.r).Add(new(record));
        List<int>? previous = null;
        foreach (var sample in kept.Select(index => samples[index]))
        {
            int t = (previous ?? sample)[2];
            var cursor = new ActionSpectateCursorDto([sample[0], sample[1]], t - sample[2]);
            Round(sample[3]).Add(new(cursor, t));
            previous = sample;
        }
        return [.. byRound.Values.SelectMany(records => records.OrderByDescending(record => record.t))];
    }
}
