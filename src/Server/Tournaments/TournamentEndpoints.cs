/*
 * Answers the tournament page's requests from stored state. Map registers the actions through
 * Route, which runs TournamentRounds.CatchUp before the handler; the handler then loads the
 * tournament named by tid, checks what the caller may do, and reads or changes TournamentStore.
 * Answers are built on each call from a copy of the tournament's plan and the stored rows, so no
 * tournament state is kept here between requests. Claim builds on the same views that players are
 * shown, from Describe, Standings and Rewards, to decide whether a reward is due.
 */
namespace Duskmoot.Server;

/// <summary>The tournaments as each player sees them, and what a player may do in one.</summary>
internal sealed class TournamentEndpoints(
    TournamentStore store,
    TournamentRounds rounds,
    LobbyStore lobbies,
    AccountStore accounts,
    Wardrobe wardrobe,
    ServerConfig config
)
{
    private const string Path = "/game/tournament.php";
    /// <summary>
    /// Also bounds the work of a listing: Describe reads the standings twice for each tournament,
    /// so 12 of them cost 24 such queries.
    /// </summary>
    private const int Listed = 12;
    /// <summary>
    /// Limits one request, not the total: two calls of 100,000 leave the entrant with 200,000.
    /// </summary>
    private const int MostFunAtOnce = 100_000;

    // An administrator's go leaves the players a moment to answer the presence check.
    private const int GoSoonSeconds = 10;

    public void Map(Api api)
    {
        Route(
            api,
            "GET",
            "list",
            call => new TournamentGetDto { tournaments = [.. store.Recent(Listed).Select(t => Describe(t, call.Uid))] }
        );
        Route(api, "GET", "tournament", call => Describe(Tournament(call), call.Uid));
        Route(api, "GET", "goTime", call => Describe(Tournament(call), call.Uid));
        Route(api, "GET", "standings", Standings);
        Route(api, "GET", "rewards", call => Rewards(Tournament(call), call.Uid));
        Route(api, "POST", "enter", Enter);
        Route(api, "POST", "here", call => Change(call, rounds.Here));
        Route(
            api,
            "POST",
            "dropout",
            call => Change(call, (tournament, account) => store.DropOut(tournament.Id, account))
        );
        Route(api, "POST", "fun", Fun);
        Route(api, "POST", "goTime", SetGoTime);
        Route(api, "POST", "go", Go);
        Route(api, "POST", "back", Back);
        Route(api, "POST", "reward", Claim);
    }

    // Every request moves the tournaments on first, so that what it sees is up to date.
    private void Route(Api api, string method, string action, Handler handler) =>
        api.Map(
            $"{method} {Path}?action={action}",
            call =>
            {
                // Must come before the handler loads its Tournament: that record is a snapshot,
                // and a round begun here would leave it out of date.
                rounds.CatchUp();
                return handler(call);
            }
        );

    private Tournament Tournament(Call call) => store.Find(call.Int("tid")) ?? throw Refusal.NotFound();

    private TournamentDto Describe(Tournament tournament, int account)
    {
        var plan = tournament.Rules;
        // A copy, because the state written below must not end up in the rules that the tournament
        // caches and that the later checks read.
        var dto = Json.Copy(plan.Rules);
        var entry = store.EntryOf(tournament.Id, account);
        // Holds bots and dropouts too: with five entrants of whom one has dropped out,
        // playersStart is 5 and playersNow is 4.
        var standings = store.Standings(tournament.Id);
        // Before the first round this is the planned time, later the actual one. With neither
        // stored it falls back on the plan: created at 1000 with a lead of 180 gives 1180.
        long start = tournament.Started ?? tournament.GoAt ?? tournament.Created + plan.LeadSeconds;
        (dto.id, dto.name, dto.patch, dto.publicType) = (tournament.Id, tournament.Name, GameVersion.Patch, "public");
        dto.startTime = DateTimeOffset.FromUnixTimeSeconds(start).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss");
        dto.running = tournament.Round > 0 && !tournament.Finished ? 1 : 0;
        dto.finished = tournament.Finished ? 1 : 0;
        dto.roundCurrent = tournament.Round;
        // Null tells the client that no round is waiting to begin; a time already past gives 0,
        // not a negative number.
        dto.goSeconds = tournament.GoAt is { } goAt ? (int)Math.Max(0, goAt - rounds.Now) : null;
        dto.joined = entry is { Inside: true };
        dto.here = entry is { Inside: true, Here: true };
        dto.canJoin = CanJoin(tournament, entry);
        (dto.playersStart, dto.playersNow) = (standings.Count, standings.Count(other => other.Inside));
        foreach (var points in dto.finishPoints)
            points.tid = tournament.Id;
        return dto;
    }

    /// <summary>
    /// A dropout keeps their entry, so they can't join the same tournament again.
    /// </summary>
    private static bool CanJoin(Tournament tournament, Entry? entry) =>
        entry is null && tournament.TakesEntries && tournament.Rules.Rules.entryRequirement == "everyone";

    private TournamentStandingRequestDto Standings(Call call)
    {
        var tournament = Tournament(call);
        // A round that is missing, unreadable, below 1 or not yet begun becomes the current one:
        // asking for 5 during round 3 shows round 3. Before the first round that is 0, which has
        // no lobbies.
        int asked = int.TryParse(call.Optional("round"), out int round) ? round : 0;
        return Standings(tournament, asked is >= 1 && asked <= tournament.Round ? asked : tournament.Round);
    }

    /// <summary>
    /// The round selects only the lobbies; points, games and places are those of the whole
    /// tournament as they stand now.
    /// </summary>
    private TournamentStandingRequestDto Standings(Tournament tournament, int round)
    {
        var playing = store.Playing(tournament.Id);
        return new()
        {
            standings =
            [
                .. store
                    .Standings(tournament.Id)
                    .Select(entry => new TournamentStandingPlayerDto
                    {
                        id = entry.Account,
                        name = entry.Name,
                        points = entry.Points,
                        games = entry.Games,
                        inside = entry.Inside ? 1 : 0,
                        fun = entry.Fun,
                        placement = entry.Placement,
                        inLobby = playing.Contains(entry.Account) ? 1 : 0,
                    }),
            ],
            lobbies = store.Lobbies(tournament.Id, round),
        };
    }

    private TournamentRewardsRequestDto Rewards(Tournament tournament, int account)
    {
        var claimed = store.ClaimsOf(tournament.Id, account);
        // Copied so that one account's redeemed marks don't stay in the tournament's cached plan.
        var rewards = Json.Copy(tournament.Rules.Rewards);
        foreach (var reward in rewards)
            reward.redeemed = claimed.Contains(reward.id) ? 1 : 0;
        return new() { placements = store.PlacingsOf(tournament.Id, account), rewards = rewards };
    }

    private string Enter(Call call)
    {
        var tournament = Tournament(call);
        var entry = store.EntryOf(tournament.Id, call.Uid);
        // Conflict means that the caller has an entry already or the tournament is over; Forbidden
        // means that the last round is under way or the entry requirement isn't "everyone".
        if (!CanJoin(tournament, entry))
            throw entry is not null || tournament.Finished ? Refusal.Conflict() : Refusal.Forbidden();
        store.Enter(tournament.Id, call.Uid, rounds.Now);
        return "entered";
    }

    /// <summary>For what only a player who is still in may do.</summary>
    private string Change(Call call, Action<Tournament, int> change)
    {
        var tournament = Tournament(call);
        if (tournament.Finished)
            throw Refusal.Conflict();
        if (store.EntryOf(tournament.Id, call.Uid) is not { Inside: true })
            throw Refusal.Forbidden();
        change(tournament, call.Uid);
        return "ok";
    }

    private string Fun(Call call)
    {
        var tournament = Tournament(call);
        int fun = call.Int("fun");
        if (fun is < 1 or > MostFunAtOnce)
            throw Refusal.BadRequest();
        // Being an entrant is enough here, unlike in Change: a dropout may still add fun, and so
        // may anyone after the finish.
        if (store.EntryOf(tournament.Id, call.Uid) is null)
            throw Refusal.Forbidden();
        store.AddFun(tournament.Id, call.Uid, fun);
        return "ok";
    }

    private string SetGoTime(Call call)
    {
        var tournament = Tournament(call);
        if (!config.AdminUserIds.Contains(call.Uid))
            throw Refusal.Forbidden();
        // A missing time with a round above 0 means that a round is being played; setting a time
        // then would let CatchUp begin the next round over it.
        if (tournament.Finished || tournament.GoAt is null && tournament.Round > 0)
            throw Refusal.Conflict();
        store.Schedule(tournament.Id, rounds.Now + GoSoonSeconds);
        return "ok";
    }

    // Answered as often as it comes: the player's seat was given when the round began.
    private string Go(Call call)
    {
        var tournament = Tournament(call);
        // The seat is looked up in the current round, whatever round was asked for. Asking for
        // round 3 while the tournament is at 2 is a conflict, so the client can ask again once it
        // has begun.
        bool seated =
            call.Int("round") <= tournament.Round
            && store.SeatOf(tournament.Id, tournament.Round, call.Uid) is not null;
        return seated ? "ok" : throw Refusal.Conflict();
    }

    /// <summary>The player is back from a match of the tournament, and is let go of it if it has been placed there.</summary>
    private string Back(Call call)
    {
        var tournament = Tournament(call);
        int lobby = call.Int("lobby");
        if (!store.HasSeat(tournament.Id, lobby, call.Uid))
            throw Refusal.NotFound();
        // A player still fighting, or a match that is gone, changes nothing and still gets "ok".
        if (lobbies.Find(lobby) is { } match && match.SeatOf(call.Uid) is { IsPlaying: false })
            lobbies.Leave(match, call.Uid);
        return "ok";
    }

    private RedeemDto Claim(Call call)
    {
        var tournament = Tournament(call);
        int id = call.Int("trid");
        var answer = Rewards(tournament, call.Uid);
        // Taken from the list that Rewards has just marked, so redeemed already reflects this
        // account's claims.
        var reward = answer.rewards.Find(reward => reward.id == id) ?? throw Refusal.NotFound();
        if (reward.redeemed == 1)
            throw Refusal.Conflict();

        // Describe leaves the standings out, so they are added before SetRedeem is given the
        // tournament as this account sees it. Only after that call is canRedeem read.
        var seen = Describe(tournament, call.Uid);
        seen.standings = Standings(tournament, tournament.Round);
        reward.SetRedeem(seen, answer, call.Uid);
        if (!reward.canRedeem || store.EntryOf(tournament.Id, call.Uid) is null)
            throw Refusal.Forbidden();

        store.Claim(tournament.Id, id, call.Uid);
        accounts.Grant(call.Uid, new Funds(reward.crystals, reward.books));
        if (reward.cosmetic is { } cosmetic)
            wardrobe.Give(call.Uid, cosmetic);
        return new()
        {
            id = reward.id,
            crystals = reward.crystals,
            books = reward.books,
            cosmetic = reward.cosmetic,
        };
    }
}
