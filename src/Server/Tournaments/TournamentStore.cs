/*
 * Keeps tournaments in four tables and holds the SQL that moves them along. Add stores a
 * tournament with the time of its first round; Enter adds entrants, AddSeat gives them places in a
 * round's matches, and BeginRound marks the round as played. Place and AddResult then record how
 * each match went, until IsRoundOver lets TournamentRounds call Schedule for another round or
 * Finish to fix the final places. Two nulls carry state: a tournament without goAt has no round
 * waiting, and a seat without placing is still being played.
 */
namespace Duskmoot.Server;

/// <summary>The tournaments, their entrants, the seats of their rounds and the rewards claimed.</summary>
internal sealed class TournamentStore
{
    /// <summary>The accounts that are still in a tournament that has not finished.</summary>
    public const string Holders =
        "SELECT account FROM entrants JOIN tournaments ON id = tid WHERE inside AND NOT finished";

    private readonly Database database;

    public TournamentStore(Database database)
    {
        this.database = database;
        // The column names match the properties of Tournament and Entry, which the queries below
        // fill. The started column comes from the separate ALTER statement and stays null until
        // the first round begins. Claim inserts without naming columns, so the order in
        // tournamentClaims matters. A seat's account has no reference to entrants, because bots
        // from outside the tournament take seats too.
        database.Schema(
            "tournaments",
            """
            CREATE TABLE tournaments (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL,
                plan TEXT NOT NULL,
                created INTEGER NOT NULL,
                goAt INTEGER,
                round INTEGER NOT NULL DEFAULT 0,
                finished INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE entrants (
                tid INTEGER NOT NULL REFERENCES tournaments ON DELETE CASCADE,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                entered INTEGER NOT NULL,
                points INTEGER NOT NULL DEFAULT 0,
                games INTEGER NOT NULL DEFAULT 0,
                inside INTEGER NOT NULL DEFAULT 1,
                here INTEGER NOT NULL DEFAULT 0,
                fun INTEGER NOT NULL DEFAULT 0,
                placement INTEGER,
                PRIMARY KEY (tid, account)
            );
            CREATE TABLE tournamentSeats (
                tid INTEGER NOT NULL REFERENCES tournaments ON DELETE CASCADE,
                round INTEGER NOT NULL,
                lobby INTEGER NOT NULL,
                account INTEGER NOT NULL,
                placing INTEGER,
                PRIMARY KEY (lobby, account)
            );
            CREATE INDEX seatsOfRound ON tournamentSeats (tid, round);
            CREATE TABLE tournamentClaims (
                tid INTEGER NOT NULL REFERENCES tournaments ON DELETE CASCADE,
                reward INTEGER NOT NULL,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                PRIMARY KEY (tid, reward, account)
            );
            """,
            "ALTER TABLE tournaments ADD started INTEGER"
        );
    }

    /// <summary>
    /// Null if there is no such tournament. The record is a snapshot: later updates don't show in
    /// it, so load it again after a change.
    /// </summary>
    public Tournament? Find(int tid) =>
        database.Find<Tournament>("SELECT * FROM tournaments WHERE id = @tid", new { tid });

    /// <summary>The open ones first, then the most recent.</summary>
    public List<Tournament> Recent(int count) =>
        database.Query<Tournament>("SELECT * FROM tournaments ORDER BY finished, id DESC LIMIT @count", new { count });

    /// <summary>
    /// There can be several: one in its last round, and the next that already takes entries.
    /// CatchUp appends to the returned list. The query sets no order.
    /// </summary>
    public List<Tournament> Open() => database.Query<Tournament>("SELECT * FROM tournaments WHERE NOT finished");

    /// <summary>
    /// RETURNING hands back the stored row, with its new id and the defaults: round 0 and not
    /// finished. With a lead of 180, a tournament added at 1000 is due at 1180.
    /// </summary>
    public Tournament Add(TournamentPlan plan, long now)
    {
        // The count is taken before the insert, so with three tournaments stored the new one is
        // named "#4".
        int number = database.Find<int>("SELECT count(*) FROM tournaments") + 1;
        return database.Find<Tournament>(
            """
            INSERT INTO tournaments (name, plan, created, goAt) VALUES (@name, @plan, @now, @goAt) RETURNING *
            """,
            new
            {
                name = $"{plan.Name} #{number}",
                plan = Json.Write(plan),
                now,
                goAt = now + plan.LeadSeconds,
            }
        )!;
    }

    /// <summary>
    /// Replaces whatever time was set and leaves the round as it is, since StartRound itself works
    /// out the next number. CatchUp begins the round on the first request at or after goAt.
    /// </summary>
    public void Schedule(int tid, long? goAt) =>
        database.Execute("UPDATE tournaments SET goAt = @goAt WHERE id = @tid", new { tid, goAt });

