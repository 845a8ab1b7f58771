/*
 * Keeps uploads in one table, keyed by lobby and player, so a new recording overwrites the
 * player's previous one and no history builds up. Put stores the JSON as text and the time as
 * ticks; Of turns both back and parses each upload anew, so a caller may change the objects it
 * gets without touching what is stored.
 */
using Newtonsoft.Json.Linq;

namespace Duskmoot.Server;

/// <summary>The last recording that each player of a lobby has uploaded for spectators.</summary>
internal sealed class SpectateStore
{
    private readonly Database database;

    public SpectateStore(Database database)
    {
        this.database = database;
        database.Schema(
            "spectate",
            """
            CREATE TABLE spectateUploads (
                lobby INTEGER NOT NULL,
                uid INTEGER NOT NULL,
                upload TEXT NOT NULL,
                stored INTEGER NOT NULL,
                PRIMARY KEY (lobby, uid)
            );
            """
        );
    }

    /// <summary>
    /// The time must be UTC: ticks carry no zone, and Of labels whatever it reads as UTC.
    /// </summary>
    public void Put(int lobby, int uid, string upload, DateTime stored) =>
        database.Execute(
            "REPLACE INTO spectateUploads VALUES (@lobby, @uid, @upload, @ticks)",
            new
            {
                lobby,
                uid,
                upload,
                ticks = stored.Ticks,
            }
        );

    /// <summary>By uid, each upload with the time it was stored.</summary>
    public List<(int Uid, JObject Upload, DateTime Stored)> Of(int lobby) =>
        database
            .Query<(int Uid, string Upload, long Stored)>(
                "SELECT uid, upload, stored FROM spectateUploads WHERE lobby = @lobby ORDER BY uid",
                new { lobby }
            )
            .ConvertAll(row => (row.Uid, JObject.Parse(row.Upload), new DateTime(row.Stored, DateTimeKind.Utc)));
}
