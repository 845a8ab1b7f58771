namespace Duskmoot.Server;

/// <summary>
/// The rooms of custom lobbies, where players gather under a code until their match starts. A room's id is the id
/// that its match will have.
/// </summary>
internal sealed class CustomRooms
{
    /// <summary>The accounts that wait in a room.</summary>
    public const string Holders = "SELECT account FROM customMembers JOIN customRooms ON id = room WHERE NOT started";

    private readonly Database database;

    public CustomRooms(Database database)
    {
        this.database = database;
        database.Schema(
            "customLobbies",
            """
            CREATE TABLE customRooms (
                id INTEGER PRIMARY KEY REFERENCES lobbies ON DELETE CASCADE,
                code TEXT NOT NULL,
                admin INTEGER NOT NULL,
                patch TEXT NOT NULL,
                data TEXT NOT NULL,
                goTime INTEGER,
                started INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX openRooms ON customRooms (code) WHERE NOT started;
            CREATE TABLE customMembers (
                room INTEGER NOT NULL REFERENCES customRooms ON DELETE CASCADE,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                joined INTEGER NOT NULL,
                PRIMARY KEY (room, account)
            );
            CREATE INDEX membersByAccount ON customMembers (account);
            """
        );
    }

    public Room? Find(int id) => database.Find<Room>("SELECT * FROM customRooms WHERE id = @id", new { id });

    /// <summary>The room with this code whose match has not started.</summary>
    public Room? Open(string code) =>
        database.Find<Room>("SELECT * FROM customRooms WHERE code = @code AND NOT started", new { code });

    /// <summary>Whether a room of this code has already started its match.</summary>
    public bool HasStarted(string code) =>
        database.Find<int?>("SELECT 1 FROM customRooms WHERE code = @code AND started", new { code }) is not null;

    /// <summary>The room that the account waits in, if its match has not started.</summary>
    public Room? WaitedInBy(int account) =>
        database.Find<Room>(
            """
            SELECT customRooms.* FROM customRooms JOIN customMembers ON room = id
            WHERE account = @account AND NOT started
            """,
            new { account }
        );

    public void Add(Room room) =>
        database.Execute(
            "INSERT INTO customRooms (id, code, admin, patch, data) VALUES (@Id, @Code, @Admin, @Patch, @Data)",
            room
        );

    /// <summary>The accounts in the room, in the order in which they came.</summary>
    public List<int> Members(int room) =>
        database.Query<int>(
            "SELECT account FROM customMembers WHERE room = @room ORDER BY joined, account",
            new { room }
        );

    public void Enter(int room, int account, long now) =>
        database.Execute(
            "INSERT OR IGNORE INTO customMembers VALUES (@room, @account, @now)",
            new
            {
                room,
                account,
                now,
            }
        );

    /// <summary>Takes the account out. An admin who leaves hands the room on; an empty room closes.</summary>
    public void Remove(Room room, int account)
    {
        database.Execute("DELETE FROM customMembers WHERE room = @Id AND account = @account", new { room.Id, account });
        var left = Members(room.Id);
        if (left.Count == 0)
            database.Execute("DELETE FROM customRooms WHERE id = @Id", room);
        else if (room.Admin == account)
            database.Execute("UPDATE customRooms SET admin = @next WHERE id = @Id", new { next = left[0], room.Id });
    }

    /// <summary>Takes the account out of the room that it waits in, if any.</summary>
    public void LeaveWaiting(int account)
    {
        if (WaitedInBy(account) is { } room)
            Remove(room, account);
    }

    public void SetGoTime(int room, long goTime) =>
        database.Execute("UPDATE customRooms SET goTime = @goTime WHERE id = @room", new { room, goTime });

    public void MarkStarted(int room) =>
        database.Execute("UPDATE customRooms SET started = 1 WHERE id = @room", new { room });

    /// <summary>One row of the table.</summary>
    public sealed record Room
    {
        public int Id { get; init; }
        public string Code { get; init; } = "";
        public int Admin { get; init; }
        public string Patch { get; init; } = "";

        /// <summary>The rule set, as <see cref="GameDataJson"/> writes it.</summary>
        public string Data { get; init; } = "";

        /// <summary>In Unix seconds; null until the admin sets it.</summary>
        public long? GoTime { get; init; }
        public bool Started { get; init; }
    }
}
