/*
 * Each person's finished match becomes one row, with the board as JSON. Features attaches Keep to
 * the lobbies' Placed event, after the rewards, and HistoryEndpoints calls Page with the signed-in
 * account. A row is written once and only read afterwards, so a change to HistoryBoard must still
 * read the older rows.
 */
namespace Duskmoot.Server;

/// <summary>Every person's final boards, newest first.</summary>
internal sealed class HistoryStore
{
    public const int PageSize = 10;

    private readonly Database database;
    private readonly TimeProvider clock;

    public HistoryStore(Database database, TimeProvider clock)
    {
        (this.database, this.clock) = (database, clock);
        // Account first, then id, serves both the count and the newest-first page; ids only grow,
        // so a higher one was kept later.
        database.Schema(
            "history",
            """
            CREATE TABLE history (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                board TEXT NOT NULL
            );
            CREATE INDEX historyOfAccount ON history (account, id);
            """
        );
    }

    /// <summary>Keeps the board that a person ended with, with the counters that the rewards have added.</summary>
    public void Keep(Match match, Seat seat)
    {
        if (seat.IsBot)
            return;
        var rules = match.Data.lobbyData;
        // The trip through JSON makes a separate object, so the changes below leave the match's
        // own board alone.
        var entry = Json.Read<HistoryBoard>(Json.Write(match.FinalBoard(seat)));
        entry.dateCreated = clock.GetUtcNow().UtcDateTime;
        entry.playerCount = match.Seats.Count;
        // The first fitting case wins: a chaos mode without a rating is "practice", not "random".
        entry.type = TypeOf(GameMode.Of(match.Data.lobby), match.Data.lobby.type ?? "");
        entry.heroStart = seat.State.HeroStart;
        (entry.chars_front, entry.chars_back, entry.hand_size, entry.treasure_space_add) = (
            rules.chars_front,
            rules.chars_back,
            rules.hand_size,
            rules.treasure_space_add
        );
        // These three are stored empty, whatever the final board held.
        entry.heroes = [];
        entry.shop = new();
        entry.brawlTranscript = [];
        database.Execute(
            "INSERT INTO history (account, board) VALUES (@Uid, @board)",
            new { seat.Uid, board = Json.Write(entry) }
        );
    }

    /// <summary>
    /// Pages count from 0, and a negative one is taken as 0. A page past the end has no boards but
    /// still the right pageCount.
    /// </summary>
    public HistoryDto Page(int account, int page)
    {
        int count = database.Find<int>("SELECT count(*) FROM history WHERE account = @account", new { account });
        var boards = database.Query<string>(
            "SELECT board FROM history WHERE account = @account ORDER BY id DESC LIMIT @PageSize OFFSET @skip",
            new
            {
                account,
                PageSize,
                skip = Math.Max(page, 0) * PageSize,
            }
        );
        // Rounds up: 23 boards give 32 / 10 = 3 pages, and none give 9 / 10 = 0.
        return new()
        {
            pageCount = (count + PageSize - 1) / PageSize,
            boards = boards.ConvertAll(Json.Read<HistoryBoard>),
        };
    }

    // The kinds that the history names; a duel counts as a normal game.
    private static string TypeOf(GameMode? mode, string lobbyType) =>
        mode switch
        {
            null => lobbyType,
            { Rating: null } => "practice",
            { IsChaos: true } => "random",
            _ => "normal",
        };
}
