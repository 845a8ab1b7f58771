/*
 * Counts down to the next round once a second and, for a player who has joined, opens the presence
 * check and then asks for the match. TimerEnumerator is started by Load and reads _tournament
 * afresh on each tick, so it sees what the polls it sends have changed. When the time has passed
 * it starts GoRequest, which waits according to PlaceInStandings and then posts until it succeeds,
 * a match is found or the attempts run out.
 */
using System.Collections;

namespace Duskmoot.Client;

// The timer of the shown tournament, and the way from its countdown into the round's match.
public sealed partial class TournamentManager
{
    /// <summary>
    /// The Ticks constants count passes of the timer, about a second each, and the counter starts
    /// at 0, so each check is due on the first pass that reaches it.
    /// </summary>
    private const int InLobbyCheckTicks = 10;
    private const int GoTimePollTicksWithTime = 20;
    private const int GoTimePollTicks = 10;
    private const int StandingsTicks = 30;
    private const float SecondsPerPlace = 2.5f;
    private const float GoStep = 0.5f;
    private const int GoStepsPerCheck = 10;

    private Routine? _timerRoutine;

    /// <summary>
    /// goTime is both set and measured with this clock, so the time left does not depend on the
    /// device's time zone.
    /// </summary>
    private static DateTime Now => GameClient.Current.Clock.GetUtcNow().UtcDateTime;

    private bool IsGameFound => window.Home.Entry.IsGameFound;

    private IEnumerator TimerEnumerator()
    {
        var sentGo = false;
        for (var counter = 0; ; counter++)
        {
            if (_tournament is not { } tournament)
                yield break;
            // A finished tournament gets one last request for its standings, and the timer ends.
            if (tournament.finished != 0)
            {
                Run(GetTournamentStandings());
                yield break;
            }
            if (tournament.goTime is { } goTime)
            {
                // The cast cuts towards zero, so 0.6 seconds past the time still gives 0 and shows
                // as zero. Only a full second past gives -1 and starts the request for the match.
                var left = (int)(goTime - Now).TotalSeconds;
                secondsText.Text = Util.GetHoursText(Math.Max(left, 0));
                if (tournament.joined)
                {
                    if (left < 0)
                    {
                        // Holds for one run of the timer: later ticks below zero only repeat the
                        // lobby check, and a new Load starts over.
                        if (!sentGo)
                        {
                            sentGo = true;
                            Run(GoRequest());
                            Run(SendFunRequest());
                        }
                        if (counter % InLobbyCheckTicks == 0)
                            Run(window.InLobbyCheck.InLobbyCheckRequest());
                    }
                    else if (left <= tournament.hereCheckSeconds && !tournament.here)
                        OpenHereCheck();
                    // Negative values pass this test too, so the ticking goes on past zero until a
                    // click on the fun button sets isHere. Pressing hereButton does not silence
                    // it.
                    if (left <= tournament.hereCheckSeconds && !isHere)
                        AudioManager.Sfx("ticking");
                }
                if (counter % GoTimePollTicksWithTime == 0)
                    Run(GetTournamentGetGoTime());
            }
            else if (counter % GoTimePollTicks == 0)
                Run(GetTournamentGetGoTime());
            if (counter % StandingsTicks == 0)
                Run(GetTournamentStandings());
            yield return Wait.RealSeconds(1);
        }
    }

    private void OpenHereCheck()
    {
        foreach (var node in (ReadOnlySpan<Node>)[clickButton, clickFunParent, hereButton])
            node.Active = true;
    }

    /// <summary>
    /// Asks for the round's match after a wait that grows with the player's place in the standings, so that the players'
    /// requests are spread out; meanwhile it keeps asking whether the match has been found.
    /// </summary>
    private IEnumerator GoRequest()
    {
        if (_tournament is not { id: var tid, roundCurrent: var round } tournament)
            yield break;
        // Place 4 waits 10 seconds, in 20 steps of half a second with a lobby check after every
        // tenth. The small steps let the wait end soon after a match is found.
        var waitTime = PlaceInStandings(tournament) * SecondsPerPlace;
        Log.Info($"{nameof(GoRequest)} wait time {waitTime}s");
        for (var counter = 1; waitTime > 0; counter++)
        {
            yield return Wait.RealSeconds(GoStep);
            waitTime -= GoStep;
            if (counter % GoStepsPerCheck == 0)
                Run(window.InLobbyCheck.InLobbyCheckRequest());
            if (IsGameFound)
                yield break;
        }
        // Waited for, not just started, so that IsGameFound is up to date before the first post.
        yield return Wait.For(window.InLobbyCheck.InLobbyCheckRequest());
        for (var i = 0; i < Backend.ConnectionRetries && !IsGameFound; i++)
        {
            yield return Backend
                .Post($"/game/tournament.php?action=go&tid={tid}&round={round}")
                .LogSuccess(null)
                .Send(out var reply);
            if (reply.Ok)
            {
                Run(window.InLobbyCheck.InLobbyCheckRequest());
                yield break;
            }
            // The pause grows with the attempt and is partly random, so that clients that failed
            // together do not return together. With 0.5 from RandomFloat the first failure waits
            // 7.5 seconds and the second 10.
            yield return Wait.RealSeconds(5 + Util.RandomFloat(1) * (5 * i + 5));
            yield return Wait.For(window.InLobbyCheck.InLobbyCheckRequest());
            if (!IsGameFound)
                yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>1 for the first; the end of the list for one who is not in it; 3 to 6 without standings.</summary>
    private static int PlaceInStandings(TournamentDto tournament)
    {
        if (tournament.standings?.standings is not { } standings)
            return Util.RandomInt(3, 6);
        var index = standings.FindIndex(player => player.id == UserId);
        // In a list of 8, a player who is missing counts as 8 and waits 20 seconds. An empty list
        // gives 0, so GoRequest skips its wait.
        return index < 0 ? standings.Count : index + 1;
    }
}
