namespace Duskmoot.Server;

/// <summary>
/// The matches by lobby id, stored as they go, and which of them each account is in. A running match also stays in
/// memory, because its boards hold more than their JSON does.
/// </summary>
internal sealed class LobbyStore
{
    /// <summary>The accounts that hold a seat somewhere.</summary>
    public const string Holders = "SELECT account FROM seats WHERE held";

    private static readonly TimeSpan KeptAfterEnd = TimeSpan.FromDays(1);

    private readonly Dictionary<int, (Match Match, string Saved)> running = [];
    private readonly Database database;
    private readonly MatchContext context;
    private readonly Random random;

    public LobbyStore(Database database, MatchContext context, Random random)
    {
        (this.database, this.context, this.random) = (database, context, random);
        database.RolledBack += running.Clear;
        // Lobbies 1 and 2 are reserved for the start-up data and the tutorial.
        database.Schema(
            "lobbies",
            """
            CREATE TABLE lobbies (id INTEGER PRIMARY KEY AUTOINCREMENT, ended INTEGER, state TEXT NOT NULL DEFAULT '');
            INSERT INTO sqlite_sequence VALUES ('lobbies', 2);
            CREATE TABLE lobbyRules (lobby INTEGER PRIMARY KEY REFERENCES lobbies ON DELETE CASCADE, data TEXT NOT NULL);
            CREATE TABLE seats (
                lobby INTEGER NOT NULL REFERENCES lobbies ON DELETE CASCADE,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                placing INTEGER,
                held INTEGER NOT NULL,
                PRIMARY KEY (lobby, account)
            );
            CREATE INDEX heldSeats ON seats (account) WHERE held;
            """
        );
    }

    /// <summary>Raised once for each seat, when it has got its placing and before any answer tells of it.</summary>
    public event Action<Match, Seat>? Placed;

    private long Now => context.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>An id for a lobby whose match starts later, such as a custom lobby's.</summary>
    public int Reserve() => database.Find<int>("INSERT INTO lobbies DEFAULT VALUES RETURNING id");

    /// <summary>Opens a lobby with a new match. Its people hold their seats until they <see cref="Leave"/>.</summary>
    /// <param name="reserved">The id that <see cref="Reserve"/> gave; without one, a new id.</param>
    public Match Start(GameDataDto data, IReadOnlyList<Entrant> entrants, int? reserved = null)
    {
        DropOldLobbies();
        int lobby = data.lobby.id = reserved ?? Reserve();
        var match = Match.Create(data, entrants, random.Next(), context);
        database.Execute(
            "INSERT INTO lobbyRules VALUES (@lobby, @json)",
            new { lobby, json = GameDataJson.Write(data) }
        );
        foreach (var seat in match.Seats)
            database.Execute(
                "INSERT INTO seats VALUES (@lobby, @Uid, NULL, NOT @IsBot)",
                new
                {
                    lobby,
                    seat.Uid,
                    seat.IsBot,
                }
            );
        Save(match);
        return match;
    }

    /// <summary>The lobby's match, caught up with the clock; null if there is none.</summary>
    public Match? Find(int lobby)
    {
        if (
            database.Find<string>("SELECT state FROM lobbies WHERE id = @lobby AND state <> ''", new { lobby })
            is not { } saved
        )
            return null;
        // The text differs if another process has been playing on the same database.
        if (running.GetValueOrDefault(lobby).Saved != saved)
            running[lobby] = (Match.Restore(ReadRules(lobby), saved, context), saved);

        var match = running[lobby].Match;
        match.CatchUp();
        Save(match);
        return match;
    }

    /// <summary>The match in which the account holds a seat, whether it has a placing there or not.</summary>
    public Match? HeldBy(int account) =>
        database.Find<int?>("SELECT lobby FROM seats WHERE account = @account AND held", new { account }) is { } lobby
            ? Find(lobby)
            : null;

    /// <summary>Frees the account for another match, surrendering this one if it is still playing.</summary>
    public void Leave(Match match, int account)
    {
        if (match.SeatOf(account) is { } seat)
            match.Surrender(seat);
        Save(match);
        database.Execute(
            "UPDATE seats SET held = 0 WHERE lobby = @id AND account = @account",
            new { match.Data.lobby.id, account }
        );
    }

    /// <summary>Frees the account of every match that holds it, surrendering those that it still plays.</summary>
    public void LeaveAll(int account)
    {
        while (HeldBy(account) is { } match)
            Leave(match, account);
    }

    /// <summary>Settles new placings and stores the match. Call it after every change, and before answering.</summary>
    public void Save(Match match)
    {
        int lobby = match.Data.lobby.id;
        foreach (var seat in match.Seats.Where(seat => !seat.IsPlaying))
            SettlePlacing(match, seat);

        string saved = match.Save();
        if (running.GetValueOrDefault(lobby).Saved != saved)
        {
            database.Execute(
                "UPDATE lobbies SET state = @saved, ended = coalesce(ended, @ended) WHERE id = @lobby",
                new
                {
                    lobby,
                    saved,
                    ended = match.IsOver ? Now : (long?)null,
                }
            );
        }
        if (match.IsOver)
            running.Remove(lobby);
        else
            running[lobby] = (match, saved);
    }

    private void SettlePlacing(Match match, Seat seat)
    {
        int changed = database.Execute(
            "UPDATE seats SET placing = @placing WHERE lobby = @id AND account = @Uid AND placing IS NULL",
            new
            {
                match.Data.lobby.id,
                seat.Uid,
                seat.Board.placing,
            }
        );
        if (changed > 0)
            Placed?.Invoke(match, seat);
    }

    private GameDataDto ReadRules(int lobby) =>
        GameDataJson.Read(
            database.Find<string>("SELECT data FROM lobbyRules WHERE lobby = @lobby", new { lobby }) ?? ""
        );

    private void DropOldLobbies() =>
        database.Execute(
            "DELETE FROM lobbies WHERE ended < @before AND id NOT IN (SELECT lobby FROM seats WHERE held)",
            new { before = Now - (long)KeptAfterEnd.TotalSeconds }
        );
}
