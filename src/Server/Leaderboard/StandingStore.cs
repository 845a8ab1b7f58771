namespace Duskmoot.Server;

/// <summary>The rated games of every account, bots' too, by the rating that they were played for.</summary>
internal sealed class StandingStore
{
    public const int PageSize = 20;

    private readonly Database database;

    public StandingStore(Database database)
    {
        this.database = database;
        database.Schema(
            "standings",
            """
            CREATE TABLE standings (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                games INTEGER NOT NULL,
                placings INTEGER NOT NULL,
                PRIMARY KEY (account, kind)
            );
            """,
            // Deletions used to leave these behind, and the first start to clear them missed the earliest deletions.
            AccountStore.ForgetErased("standings"),
            AccountStore.ForgetErased("standings")
        );
    }

    public void Forget(int account) =>
        database.Execute("DELETE FROM standings WHERE account = @account", new { account });

    public void Count(Match match, Seat seat)
    {
        if (GameMode.Of(match.Data.lobby)?.Rating is not { } rating || seat.Board.placing is not { } placing)
            return;
        database.Execute(
            """
            INSERT INTO standings VALUES (@Uid, @kind, 1, @placing)
            ON CONFLICT DO UPDATE SET games = games + 1, placings = placings + @placing
            """,
            new
            {
                seat.Uid,
                kind = rating.ToString(),
                placing,
            }
        );
    }

    /// <summary>Those who have a rating or a game in it, best first, as (account, rank) for one page.</summary>
    public (List<int> Accounts, int Count) Page(Rating rating, int page)
    {
        var ranked = Ranked(rating);
        return ([.. ranked.Skip(Math.Max(page, 0) * PageSize).Take(PageSize)], ranked.Count);
    }

    /// <summary>The account's rank from 1, or null if it is not ranked.</summary>
    public int? RankOf(Rating rating, int account) =>
        Ranked(rating).IndexOf(account) is >= 0 and var index ? index + 1 : null;

    public (int Games, float Average) Of(int account, Rating rating) =>
        database.Find<(int, int)>(
            "SELECT games, placings FROM standings WHERE account = @account AND kind = @kind",
            new { account, kind = rating.ToString() }
        )
            is var (games, placings)
        && games > 0
            ? (games, (float)placings / games)
            : (0, 0);

    private List<int> Ranked(Rating rating) =>
        database.Query<int>(
            """
            SELECT account FROM (
                SELECT account FROM ratings WHERE kind = @kind AND value > 0
                UNION SELECT account FROM standings WHERE kind = @kind
            ) AS listed
            ORDER BY coalesce((SELECT value FROM ratings WHERE account = listed.account AND kind = @kind), 0) DESC,
                account
            """,
            new { kind = rating.ToString() }
        );
}
