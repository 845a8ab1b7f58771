using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The ready button. In a realtime match it tells the server that the round may end early; in an asynchronous one it
/// starts the brawl.
/// </summary>
public sealed class Readiness(MatchSession session)
{
    private const float WarningSeconds = 3.5f;

    private int? pressedInRound;
    private int? acceptedInRound;
    private bool ignoreWarning;

    /// <summary>Whether the server has accepted the player's ready for this round.</summary>
    public bool IsReady => acceptedInRound == session.Round;

    /// <summary>
    /// In a realtime match until it is pressed, past the deadline too, and then from the next shop on; in either kind
    /// of match never from the request for the brawl until the shop is back.
    /// </summary>
    internal bool IsOffered =>
        session is { IsInit: true, IsFinished: false, Brawl.IsActive: false, IsSpectating: false }
        && (!session.IsRealtime || pressedInRound != session.Round);

    public void Press()
    {
        if (!IsOffered)
            return;
        if (session.IsRealtime)
            session.Run(ReadyNormalRequest(ignoreError: false));
        else
            Ready();
    }

    internal IEnumerator ReadyNormalRequest(bool ignoreError)
    {
        int round = session.Round;
        pressedInRound = round;
        var request = session.Lobby.Post("ready", round).WithJson(null).LogSuccess(RequestLog.Answered);
        yield return (ignoreError ? request : request.Notify(MatchSession.NoticeSeconds)).Send<TimerDto>(out var reply);
        if (!ignoreError)
            session.LeaveIfServerFailed(reply);
        if (round != session.Round)
            yield break;

        // A refused or lost ready leaves the button away all the same: the round still ends at its deadline.
        if (reply.Ok)
        {
            acceptedInRound = round;
            session.Timer.SetTimer(reply.Value.seconds);
        }
    }

    /// <summary>The deadline has come: the server's accepting the ready is spent, though the button stays away.</summary>
    internal void DeadlinePassed() => acceptedInRound = null;

    private void Ready()
    {
        if (session.Seat.TutorialRefusesBrawl() is { } refusal)
            Util.Message(refusal, MatchSession.NoticeSeconds);
        else if (!ignoreWarning && Settings.Warnings && ReadyWarnings.For(session.Seat.board) is { } warning)
        {
            Util.Message(warning, WarningSeconds);
            ignoreWarning = true;
        }
        else
        {
            ignoreWarning = false;
            session.Brawl.BrawlRequestSend();
        }
    }
}
