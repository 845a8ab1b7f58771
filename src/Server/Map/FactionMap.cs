/*
 * Holds the faction map, read from server content at construction, and keeps each account's place
 * on it in the mapUsers table. UserOf turns a row into its DTO, and Join and ChangeNext use it as
 * their membership test before they write. The row's changes counter becomes part of lastChange,
 * so raising it is what gives clients a new version.
 */
namespace Duskmoot.Server;

/// <summary>The map of the five factions, and where each account stands on it for which of them.</summary>
internal sealed class FactionMap
{
    public static readonly IReadOnlyList<string> Factions = ["fluffs", "cats", "alliance", "dogs", "monsters"];

    private readonly MapDto map = ServerContent.Read<MapDto>("map.json");
    private readonly Database database;

    public FactionMap(Database database)
    {
        this.database = database;
        map.version = ServerContent.VersionOf(map);
        database.Schema(
            "map",
            """
            CREATE TABLE mapUsers (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                faction TEXT NOT NULL,
                factionNext TEXT,
                nid INTEGER NOT NULL,
                shoes INTEGER NOT NULL,
                changes INTEGER NOT NULL
            );
            """
        );
    }

    /// <summary>
    /// Hands out the shared instance, so a caller that alters it alters it for later readers too.
    /// </summary>
    public MapDto Map => map;

    /// <summary>Null until the account has joined a faction.</summary>
    public MapUserDto? UserOf(int account) =>
        database
            .Query<(string Faction, string? Next, long Nid, long Shoes, long Changes)>(
                "SELECT faction, factionNext, nid, shoes, changes FROM mapUsers WHERE account = @account",
                new { account }
            )
            .Select(row => new MapUserDto
            {
                faction = row.Faction,
                factionNext = row.Next,
                nid = (int)row.Nid,
                shoes = (int)row.Shoes,
                lastChange = $"{account}-{row.Changes}",
            })
            .FirstOrDefault();

    /// <summary>Puts a newcomer on the home of the faction.</summary>
    public void Join(int account, string faction)
    {
        if (UserOf(account) is not null)
            throw Refusal.Conflict();
        // Known runs inside the search, so an unknown faction is refused before anything is
        // inserted. A new row starts with changes at 1, which makes lastChange "7-1" for account
        // 7.
        int home = map.nodes.First(node => node.faction == Known(faction)).id;
        database.Execute(
            "INSERT INTO mapUsers VALUES (@account, @faction, NULL, @home, 0, 1)",
            new
            {
                account,
                faction,
                home,
            }
        );
    }

    /// <summary>Chooses the faction that the account changes to next; it keeps its own until then.</summary>
    public MapUserVersionDto ChangeNext(int account, string faction)
    {
        // Without this check the UPDATE would match no row and the read below would meet a null.
        if (UserOf(account) is null)
            throw Refusal.Forbidden();
        database.Execute(
            "UPDATE mapUsers SET factionNext = @faction, changes = changes + 1 WHERE account = @account",
            new { account, faction = Known(faction) }
        );
        // Read back after the increment, so "7-1" has become "7-2", even if the same faction was
        // chosen again.
        return new() { lastChange = UserOf(account)!.lastChange };
    }

    /// <summary>
    /// The comparison is case-sensitive: "cats" passes and "Cats" is refused.
    /// </summary>
    private static string Known(string faction) => Factions.Contains(faction) ? faction : throw Refusal.Unacceptable();
}
