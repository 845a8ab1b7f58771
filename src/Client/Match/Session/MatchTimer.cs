using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The deadline of a realtime match's current phase: counts it down, and ends the phase when it passes.
/// </summary>
public sealed class MatchTimer(MatchSession session, DateTime firstDeadline)
{
    /// <summary>The seconds from the deadline to the request for the brawl.</summary>
    private const int TimerBeforeSend = 4;

    private const int RopeSeconds = 20;
    private const int LongestCountdownInBrawl = 300;

    // The countdown and the rope run out early, so that a last-moment action still arrives in time.
    private const int CountdownLead = 2;
    private const float RopeLead = 1.5f;

    private DateTime deadline = firstDeadline.ToUniversalTime();
    private Routine? ticking;
    private bool showsVersus;

    internal int SecondsLeft => (int)MathF.Round(GetTimerMilliseconds() / 1000f);

    private DateTime Now => session.Stage.Host.Clock.GetUtcNow().UtcDateTime;

    private ITimerView? View => session.Views.Timer;

    /// <summary>Until the deadline; negative once it has passed.</summary>
    public int GetTimerMilliseconds() => double.ConvertToInteger<int>((deadline - Now).TotalMilliseconds);

    internal void Begin() => ticking = session.Run(TimerEnumerator());

    internal void End()
    {
        if (ticking is not { IsRunning: true })
            return;
        ticking.Stop();
        View?.ShowCountdown(null);
        View?.HideRope();
        HideVersus();
    }

    /// <summary>
    /// Takes the deadline that a ready, timer or hero answer gives, so many seconds from now: the server's own dates
    /// are by another clock. A spectator's and the tutorial's deadlines are not the server's to move.
    /// </summary>
    internal void SetTimer(int seconds)
    {
        if (session.IsTutorial || session.IsSpectating)
            return;
        int shortened = GetTimerMilliseconds() - seconds * 1000;
        // Only a cut is news to a spectator, whose own brawl sets the next deadline as the player's did. Stamped with
        // the time that it replaces, which is when the spectator's timer must change too.
        if (shortened > 0 && !session.Heroes.InHeroSelect)
            session.Spectate.ActionAddSpectate(() => new ActionSpectateTimerDto(shortened));
        MoveDeadline(seconds * 1000);
    }

    /// <summary>Sets the deadline so many milliseconds from now, unrecorded: a brawl's next phase, or a spectator's.</summary>
    internal void MoveDeadline(int milliseconds) => deadline = Now.AddMilliseconds(milliseconds);

    internal void HideVersus()
    {
        if (showsVersus)
            View?.HideVersus();
        showsVersus = false;
    }

    private IEnumerator TimerEnumerator()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            try
            {
                Tick(SecondsLeft);
            }
            catch (Exception fault)
            {
                session.Report(fault);
            }
        }
    }

    private void Tick(int left)
    {
        if (session.IsFinished)
            return;
        bool hidden = session.Brawl.IsActive ? left >= LongestCountdownInBrawl : left is > -TimerBeforeSend and <= 0;
        View?.ShowCountdown(hidden ? null : Math.Max(left - CountdownLead, 0));
        if (session.Brawl.IsActive)
            return;

        ShowRope(left);
        if (left <= 0)
            EndPhase(left);
        else if (left > 5 && left % (session.Ready.IsReady ? 3 : 10) == 0 && !session.IsSpectating)
            session.Run(TimerRequestWhenReady());
    }

    private void ShowRope(int left)
    {
        if (left is <= 0 or > RopeSeconds)
        {
            View?.HideRope();
            return;
        }
        View?.BurnRope(Math.Max(left - RopeLead, 0));
        if (left >= 2 && (!session.Ready.IsReady || Settings.TimerWhenReady))
            AudioManager.Sfx("ticking", volumeMultiplier: AudioManager.audioTimer / 100f);
    }

    private void EndPhase(int left)
    {
        session.Ready.DeadlinePassed();
        if (session.IsSpectating && left > -TimerBeforeSend)
            ShowVersus();
        else if (session.Round == 0)
            session.Heroes.ChooseNow(late: left <= -TimerBeforeSend);
        else if (left <= -TimerBeforeSend)
            session.Brawl.BrawlRequestSend();
        else
        {
            session.Uploads.ActionSend();
            ShowVersus();
        }
    }

    private void ShowVersus()
    {
        if (showsVersus)
            return;
        showsVersus = true;
        session.Views.Recruit?.HideDescriptions();
        View?.ShowVersus(session.Seat.board, session.People.NextOpponent());
    }

    private IEnumerator TimerRequestWhenReady()
    {
        int round = session.Round;
        yield return session
            .Lobby.Get("timer")
            .LogSuccess(RequestLog.Answered)
            .Notify(MatchSession.NoticeSeconds)
            .Send<TimerDto>(out var reply);
        session.LeaveIfServerFailed(reply);
        // An answer about a round that is over would cut the next one short.
        if (reply.Ok && round == session.Round && Now.AddSeconds(reply.Value.seconds) < deadline)
            SetTimer(reply.Value.seconds);
    }
}
