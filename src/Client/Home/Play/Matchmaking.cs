using System.Collections;

namespace Duskmoot.Client;

/// <summary>The queue for live matches: entering it, asking until a match is found, and leaving it.</summary>
public sealed class Matchmaking(HomeWindow window) : Node
{
    internal const string Outdated = "A new game version is out. Please exit and update the game.";

    private const float PollSeconds = 4;
    private const float RetrySeconds = 1;

    private Routine? cancelling;

    public bool InQueue { get; private set; }
    public bool IsCancelling => cancelling is { IsRunning: true };

    /// <summary>The seconds spent in the queue.</summary>
    public int QueueTimer { get; internal set; }

    /// <param name="queueType">"normal", "1v1" or "random" (chaos).</param>
    public void QueueStart(string queueType)
    {
        if (window.IsSeekingMatch)
            return;
        new LastMode(queueType == "random" ? "chaos" : queueType, IsAsync: false).Store();
        // The flag is whether an asynchronous chaos match was asked for; that one starts as practice, never here.
        Log.Info($"QueueStart {queueType} False");
        (InQueue, QueueTimer) = (true, 0);
        window.ShowFront();
        Run(QueueTimerEnumerator());
        Run(QueueEnumerator(queueType));
    }

    /// <summary>Asks to leave. If that fails the queue goes on, and a match found meanwhile is entered.</summary>
    public void QueueCancel()
    {
        if (InQueue && !IsCancelling)
            cancelling = Run(QueueCancelEnumerator());
    }

    /// <summary>Leaves at once, and tells the server without waiting for its answer.</summary>
    internal void Abandon()
    {
        if (InQueue)
            AudioManager.inst.Run(Tell(LeaveQueue()));
        LeaveQueueVisuals();

        static IEnumerator Tell(ApiRequest request)
        {
            yield return request.Send(out _);
        }
    }

    private IEnumerator QueueEnumerator(string queueType)
    {
        yield return Backend
            .Post($"/game/queue.php?action={queueType}&patch={Backend.Patch}", nameof(QueueStart))
            .Notify(HomeManager.NoticeSeconds)
            .OnStatus(403, "You don't have enough funds. Please restart the game.")
            .OnStatus(408, "You have been banned amd thus cannot enter games.")
            .OnErrorCode(ErrorDto.ClientOutdated, Outdated, 4)
            .LogFailure(RequestLog.FailedError)
            .Send(out var reply);
        if (!reply.Ok)
            LeaveQueueVisuals();
        else if (!EnterIfFound(reply, entering: true))
            yield return QueueCheck();
    }

    // Rounds of polls, one after another. A failure is told and logged only when it ends a round, and only a round
    // without an answer pauses before the next; after an answer the next poll waits a few seconds, in the round or not.
    private IEnumerator QueueCheck()
    {
        while (InQueue)
        {
            bool answered = false;
            for (int poll = 1; poll <= Backend.ConnectionRetries; poll++)
            {
                var request = Backend.Get($"/game/queue.php?patch={Backend.Patch}");
                if (poll == Backend.ConnectionRetries)
                    request.Notify(HomeManager.NoticeSeconds).LogFailure(RequestLog.FailedError);
                else
                    request.LogFailure();
                yield return request.Send(out var reply);
                if (!reply.Ok)
                    continue;
                if (EnterIfFound(reply))
                    yield break;
                answered = true;
                yield return Wait.RealSeconds(PollSeconds);
            }
            if (!answered)
                yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private IEnumerator QueueTimerEnumerator()
    {
        while (true)
        {
            QueueTimer++;
            yield return Wait.RealSeconds(1);
        }
    }

    private IEnumerator QueueCancelEnumerator()
    {
        yield return LeaveQueue().Notify(HomeManager.NoticeSeconds).Send(out var reply);
        if (!reply.Ok || !reply.Text.Contains("exited"))
        {
            if (reply.Ok)
                EnterIfFound(reply);
            yield break;
        }
        // The home window comes back with the ratings and balances as they stand now.
        yield return window.Home.Loader.GetResourcesRequest();
        LeaveQueueVisuals();
    }

    // A failure to leave is logged as a failed poll, since the queue goes on.
    private static ApiRequest LeaveQueue() =>
        Backend
            .Put($"/game/queue.php", nameof(QueueCancelEnumerator))
            .LogFailure("QueueCheck request failed. Error: {error}");

    // Only a poll may be answered with a match to go back to; the entry is a match only with its lobby.
    private bool EnterIfFound(Reply reply, bool entering = false)
    {
        if (
            !Json.TryRead<QueueResultDto>(reply.Text, out var ticket)
            || (entering ? ticket.lobby < 1 : ticket is { reconnect: false, lobby: <= 0 })
        )
            return false;
        window.Home.Entry.GameFound(ticket);
        return true;
    }

    private void LeaveQueueVisuals()
    {
        InQueue = false;
        StopRoutines();
    }
}
