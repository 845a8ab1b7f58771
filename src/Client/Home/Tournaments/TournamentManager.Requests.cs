/*
 * Exchanges the tournament data with the server in coroutines and stores the answers in
 * _tournament and _rewards, which the redraw reads. GetTournament leads to Load, which resets the
 * window, starts the timer and asks for standings and rewards. The timer then repeats the requests
 * for the go time and the standings. The player's actions change the record and end in
 * TournamentUpdate or a fresh request for standings, so what is on screen follows from the
 * records.
 */
using System.Collections;

namespace Duskmoot.Client;

// The requests. Each fixes the tournament that it is about when it starts, and an answer that comes after another
// tournament has been opened is dropped. Failures are only logged. A request that pauses between its attempts pauses
// after the last failed one too, before the window makes anything of the failure. An answer that is not the record
// asked for is a failure at once; an empty one is asked for again.
public sealed partial class TournamentManager
{
    // The answers that a request reads, and the entry and presence that it reports, are logged after the name.
    private const string NameAndAnswer = "{name} {answer}";
    /// <summary>
    /// Seconds between the attempts of the requests that pass it to Retried.
    /// </summary>
    private const float Pause = 0.5f;

    private TournamentGetDto? _tournamentGetDto;
    private TournamentDto? _tournament;
    private TournamentRewardsRequestDto? _rewards;

    /// <summary>The tournament being loaded; an answer for any other is late.</summary>
    private int? asked;

    /// <summary>The tournament whose entry is being sent; only its join button waits for the answer.</summary>
    private int? joining;

    /// <summary>
    /// Null until the user's info has been loaded; comparisons with a player's id are then false,
    /// so nobody in the standings is taken for the user.
    /// </summary>
    private static int? UserId => Data.Get.UserInfoDto?.id;

    /// <summary>
    /// Checked after each wait that leads to a change of the shown tournament, since _tournament
    /// may have been replaced meanwhile. It is false when no tournament is loaded, which is why the
    /// callers may use _tournament! after it.
    /// </summary>
    private bool IsShown(int tid) => _tournament?.id == tid;

    private IEnumerator GetTournamentList()
    {
        yield return Backend
            .Get($"/game/tournament.php?action=list")
            .Retried(unreadableEnds: true)
            .LogSuccess(NameAndAnswer, afterReading: true)
            .Send<TournamentGetDto>(out var reply);
        if (!reply.Ok)
        {
            // A failed refresh leaves a list that is already on screen alone; the failure and its
            // retry appear only when there are no rows.
            if (listContainer.Children.Count == 0)
                listStatus.ShowFailure(GetTournamentListFunc);
            yield break;
        }
        _tournamentGetDto = reply.Value;
        // The old rows go only after a good answer, so the list stays readable during the request.
        listContainer.DestroyChildren();
        foreach (var tournament in _tournamentGetDto.tournaments)
            listContainer.Add(new TournamentListItemDisplay()).Init(tournament, GetTournamentFunc);
        if (_tournamentGetDto.tournaments.Count == 0)
            listStatus.ShowEmpty(("tourney-none", "No tournament is being held."), "laurel-crown");
        else
            listStatus.Hide();
    }

    private IEnumerator GetTournament(int tid)
    {
        yield return Backend
            .Get($"/game/tournament.php?action=tournament&tid={tid}")
            .Retried(unreadableEnds: true)
            .LogSuccess(NameAndAnswer, afterReading: true)
            .Send<TournamentDto>(out var reply);
        // Load's caller clears asked below, so when the same tournament was asked for twice, the
        // first good answer is loaded and the second finds null here and is dropped.
        if (asked != tid)
            yield break;
        if (!reply.Ok)
        {
            // asked is left as it is on failure; the retry goes through GetTournamentFunc like a
            // first opening.
            loadingStatus.ShowFailure(() => GetTournamentFunc(tid));
            yield break;
        }
        asked = null;
        Load(reply.Value);
    }

    /// <summary>
    /// Makes the tournament the shown one. The record is set first because the redraw, the timer
    /// and both requests started at the end read _tournament and would return at once without it.
    /// </summary>
    private void Load(TournamentDto tournament)
    {
        _tournament = tournament;
        ShowView(View.Tournament);
        // The server sends the seconds left, not a time. They are turned into a moment on the
        // client's clock here, so 90 seconds at 12:00:00 become 12:01:30, and the timer only has
        // to subtract.
        if (tournament.goSeconds is { } seconds)
            tournament.goTime = Now.AddSeconds(seconds);
        rewardContainer.DestroyChildren();
        _rewardDisplays.Clear();
        // Without this the redraw below would put the previous tournament's rewards under the new
        // one.
        _rewards = null;
        (clickFunText.Text, clickFunText.Color) = ("", SkiaSharp.SKColors.White);
        // The presence check starts hidden and is opened by the timer when the countdown is near
        // its end.
        foreach (var node in (ReadOnlySpan<Node>)[clickButton, clickFunParent, hereButton])
            node.Active = false;
        standingContainer.DestroyChildren();
        standingStatus.ShowLoading();
        rewardStatus.ShowLoading();
        TournamentUpdate();
        // The old timer has to stop first: two of them would read the same _tournament and send
        // each poll twice.
        _timerRoutine?.Stop();
        _timerRoutine = Run(TimerEnumerator());
        Run(GetTournamentStandings());
        Run(GetRewards());
    }

