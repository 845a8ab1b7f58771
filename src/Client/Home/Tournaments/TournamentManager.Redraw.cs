/*
 * Draws the shown tournament from the records in _tournament and _rewards. Control enters through
 * TournamentUpdate, which the requests call once they have changed those records; it runs the Draw
 * methods from top to bottom and ends with the click counter. Standings and rewards come in
 * separate answers, so each is drawn only once its record is there. Standing, lobby and rule rows
 * are destroyed and rebuilt on each redraw, while reward rows are kept in _rewardDisplays.
 */
namespace Duskmoot.Client;

// The redraw of a tournament from what is known of it. It never changes the view.
public sealed partial class TournamentManager
{
    /// <summary>
    /// Two hours, the same span that qualifiedText names in words, so the two have to change
    /// together.
    /// </summary>
    private const int JoinOpensSeconds = 7200;

    /// <summary>
    /// Keyed by reward id. Load destroys the rows and clears this together, since an entry left
    /// behind would point to a destroyed row.
    /// </summary>
    private readonly Dictionary<int, TournamentRewardDisplay> _rewardDisplays = [];

    private static bool IsAdministrator => UserId is { } id && GameClient.Current.Config.AdminUserIds.Contains(id);

    /// <summary>
    /// Can be called at any time: without a tournament it does nothing, and a repeated call gives
    /// the same picture.
    /// </summary>
    public void TournamentUpdate()
    {
        if (_tournament is not { } tournament)
            return;
        patchWarningContainer.Active = tournament.patch != Backend.Patch;
        nameText.Text = tournament.name;
        // Offered only while the tournament is unfinished and no round is running;
        // SetGoTimeRequest hides it as soon as it is pressed.
        goButton.Active = tournament is { finished: <= 0, running: 0 };
        DrawJoining(tournament);
        DrawStatus(tournament);
        if (tournament.standings is { } standings)
            DrawStandings(standings);
        if (_rewards is { } rewards)
            DrawRewards(tournament, rewards);
        DrawRules(tournament);
        ClickFunUpdate();
    }

    /// <summary>
    /// Hides the four joining nodes first and then turns to one of them at most, so nothing is left
    /// over from the previous state. A finished tournament shows none of them.
    /// </summary>
    private void DrawJoining(TournamentDto tournament)
    {
        foreach (var node in (ReadOnlySpan<Node>)[joinButton, cannotJoinText, joinedText, qualifiedText])
            node.Active = false;
        dropoutButton.Active = tournament is { finished: <= 0, joined: true };
        if (tournament.finished > 0)
            return;
        // The order decides: a player who is in sees joinedText even when canJoin is false. After
        // that, goSeconds of 7199 reaches the join button's branch and 7200 gives qualifiedText. A
        // null goSeconds compares as false, so it opens joining only through the running round
        // without a goTime.
        if (tournament.joined)
            joinedText.Active = true;
        else if (!tournament.canJoin)
            cannotJoinText.Active = true;
        else if (tournament is { goTime: null, running: 1 } || tournament.goSeconds < JoinOpensSeconds)
            joinButton.Active = !joining;
        else
            qualifiedText.Active = true;
    }

    private void DrawStatus(TournamentDto tournament)
    {
        foreach (var node in (ReadOnlySpan<Node>)[secondsText, finishedText, waitingText, beforeText])
            node.Active = false;
        // A known goTime wins over the rest, because GetTournamentGetGoTime sets running to 1
        // along with it and the countdown should still show. The cast gives the branches, which
        // are of different label types, the common type Node.
        var status =
            tournament.goTime is not null ? secondsText
            : tournament.finished == 1 ? finishedText
            : tournament.running == 1 ? (Node)waitingText
            : beforeText;
        status.Active = true;
    }

    private void DrawStandings(TournamentStandingRequestDto standings)
    {
        standingContainer.DestroyChildren();
        // The place is the position in the server's list, counted from 1; nothing is sorted here.
        foreach (var (index, player) in standings.standings.Index())
            standingContainer.Add(new TournamentStandingDisplay()).Init(player, index + 1);
        if (standings.standings.Count == 0)
            standingStatus.ShowEmpty(("tourney-no-entrants", "Nobody has entered yet."), "sands-of-time");
        else
            standingStatus.Hide();

        lobbyContainer.DestroyChildren();
        foreach (var lobby in standings.lobbies)
            lobbyContainer.Add(TextRow(lobby.Describe(), isShort: true));
        if (standings.lobbies.Count == 0)
            lobbyStatus.ShowEmpty(("tourney-no-lobbies", "No round has been played yet."), "round-table");
        else
            lobbyStatus.Hide();
    }

    // Reward rows stay, and are drawn again by the reward's id.
    private void DrawRewards(TournamentDto tournament, TournamentRewardsRequestDto rewards)
    {
        foreach (var reward in rewards.rewards)
        {
            // Runs before Init so that the row is drawn with the redeem state already worked out;
            // without a known user that step is left out.
            if (UserId is { } id)
                reward.SetRedeem(tournament, rewards, id);
            if (!_rewardDisplays.TryGetValue(reward.id, out var row))
                _rewardDisplays[reward.id] = row = rewardContainer.Add(new TournamentRewardDisplay());
            // Init is repeated for a reused row too, so that its button redeems the record of the
            // latest answer and not an earlier one.
            row.Init(reward, () => Run(RedeemRequest(reward)));
        }
        if (rewards.rewards.Count == 0)
            rewardStatus.ShowEmpty(("tourney-no-rewards", "This tournament gives no rewards."), "open-treasure-chest");
        else
            rewardStatus.Hide();
    }

    private void DrawRules(TournamentDto tournament)
    {
        Fill(entryReqContainer, TournamentTexts.EntryRequirement(tournament));
        if (tournament.breaks is { } breaks)
            Fill(breaksContainer, Lines(breaks.Select(rule => rule.Describe()), ("tourney-no-breaks", "No breaks.")));
        if (tournament.dropouts is { } dropouts)
            Fill(
                dropoutContainer,
                Lines(dropouts.Select(rule => rule.Describe()), ("tourney-no-dropouts", "No dropouts."))
            );
        if (tournament.finishPoints is { } points)
            Fill(pointContainer, [.. TournamentTexts.FinishPoints(points).Select(text => (text, true))]);
        ruleTourneyType.Text = TournamentTexts.TourneyType(tournament);
        ruleLobbyAssignment.Text = TournamentTexts.LobbyAssignment(tournament);
        Fill(rulesContainer, [(TournamentTexts.LobbyRule(tournament.lobbyRule), true)]);
    }

    /// <summary>The lines, or the one that says that there are none.</summary>
    private static List<(string, bool)> Lines(IEnumerable<string> texts, UiText none)
    {
        // The described rules are passed as long rows, which set their own height; the line for an
        // empty list is a short one.
        List<(string, bool)> lines = [.. texts.Select(text => (text, false))];
        return lines.Count > 0 ? lines : [(none.ToString(), true)];
    }

    private static void Fill(Column container, List<(string Text, bool Short)> lines)
    {
        container.DestroyChildren();
        foreach (var (text, isShort) in lines)
            container.Add(TextRow(text, isShort));
    }
}
