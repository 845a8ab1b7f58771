namespace Duskmoot.Server;

/// <summary>
/// Moves the tournaments on: opens a new one whenever none is open, seats the players of a round in matches with bots,
/// counts their placings, and ends a tournament after its last round. Like a match, it moves only with requests.
/// </summary>
internal sealed class TournamentRounds(
    TournamentStore store,
    LobbyStore lobbies,
    AccountStore accounts,
    Wardrobe wardrobe,
    ServerOptions options,
    Random random
)
{
    public const string LobbyType = "tournament";

    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Starts the rounds that are due, and makes sure that there is a tournament to enter.</summary>
    public void CatchUp()
    {
        var open = store.Open();
        // While one plays its last round, the next already takes entries.
        if (!open.Exists(tournament => tournament.TakesEntries))
            open.Add(store.Add(TournamentPlan.Standard, Now));
        foreach (var tournament in open.Where(tournament => tournament.GoAt <= Now))
            StartRound(tournament);
    }

    /// <summary>The open tournament that the account is still in, once the tournaments have caught up.</summary>
    public int? TournamentOf(int account)
    {
        CatchUp();
        return store.JoinedBy(account);
    }

    /// <summary>Counts a placing in one of the tournaments' matches, and ends the round with its last one.</summary>
    public void Placed(Match match, Seat seat)
    {
        var lobby = match.Data.lobby;
        if (lobby.tid is not { } tid || seat.Board.placing is not { } placing)
            return;
        if (!store.Place(lobby.id, seat.Uid, placing) || store.Find(tid) is not { Finished: false } tournament)
            return;
        if (store.EntryOf(tid, seat.Uid) is not null)
            store.AddResult(tid, seat.Uid, tournament.Rules.PointsFor(placing));
        if (lobby.tRound == tournament.Round && store.IsRoundOver(tid, tournament.Round))
            EndRound(tournament);
    }

    private void EndRound(Tournament tournament)
    {
        var plan = tournament.Rules;
        bool anyoneLeft = store.Standings(tournament.Id).Exists(entry => entry is { IsBot: false, Inside: true });
        if (tournament.Round >= plan.Rules.roundsFixed || !anyoneLeft)
            store.Finish(tournament.Id);
        else
            store.Schedule(tournament.Id, Now + plan.SecondsAfter(tournament.Round));
    }

    private void StartRound(Tournament tournament)
    {
        var plan = tournament.Rules;
        int round = tournament.Round + 1;
        var people = store.Standings(tournament.Id).Where(entry => entry is { IsBot: false, Inside: true }).ToList();
        var present = people.Where(entry => entry.Here && IsFree(entry.Account)).ToList();
        if (present.Count == 0)
        {
            // Nobody has come: wait for them, as a match waits for its people.
            int wait = round == 1 ? plan.LeadSeconds : plan.SecondsAfter(tournament.Round);
            store.Schedule(tournament.Id, Now + wait);
            return;
        }
        if (round == 1)
            OpenField(tournament, people.Except(present));

        var houseBots = store.Standings(tournament.Id).Where(entry => entry is { IsBot: true, Inside: true });
        foreach (
            var seats in Lobbies(
                plan,
                [.. present.Select(entry => entry.Account)],
                [.. houseBots.Select(entry => entry.Account)],
                SpareBots(tournament)
            )
        )
            Seat(tournament, round, seats);
        store.BeginRound(tournament.Id, round, Now);
    }

    /// <summary>
    /// Notes that a person who is in is there for the coming round. One who answers while a round is played without
    /// them, as after a restart that ate the check, is seated in it at once: in a match of their own, with bots from
    /// outside the tournament, so that its own bots play no round twice.
    /// </summary>
    public void Here(Tournament tournament, int account)
    {
        bool isLate =
            tournament is { GoAt: null, Round: > 0, Finished: false }
            && store.SeatOf(tournament.Id, tournament.Round, account) is null;
        if (isLate && IsFree(account))
            Seat(tournament, tournament.Round, Lobbies(tournament.Rules, [account], [], SpareBots(tournament))[0]);
        else
            store.SetHere(tournament.Id, account);
    }

    // Who was not there for the first round was never in it, and may enter a later one.
    private void OpenField(Tournament tournament, IEnumerable<Entry> absent)
    {
        foreach (var entry in absent)
            store.Remove(tournament.Id, entry.Account);
        var bots = accounts.Bots().ToArray();
        random.Shuffle(bots);
        foreach (var bot in bots.Take(tournament.Rules.HouseBots))
            store.Enter(tournament.Id, bot.Id, Now, here: true);
    }

    /// <summary>
    /// People by standing, spread evenly, so that no match is of bots alone; then the house's bots by standing; then
    /// other bots for the empty seats.
    /// </summary>
    private List<List<(int Account, bool IsBot)>> Lobbies(
        TournamentPlan plan,
        List<int> people,
        List<int> houseBots,
        List<int> spare
    )
    {
        int size = Math.Max(plan.Rules.lobbySize, 2);
        int count = (people.Count + houseBots.Count + size - 1) / size;
        var lobbiesOfRound = Enumerable.Range(0, count).Select(_ => new List<(int, bool)>()).ToList();
        foreach (var (index, person) in people.Index())
            lobbiesOfRound[index * count / people.Count].Add((person, false));

        var bots = new Queue<int>(houseBots.Concat(spare));
        foreach (var seats in lobbiesOfRound)
        {
            while (seats.Count < size && bots.TryDequeue(out int bot))
                seats.Add((bot, true));
        }
        return lobbiesOfRound;
    }

    // The bots that are not entrants of the tournament, and so fill seats without counting in its standings.
    private List<int> SpareBots(Tournament tournament)
    {
        var entrants = store.Standings(tournament.Id).Select(entry => entry.Account).ToHashSet();
        return [.. accounts.Bots().Select(bot => bot.Id).Where(bot => !entrants.Contains(bot))];
    }

    private void Seat(Tournament tournament, int round, List<(int Account, bool IsBot)> seats)
    {
        var lobby = new LobbyDto
        {
            type = LobbyType,
            patch = GameVersion.Patch,
            difficultyPercentage = BotDifficulty.Standard,
            tid = tournament.Id,
            tRound = round,
        };
        List<Entrant> entrants =
        [
            .. seats.Select(seat => new Entrant(
                wardrobe.LookOf(accounts[seat.Account]),
                seat.IsBot ? BotDifficulty.Standard : null
            )),
        ];
        var match = lobbies.Start(options.LoadCards(tournament.Rules.RuleSet, lobby), entrants);
        foreach (var seat in match.Seats)
            store.AddSeat(tournament.Id, round, match.Data.lobby.id, seat.Uid);
    }

    // A person still playing another match sits this round out. One who has finished there is let go of it.
    private bool IsFree(int account)
    {
        while (lobbies.HeldBy(account) is { } held)
        {
            if (held.SeatOf(account) is { IsPlaying: true })
                return false;
            lobbies.Leave(held, account);
        }
        return true;
    }
}
