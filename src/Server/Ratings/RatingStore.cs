namespace Duskmoot.Server;

/// <summary>The five ratings, named as the client knows them.</summary>
internal enum Rating
{
    mmr,
    mmr1v1,
    mmrAsync,
    mmrChaos,
    mmrChaosAsync,
}

/// <summary>Every account's ratings, bots' too. They start at 0.</summary>
internal sealed class RatingStore
{
    private readonly Database database;

    public RatingStore(Database database)
    {
        this.database = database;
        database.Schema(
            "ratings",
            """
            CREATE TABLE ratings (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (account, kind)
            );
            """,
            // Deletions used to leave these behind, and the first start to clear them missed the earliest deletions.
            AccountStore.ForgetErased("ratings"),
            AccountStore.ForgetErased("ratings")
        );
    }

    public void Forget(int account) =>
        database.Execute("DELETE FROM ratings WHERE account = @account", new { account });

    public int Get(int account, Rating rating) =>
        database.Find<int>(
            "SELECT value FROM ratings WHERE account = @account AND kind = @kind",
            new { account, kind = rating.ToString() }
        );

    /// <summary>Returns the change that was made: no rating falls below 0, nor a chaos rating below 1.</summary>
    public int Change(int account, Rating rating, int change)
    {
        // Any chaos rating above 0 is what keeps the chaos mode unlocked.
        int floor = rating is Rating.mmrChaos or Rating.mmrChaosAsync ? 1 : 0;
        int before = Math.Max(Get(account, rating), floor);
        int value = Math.Max(before + change, floor);
        database.Execute(
            "REPLACE INTO ratings VALUES (@account, @kind, @value)",
            new
            {
                account,
                kind = rating.ToString(),
                value,
            }
        );
        return value - before;
    }

    public void UnlockChaos(int account)
    {
        Change(account, Rating.mmrChaos, 0);
        Change(account, Rating.mmrChaosAsync, 0);
    }

    /// <summary>An account record that holds only the id and the ratings.</summary>
    public UserInfoDto Of(int account) =>
        new()
        {
            id = account,
            mmr = Get(account, Rating.mmr),
            mmr1v1 = Get(account, Rating.mmr1v1),
            mmrAsync = Get(account, Rating.mmrAsync),
            mmrChaos = Get(account, Rating.mmrChaos),
            mmrChaosAsync = Get(account, Rating.mmrChaosAsync),
        };
}
