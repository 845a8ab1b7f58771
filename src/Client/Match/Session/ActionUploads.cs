using System.Collections;
using System.Diagnostics;

namespace Duskmoot.Client;

/// <summary>
/// Carries the player's actions to the server in batches, each with the hash of the board that it led to, and adopts
/// the server's board when that answers with one.
/// </summary>
public sealed class ActionUploads(MatchSession session) : IActionSink
{
    private const int BatchSize = 4;

    private readonly List<ActionDto> actions = [];
    private Routine? sending;
    private int roundActionsGoldZero;

    // Counts the times that the queue was dropped, so that an answer takes off only what is still there.
    private int drops;

    // A spell drew heroes that only the server's board holds, so an answer is owed even with nothing queued.
    private bool heroesOwed;

    /// <summary>The actions that the server has not confirmed yet.</summary>
    public int Pending => actions.Count;

    public bool IsSending => sending is { IsRunning: true };

    /// <summary>How often the server has answered with a board of its own.</summary>
    public int Corrections { get; private set; }

    /// <summary>
    /// Begins the error line, after the difference's own, that says where a corrected upload was started from: one such
    /// line stands for each correction that the log reports.
    /// </summary>
    public const string SentFrom = "SendEnumerator sent from\n";

    /// <summary>The server turned the last upload down, so that sending it again would not help.</summary>
    internal bool WasRefused { get; private set; }

    private GameManager Seat => session.Seat;

    // A surrender waits for the actions that came before it.
    private bool IsClosed => session.IsFinished && !session.Ending.IsSurrendering;

    /// <summary>
    /// Uploads the queued actions, unless an upload is running or the shop is closed. A call meanwhile is dropped, and
    /// its actions wait for the next.
    /// </summary>
    /// <param name="force">Has the server check the board even if no action is queued.</param>
    /// <param name="forceTest">Sends during a developer's test run too, which otherwise uploads nothing.</param>
    public void ActionSend(bool force = false, bool forceTest = false)
    {
        if (session.Tests.Testing && !forceTest)
            return;
        // During a fight the board is not the one that the server checks.
        if (Seat.phase == SeatPhase.Recruit)
            StartUpload(force);
    }

    void IActionSink.ActionTaken(ActionDto action, bool sendAtOnce)
    {
        // The tutorial's match lives on this client alone; its script has had the record already.
        if (session.Tutorial is not null)
            return;
        actions.Add(action);
        session.Spectate.ActionAddSpectate(action);
        session.Streamer.ActionTaken(Seat.board);
        bool spentAll = Seat.board.gold == 0 && roundActionsGoldZero < session.Round;
        if (spentAll)
            roundActionsGoldZero = session.Round;
        if (sendAtOnce || spentAll || actions.Count >= BatchSize)
            ActionSend();
    }

    void IActionSink.HeroChoicesDrawn()
    {
        heroesOwed = true;
        // A test case that dreams of heroes has the server draw its options now.
        if (session.Tests.Testing)
            ActionSend(force: true, forceTest: true);
    }

    /// <summary>Waits for the running upload, then gives whatever it left behind one more.</summary>
    internal IEnumerator Flush()
    {
        yield return Wait.Until(() => !IsSending);
        StartUpload();
        yield return Wait.Until(() => !IsSending);
    }

    /// <summary>
    /// Sends what is queued before a surrender, so that the server counts it in the placing and the achievements.
    /// </summary>
    internal IEnumerator Deliver()
    {
        // Once the fight is under way, the round's actions have gone with the request for it, or been dropped.
        if (Seat.phase is SeatPhase.Recruit or SeatPhase.AwaitingBrawl)
            yield return Flush();
    }

    /// <summary>
    /// The round is over, and what has not reached the server by now must not count in the next. An upload in flight
    /// then takes nothing off when it is answered.
    /// </summary>
    internal void DropQueued()
    {
        actions.Clear();
        drops++;
    }

    /// <summary>Stops the running upload too, and forgets the answer owed: the board is about to be replaced.</summary>
    internal void Abandon()
    {
        sending?.Stop();
        DropQueued();
        heroesOwed = false;
    }

    private void StartUpload(bool force = false)
    {
        if (session.IsSpectating)
            actions.Clear();
        else if (
            !IsSending
            && session is { IsInit: true, Tutorial: null }
            && !IsClosed
            && (actions.Count > 0 || force || heroesOwed)
        )
            // Without file names and lines, which would be looked up at every upload.
            sending = session.Run(ActionSendEnumerator(force, new StackTrace(fNeedFileInfo: false).ToString()));
    }

    private IEnumerator ActionSendEnumerator(bool force, string stacktrace)
    {
        int failures = 0;
        while (failures < Backend.ConnectionRetries && !IsClosed)
        {
            var batch = actions.ToList();
            if (batch.Count == 0 && !force && !heroesOwed)
                yield break;
            var boardCopy = Seat.board.CloneForCompare();
            boardCopy.shopSeed = Seat.seed;
            bool isLast = failures == Backend.ConnectionRetries - 1;
            (int dropsBefore, heroesOwed) = (drops, false);

            yield return SendActions(batch, Util.ComputeHash(boardCopy.getHash()), isLast, out var reply);
            WasRefused = reply.Status is >= 400 and < 500;
            // A brawl may have dropped the queue meanwhile, and what is there now came after this batch.
            if (reply.Ok && drops == dropsBefore)
                actions.RemoveRange(0, batch.Count);
            if (!reply.Ok || !(reply.IsEmpty || TryAdopt(reply.Text, boardCopy, stacktrace)))
            {
                // A board that could not be taken is asked for again, even though its batch has arrived.
                (failures, force) = (failures + 1, force || reply.Ok);
                if (isLast)
                    GiveUp(reply);
            }
            else if (!heroesOwed)
                yield break;
        }
    }

    private Wait SendActions(List<ActionDto> batch, string hash, bool notify, out Reply reply)
    {
        var request = Backend
            .Put($"/game/lobby.php?lobby={session.LobbyId}&r={session.Round}&h={hash}")
            .To(Backend.MatchURL)
            .WithJson(batch)
            .LogSuccess(RequestLog.Answered);
        return (notify ? request.Notify(MatchSession.NoticeSeconds) : request).Send(out reply);
    }

    private void GiveUp(Reply reply)
    {
        if (reply.Ok)
            Util.Message(Backend.ServerError, MatchSession.NoticeSeconds);
        session.LeaveIfServerFailed(reply);
    }

    private bool TryAdopt(string answer, BoardDto boardCopy, string stacktrace)
    {
        // The finish screen shows the board that the match ended with.
        if (session.IsFinished)
            return true;
        if (ReadBoard(answer) is not { } board)
            return false;

        if (BoardDto.GetDiffString(boardCopy, Json.Copy(board)) is { diffHeroes: false } diff)
        {
            string test = session.Tests._testDto is { } played ? $" {played.name}, {played.fileAndLine}" : "";
            Log.Error(diff.diffString + test);
            Log.Error(SentFrom + stacktrace);
        }
        Corrections++;
        // What was queued meanwhile was done on a board that no longer counts.
        actions.Clear();
        heroesOwed = false;
        session.ReplaceBoard(board);
        Log.Info($"Board diff. Treasures: {Json.Write(Seat.board.treasures)}");
        return true;
    }

    private BoardDto? ReadBoard(string answer)
    {
        try
        {
            var board = Json.Read<BoardDto>(answer);
            ServerBoard.Check(Seat.data, board);
            return board;
        }
        catch (Exception fault)
        {
            Log.Error($"Error SendActions: {fault.Message}");
            return null;
        }
    }
}
