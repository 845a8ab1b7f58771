using System.Collections;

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

    // The board is to be checked even if no action is queued. Only an answer settles that.
    private bool checkOwed;

    /// <summary>The actions that the server has not confirmed yet.</summary>
    public int Pending => actions.Count;

    public bool IsSending => sending is { IsRunning: true };

    /// <summary>How often the server has answered with a board of its own.</summary>
    public int Corrections { get; private set; }

    /// <summary>The server turned the last upload down, so that sending it again would not help.</summary>
    internal bool WasRefused { get; private set; }

    private GameManager Seat => session.Seat;

    // A surrender waits for the actions that came before it.
    private bool IsClosed => session.IsFinished && !session.Ending.IsSurrendering;

    /// <summary>Uploads the queued actions, unless an upload is running or the shop is closed.</summary>
    /// <param name="force">Has the server check the board even if no action is queued, at the first chance.</param>
    /// <param name="forceTest">Sends during a developer's test run too, which otherwise uploads nothing.</param>
    public void ActionSend(bool force = false, bool forceTest = false)
    {
        if (session.Tests.Testing && !forceTest)
            return;
        checkOwed |= force;
        if (Seat.phase == SeatPhase.Recruit)
            StartUpload();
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
        checkOwed = true;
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

    /// <summary>The round is over, and what has not reached the server by now must not count in the next.</summary>
    internal void DropQueued() => actions.Clear();

    /// <summary>Stops the running upload too, and forgets the check owed: the board is about to be replaced.</summary>
    internal void Abandon()
    {
        sending?.Stop();
        DropQueued();
        checkOwed = false;
    }

    private void StartUpload()
    {
        if (session.IsSpectating)
            actions.Clear();
        else if (
            !IsSending
            && session is { IsInit: true, Tutorial: null }
            && !IsClosed
            && (actions.Count > 0 || checkOwed)
        )
            sending = session.Run(ActionSendEnumerator());
    }

    private IEnumerator ActionSendEnumerator()
    {
        int failures = 0;
        while (failures < Backend.ConnectionRetries && !IsClosed)
        {
            var batch = actions.ToList();
            var boardCopy = Seat.board.CloneForCompare();
            boardCopy.shopSeed = Seat.seed;
            bool isLast = failures == Backend.ConnectionRetries - 1;
            checkOwed = false;

            yield return SendActions(batch, Util.ComputeHash(boardCopy.getHash()), isLast, out var reply);
            WasRefused = reply.Status is >= 400 and < 500;
            if (reply.Ok)
                actions.RemoveRange(0, batch.Count);
            if (!reply.Ok || !(reply.IsEmpty || TryAdopt(reply.Text, boardCopy)))
            {
                (failures, checkOwed) = (failures + 1, true);
                if (isLast)
                    GiveUp(reply);
            }
            else if (!checkOwed)
                yield break;
        }
    }

    private Wait SendActions(List<ActionDto> batch, string hash, bool notify, out Reply reply)
    {
        var request = Backend
            .Put($"/game/lobby.php?lobby={session.LobbyId}&r={session.Round}&h={hash}")
            .To(Backend.MatchURL)
            .WithJson(batch);
        return (notify ? request.Notify(MatchSession.NoticeSeconds) : request).Send(out reply);
    }

    private void GiveUp(Reply reply)
    {
        if (reply.Ok)
            Util.Message(Backend.ServerError, MatchSession.NoticeSeconds);
        session.LeaveIfServerFailed(reply);
    }

    private bool TryAdopt(string answer, BoardDto boardCopy)
    {
        // The finish screen shows the board that the match ended with.
        if (session.IsFinished)
            return true;
        if (ReadBoard(answer) is not { } board)
            return false;

        if (BoardDto.GetDiffString(boardCopy, Json.Copy(board)) is { diffHeroes: false } diff)
            Log.Error($"The server corrected the board in round {session.Round}: {diff.diffString}");
        Corrections++;
        // What was queued meanwhile was done on a board that no longer counts.
        actions.Clear();
        checkOwed = false;
        session.ReplaceBoard(board);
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
