namespace Duskmoot.Server;

/// <summary>The deadline of a realtime match's current phase.</summary>
internal sealed class RoundTimer(MatchState state, LobbyDataDto rules, TimeProvider clock)
{
    private const int HeroSelectionSeconds = 45;

    // A client acts up to 5 s after the deadline; the rest is for a slow connection.
    private const int GraceSeconds = 8;

    // A client that is ready asks for the timer every 3 s, so it needs this long to hear that all the others are too.
    private const int SecondsToSpreadTheWord = 4;

    private const int SecondsAroundPlayback = 10;
    private const double SecondsPerTurn = 1.5;
    private const int MaxTurnsWaitedFor = 50;

    public int SecondsLeft => Math.Max((int)Math.Ceiling((state.Deadline - Now).TotalSeconds), 0);

    /// <summary>Whether those who have not acted yet are no longer waited for.</summary>
    public bool IsOverdue => Now >= state.Deadline.AddSeconds(GraceSeconds);

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    private double PhaseSeconds =>
        (state.Round == 0 ? HeroSelectionSeconds : Math.Min(40 + 5 * state.Round, 100)) / Speed;

    private double Speed => rules.timer_speed > 0 ? Math.Clamp(rules.timer_speed, 0.1, 5) : 1;

    public void Start() => state.Deadline = Now.AddSeconds(PhaseSeconds);

    /// <summary>Starts a recruit phase that opens only once a fight of so many turns has been watched.</summary>
    public void StartAfterFight(int turns)
    {
        double playback = SecondsAroundPlayback + SecondsPerTurn * Math.Min(turns, MaxTurnsWaitedFor);
        state.Deadline = Now.AddSeconds(playback + PhaseSeconds);
    }

    /// <summary>Gives back the time that passed while the server was down.</summary>
    public void Resume()
    {
        if (SecondsLeft < PhaseSeconds)
            Start();
    }

    /// <summary>Brings the deadline forward because all the people in the match are ready.</summary>
    public void CutShort(int people)
    {
        var soon = Now.AddSeconds(people > 1 ? SecondsToSpreadTheWord : 1);
        if (soon < state.Deadline)
            state.Deadline = soon;
    }
}
