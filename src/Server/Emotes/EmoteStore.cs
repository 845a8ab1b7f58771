/*
 * Emotes live in one table, each row stamped with the tick count of its sending time.
 * EmoteEndpoints first checks the seat or the right to watch, then calls Add for a send or Since
 * for a poll; nothing is checked again here. Both work straight on the database and hold no state
 * between calls.
 */
namespace Duskmoot.Server;

/// <summary>The emotes sent in each lobby, kept for the lobby's players to poll.</summary>
internal sealed class EmoteStore
{
    /// <summary>
    /// Caps one answer in favour of the newest: of 60 matching rows the 10 oldest are left out, and
    /// the other 50 come back oldest first.
    /// </summary>
    private const int MostPerPoll = 50;

    private readonly Database database;

    public EmoteStore(Database database)
    {
        this.database = database;
        // The index fits the filter in Since, one lobby from a time on. Order comes from the id
        // instead, so two emotes with equal ticks still come back in the order of their inserts.
        database.Schema(
            "emotes",
            """
            CREATE TABLE emotes (
                id INTEGER PRIMARY KEY,
                lobby INTEGER NOT NULL,
                uid INTEGER NOT NULL,
                emote TEXT NOT NULL,
                sent INTEGER NOT NULL
            );
            CREATE INDEX emotesByLobby ON emotes (lobby, sent);
            """
        );
    }

    /// <summary>
    /// The time must be UTC: ticks carry no zone, and Since labels what it reads as UTC.
    /// </summary>
    public void Add(int lobby, int uid, string emote, DateTime sent) =>
        database.Execute(
            "INSERT INTO emotes (lobby, uid, emote, sent) VALUES (@lobby, @uid, @emote, @ticks)",
            new
            {
                lobby,
                uid,
                emote,
                ticks = sent.Ticks,
            }
        );

    /// <summary>The lobby's emotes sent at or after a time, oldest first.</summary>
    public List<EmoteDto> Since(int lobby, DateTime time) =>
        database
            .Query<(int Uid, string Emote, long Sent)>(
                """
                SELECT uid, emote, sent FROM
                    (SELECT id, uid, emote, sent FROM emotes WHERE lobby = @lobby AND sent >= @ticks
                     ORDER BY id DESC LIMIT @most)
                ORDER BY id
                """,
                new
                {
                    lobby,
                    ticks = time.Ticks,
                    most = MostPerPoll,
                }
            )
            .ConvertAll(row => new EmoteDto
            {
                lobby = lobby,
                uid = row.Uid,
                emote = row.Emote,
                sent = new DateTime(row.Sent, DateTimeKind.Utc),
            });
}