    /// <summary>
    /// Clearing goAt keeps CatchUp from starting the round again on the next request. The coalesce
    /// keeps the first start: begun at 1180, it stays 1180 when round 2 begins at 1500. Every
    /// presence mark is cleared, so players must answer again for the next round; StartRound
    /// therefore calls this only after it has picked who is present.
    /// </summary>
    public void BeginRound(int tid, int round, long now) =>
        database.Execute(
            """
            UPDATE tournaments SET round = @round, goAt = NULL, started = coalesce(started, @now) WHERE id = @tid;
            UPDATE entrants SET here = 0 WHERE tid = @tid;
            """,
            new
            {
                tid,
                round,
                now,
            }
        );

    /// <summary>Ends it, and gives every entrant the place that the standings give them now.</summary>
    public void Finish(int tid)
    {
        database.Execute("UPDATE tournaments SET finished = 1, goAt = NULL WHERE id = @tid", new { tid });
        // The list is read in full before the first update, so the places being written can't
        // disturb the order. Bots and dropouts are placed too, and no place is shared: entrants
        // with 10, 10 and 4 points get 1, 2 and 3, the tie going to whoever has played more games.
        foreach (var (index, entry) in Standings(tid).Index())
            database.Execute(
                "UPDATE entrants SET placement = @placement WHERE tid = @tid AND account = @Account",
                new
                {
                    tid,
                    entry.Account,
                    placement = index + 1,
                }
            );
    }

    /// <summary>Best first: by the final place once there is one, else by points, games and who came first.</summary>
    public List<Entry> Standings(int tid) =>
        database.Query<Entry>(
            """
            SELECT e.account, a.name, a.isBot, e.points, e.games, e.inside, e.here, e.fun, e.placement
            FROM entrants e JOIN accounts a ON a.id = e.account WHERE e.tid = @tid
            ORDER BY e.placement IS NULL, e.placement, e.points DESC, e.games DESC, e.entered, e.account
            """,
            new { tid }
        );

    /// <summary>
    /// Null for an account that never entered or was removed. A dropout is still found, so callers
    /// that need an active player must check Inside as well.
    /// </summary>
    public Entry? EntryOf(int tid, int account) => Standings(tid).FirstOrDefault(entry => entry.Account == account);

    /// <summary>
    /// The primary key allows one row for each tournament and account, so a second insert fails;
    /// callers check EntryOf first or add only new accounts. Points, games and inside come from the
    /// column defaults. The time breaks ties in the standings. House bots enter with here set, as
    /// they answer no presence check.
    /// </summary>
    public void Enter(int tid, int account, long now, bool here = false) =>
        database.Execute(
            "INSERT INTO entrants (tid, account, entered, here) VALUES (@tid, @account, @now, @here)",
            new
            {
                tid,
                account,
                now,
                here,
            }
        );

    /// <summary>
    /// Deletes the row with its points, so the account counts as a newcomer and may enter again;
    /// DropOut keeps the row and bars that.
    /// </summary>
    public void Remove(int tid, int account) =>
        database.Execute("DELETE FROM entrants WHERE tid = @tid AND account = @account", new { tid, account });

    /// <summary>
    /// Lasts until BeginRound clears it. If a due round is put off because nobody is free, the mark
    /// stays. Without an entrant row nothing happens.
    /// </summary>
    public void SetHere(int tid, int account) =>
        database.Execute("UPDATE entrants SET here = 1 WHERE tid = @tid AND account = @account", new { tid, account });

    /// <summary>
    /// Keeps points and standing but leaves the player out of later rounds. A match still under way
    /// counts when it ends, because Placed asks only for an entry, not for one inside.
    /// </summary>
    public void DropOut(int tid, int account) =>
        database.Execute(
            "UPDATE entrants SET inside = 0 WHERE tid = @tid AND account = @account",
            new { tid, account }
        );

    /// <summary>Takes the account out of every tournament that has not finished.</summary>
    public void DropOutOfAll(int account) =>
        database.Execute(
            """
            UPDATE entrants SET inside = 0
            WHERE account = @account AND tid IN (SELECT id FROM tournaments WHERE NOT finished)
            """,
            new { account }
        );

    /// <summary>
    /// The sum is made in the database, so no earlier value has to be read first. Fun plays no part
    /// in the order of the standings.
    /// </summary>
    public void AddFun(int tid, int account, int fun) =>
        database.Execute(
            "UPDATE entrants SET fun = fun + @fun WHERE tid = @tid AND account = @account",
            new
            {
                tid,
                account,
                fun,
            }
        );