    /// <summary>
    /// Polls for the time of the next round and for the end of the tournament. It runs from the
    /// timer and after BackRequest, and asks nothing more once finished is 1.
    /// </summary>
    private IEnumerator GetTournamentGetGoTime()
    {
        if (_tournament is not { finished: not 1, id: var tid })
            yield break;
        yield return Backend
            .Get($"/game/tournament.php?action=goTime&tid={tid}")
            .Retried(unreadableEnds: true)
            .LogSuccess(NameAndAnswer, afterReading: true)
            .Send<TournamentDto>(out var reply);
        if (!reply.Ok || !IsShown(tid))
            yield break;
        var tournament = _tournament!;
        // Compared before finished is overwritten below. A rise, such as 0 to 1, is the moment to
        // send the clicks that are still unsent.
        if (tournament.finished < reply.Value.finished)
            Run(SendFunRequest());
        tournament.finished = reply.Value.finished;
        // Without seconds the known goTime and running stay untouched and nothing is redrawn here;
        // if finished has risen, the timer sees it on its next tick and fetches the standings,
        // whose answer redraws.
        if (reply.Value.goSeconds is not { } seconds)
            yield break;
        (tournament.running, tournament.goTime) = (1, Now.AddSeconds(seconds));
        TournamentUpdate();
    }

    private IEnumerator GetTournamentStandings()
    {
        if (_tournament is not { id: var tid, roundCurrent: var round })
            yield break;
        yield return Backend
            .Get($"/game/tournament.php?action=standings&tid={tid}&round={round}")
            .Retried(unreadableEnds: true)
            .LogSuccess(NameAndAnswer, afterReading: true)
            .Send<TournamentStandingRequestDto>(out var reply);
        if (!reply.Ok || !IsShown(tid))
            yield break;
        var tournament = _tournament!;
        tournament.standings = reply.Value;
        // The standings can only take joined away, never grant it: a player found with inside at 0
        // is out, and one who is missing from the list keeps the value he had.
        if (reply.Value.standings.Find(player => player.id == UserId) is { } me)
        {
            if (me.inside == 0)
                tournament.joined = false;
            // The click counter takes over the server's figure for this player before the redraw
            // shows it.
            TournamentClicks.Run.Adopt(tid, me.fun);
        }
        TournamentUpdate();
    }

    private IEnumerator GetRewards()
    {
        if (_tournament is not { id: var tid })
            yield break;
        yield return Backend
            .Get($"/game/tournament.php?action=rewards&tid={tid}")
            .Retried(unreadableEnds: true)
            .LogSuccess(NameAndAnswer, afterReading: true)
            .Send<TournamentRewardsRequestDto>(out var reply);
        if (!reply.Ok || !IsShown(tid))
            yield break;
        _rewards = reply.Value;
        TournamentUpdate();
    }

    private IEnumerator EnterTournament()
    {
        if (_tournament is not { id: var tid })
            yield break;
        // Set before the redraw, which reads it for the join button.
        joining = tid;
        TournamentUpdate();
        yield return Backend
            .Post($"/game/tournament.php?action=enter&tid={tid}")
            .Retried()
            .LogSuccess(NameAndAnswer)
            .Send(out var reply);
        // Cleared before the check for the shown tournament, so that it does not stay set after
        // the player has moved on. If another tournament's entry has started meanwhile, joining
        // holds that id and is left alone.
        if (joining == tid)
            joining = null;
        if (!IsShown(tid))
            yield break;
        if (reply.Ok)
            _tournament!.joined = true;
        TournamentUpdate();
        // Fetched again because the standings held so far were read before the entry.
        if (reply.Ok)
            Run(GetTournamentStandings());
    }

    private IEnumerator HereRequest()
    {
        if (_tournament is not { id: var tid } tournament)
            yield break;
        // Set before the answer, because the timer reopens the check on each tick while here is
        // false and would bring the button straight back. A failure undoes both steps while the
        // tournament is still shown.
        tournament.here = true;
        hereButton.Active = false;
        yield return Backend
            .Post($"/game/tournament.php?action=here&tid={tid}")
            .Retried()
            .LogSuccess(NameAndAnswer)
            .Send(out var reply);
        if (reply.Ok || !IsShown(tid))
            yield break;
        tournament.here = false;
        hereButton.Active = true;
    }