    /// <summary>Counts a game and its points.</summary>
    public void AddResult(int tid, int account, int points) =>
        database.Execute(
            "UPDATE entrants SET points = points + @points, games = games + 1 WHERE tid = @tid AND account = @account",
            new
            {
                tid,
                account,
                points,
            }
        );

    /// <summary>The tournament that the account is still in, if any.</summary>
    public int? JoinedBy(int account) =>
        database.Find<int?>(
            """
            SELECT t.id FROM tournaments t JOIN entrants e ON e.tid = t.id
            WHERE e.account = @account AND e.inside AND NOT t.finished ORDER BY t.id DESC
            """,
            new { account }
        );

    /// <summary>
    /// The placing starts out null, which makes the account count as playing until Place fills it
    /// in.
    /// </summary>
    public void AddSeat(int tid, int round, int lobby, int account) =>
        database.Execute(
            "INSERT INTO tournamentSeats (tid, round, lobby, account) VALUES (@tid, @round, @lobby, @account)",
            new
            {
                tid,
                round,
                lobby,
                account,
            }
        );

    /// <summary>Notes the placing, once; false if it had one already or the seat is not the tournament's.</summary>
    public bool Place(int lobby, int account, int placing) =>
        database.Execute(
            """
            UPDATE tournamentSeats SET placing = @placing WHERE lobby = @lobby AND account = @account AND placing IS NULL
            """,
            new
            {
                lobby,
                account,
                placing,
            }
        ) > 0;

    /// <summary>
    /// Counts the seats still without a placing, those of outside bots and latecomers included:
    /// with seven of eight placed it finds 1, and the round goes on. A round without seats counts
    /// as over.
    /// </summary>
    public bool IsRoundOver(int tid, int round) =>
        database.Find<int>(
            "SELECT count(*) FROM tournamentSeats WHERE tid = @tid AND round = @round AND placing IS NULL",
            new { tid, round }
        ) == 0;

    /// <summary>
    /// count(placing) skips nulls, so a match of eight with three placed gives players 8 and
    /// placedCount 3.
    /// </summary>
    public List<TournamentLobbyProgressDto> Lobbies(int tid, int round) =>
        database.Query<TournamentLobbyProgressDto>(
            """
            SELECT lobby AS id, count(*) AS players, count(placing) AS placedCount FROM tournamentSeats
            WHERE tid = @tid AND round = @round GROUP BY lobby ORDER BY lobby
            """,
            new { tid, round }
        );

    /// <summary>The lobby of the round where the account has a seat, whether it is still playing there or not.</summary>
    public int? SeatOf(int tid, int round, int account) =>
        database.Find<int?>(
            "SELECT lobby FROM tournamentSeats WHERE tid = @tid AND round = @round AND account = @account",
            new
            {
                tid,
                round,
                account,
            }
        );

    /// <summary>
    /// Looks through all rounds and ignores the placing, so a player can still report back from an
    /// earlier round's match.
    /// </summary>
    public bool HasSeat(int tid, int lobby, int account) =>
        database.Find<int>(
            "SELECT count(*) FROM tournamentSeats WHERE tid = @tid AND lobby = @lobby AND account = @account",
            new
            {
                tid,
                lobby,
                account,
            }
        ) > 0;

    /// <summary>The accounts that are in a match of the tournament and have no placing there yet.</summary>
    public HashSet<int> Playing(int tid) =>
        [
            .. database.Query<int>(
                "SELECT account FROM tournamentSeats WHERE tid = @tid AND placing IS NULL",
                new { tid }
            ),
        ];

    /// <summary>The account's placings in the tournament's lobbies, round by round.</summary>
    public List<int> PlacingsOf(int tid, int account) =>
        database.Query<int>(
            """
            SELECT placing FROM tournamentSeats WHERE tid = @tid AND account = @account AND placing IS NOT NULL
            ORDER BY round
            """,
            new { tid, account }
        );

    /// <summary>
    /// Claims are kept by tournament, so the same reward id claimed in another one doesn't show
    /// here.
    /// </summary>
    public HashSet<int> ClaimsOf(int tid, int account) =>
        [
            .. database.Query<int>(
                "SELECT reward FROM tournamentClaims WHERE tid = @tid AND account = @account",
                new { tid, account }
            ),
        ];

    /// <summary>False if the account has claimed it already.</summary>
    public bool Claim(int tid, int reward, int account) =>
        database.Execute(
            "INSERT OR IGNORE INTO tournamentClaims VALUES (@tid, @reward, @account)",
            new
            {
                tid,
                reward,
                account,
            }
        ) > 0;
}