    private IEnumerator SetGoTimeRequest()
    {
        if (_tournament is not { id: var tid })
            yield break;
        goButton.Active = false;
        yield return Backend
            .Post($"/game/tournament.php?action=goTime&tid={tid}")
            .Retried(Pause, pauseAfterLast: true)
            .LogSuccess(null)
            .Send(out var reply);
        // Success leaves the button hidden; the next redraw decides from finished and running.
        if (!reply.Ok && IsShown(tid))
            goButton.Active = true;
    }

    private IEnumerator SendFunRequest()
    {
        if (_tournament is not { id: var tid })
            yield break;
        var clicks = TournamentClicks.Run;
        // The clicks are taken before sending, so a second call during the request does not send
        // the same ones. On failure the same number is given back. This goes by tid and touches no
        // node, so it needs no check of what is shown.
        var fun = clicks.TakeUnsent(tid);
        if (fun <= 0)
            yield break;
        yield return Backend
            .Post($"/game/tournament.php?action=fun&tid={tid}&fun={fun}")
            .Retried(Pause, pauseAfterLast: true)
            .LogSuccess(null)
            .Send(out var reply);
        if (!reply.Ok)
            clicks.GiveBack(tid, fun);
    }

    /// <summary>Tells the server that the player is back from one of the tournament's matches.</summary>
    private IEnumerator BackRequest(int lobbyId)
    {
        // The return from a match may come before a tournament has been loaded, so this looks once
        // a second until there is one and uses its id.
        while (_tournament is null)
            yield return Wait.RealSeconds(1);
        var tid = _tournament.id;
        yield return Backend
            .Post($"/game/tournament.php?action=back&tid={tid}&lobby={lobbyId}")
            .Retried(Pause, pauseAfterLast: true)
            .LogSuccess(RequestLog.Succeeded)
            .Send(out var reply);
        if (!reply.Ok)
            yield break;
        // Both read _tournament afresh and do their own checks, so this method needs none after
        // its wait.
        Run(GetTournamentGetGoTime());
        Run(GetTournamentStandings());
    }

    private IEnumerator DropRequest()
    {
        if (_tournament is not { id: var tid })
            yield break;
        yield return Backend
            .Post($"/game/tournament.php?action=dropout&tid={tid}")
            .Retried(Pause, pauseAfterLast: true)
            .LogSuccess(RequestLog.Succeeded)
            .Send(out var reply);
        if (!reply.Ok || !IsShown(tid))
            yield break;
        _tournament!.joined = false;
        // Nothing else hides the presence check, which is for those who are in: left up, it would report the player
        // present in a tournament that he has left.
        foreach (var node in (ReadOnlySpan<Node>)[clickButton, clickFunParent, hereButton])
            node.Active = false;
        // Removes the player from the table once the answer is in; the redraw after it shows the
        // change to joined without waiting.
        Run(GetTournamentStandings());
        TournamentUpdate();
    }

    private IEnumerator RedeemRequest(TournamentRewardDto rewardDto)
    {
        if (_tournament is not { id: var tid })
            yield break;
        yield return Backend
            .Post($"/game/tournament.php?action=reward&tid={tid}&trid={rewardDto.id}")
            .Retried(Pause, pauseAfterLast: true)
            .LogSuccess(RequestLog.Succeeded)
            .Send(out var reply);
        // A refusal leaves the reward as it was; its button, hidden by the press, comes back with the next redraw.
        if (!reply.Ok)
            yield break;
        redeemWindow.Show(rewardDto);
        // Marks the record even when another tournament is now shown; only the redraw depends on
        // that.
        rewardDto.redeemed = 1;
        if (IsShown(tid))
            TournamentUpdate();
        // Loads the player's resources again, since the claimed reward may have changed them.
        window.Home.Loader.Run(window.Home.Loader.GetResourcesRequest());
    }

    /// <summary>
    /// Only asks; the entry is sent by EnterTournament after the player confirms. The name is
    /// escaped because it is filled into rich text, where markup in it would otherwise take effect.
    /// </summary>
    private void AskToJoin()
    {
        if (_tournament is not { } tournament)
            return;
        ConfirmDialog.Ask(
            ("tourney-join-title", "Join the Tournament"),
            Placeholders.Fill(
                $"{new UiText("tourney-join-question", "Enter {name}? Be here when each round begins.")}",
                new { name = RichText.Escape(tournament.name) }
            ),
            ("tourney-enter", "Enter"),
            () => Run(EnterTournament())
        );
    }

    private void AskToDropOut() =>
        ConfirmDialog.Ask(
            ("tourney-dropout-title", "Drop Out"),
            ("tourney-dropout-question", "Leave this tournament for good? You will not play its later rounds."),
            ("tourney-dropout-confirm", "Leave It"),
            () => Run(DropRequest()),
            Theme.Danger
        );
}
