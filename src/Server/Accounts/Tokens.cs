/*
 * Creates and looks up the two kinds of token. NewToken makes a random text and its hash; the text
 * goes back to the caller and the hash into the table, so a lost token cannot be read back.
 * Session tokens are looked up by AccountOf and stay until their row is deleted, as
 * AccountStore.Erase does. Login tokens expire, and redeeming deletes the row in the same
 * statement that checks it, so a token works once.
 */
using System.Security.Cryptography;

namespace Duskmoot.Server;

/// <summary>Session tokens and one-time login tokens. They are random, and only their hashes are stored.</summary>
internal sealed class Tokens
{
    private static readonly TimeSpan LoginTokenLife = TimeSpan.FromMinutes(15);

    private readonly Database database;
    private readonly TimeProvider clock;

    public Tokens(Database database, TimeProvider clock)
    {
        (this.database, this.clock) = (database, clock);
        // Sessions are keyed by hash, so an account may hold several at once; login tokens are
        // keyed by account, which allows one.
        database.Schema(
            "tokens",
            """
            CREATE TABLE sessions (
                hash TEXT PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE
            );
            CREATE TABLE loginTokens (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                hash TEXT NOT NULL,
                expires INTEGER NOT NULL
            );
            """
        );
    }

    public string OpenSession(int account)
    {
        var (token, hash) = NewToken();
        database.Execute("INSERT INTO sessions VALUES (@hash, @account)", new { hash, account });
        return token;
    }

    /// <summary>
    /// The nullable type makes an unknown token give null instead of account 0.
    /// </summary>
    public int? AccountOf(string sessionToken) =>
        database.Find<int?>(
            "SELECT account FROM sessions WHERE hash = @hash",
            new { hash = Util.ComputeHash(sessionToken) }
        );

    /// <summary>It replaces the account's earlier one.</summary>
    public string IssueLoginToken(int account)
    {
        var (token, hash) = NewToken();
        // Stored in whole Unix seconds and compared strictly: a token issued at second 1000
        // expires at 1900, works at 1899 and fails at 1900.
        long expires = (clock.GetUtcNow() + LoginTokenLife).ToUnixTimeSeconds();
        database.Execute(
            "REPLACE INTO loginTokens VALUES (@account, @hash, @expires)",
            new
            {
                account,
                hash,
                expires,
            }
        );
        return token;
    }

    /// <summary>Uses the token up; false if it is not the account's, or too old.</summary>
    public bool RedeemLoginToken(int account, string token) =>
        database.Execute(
            "DELETE FROM loginTokens WHERE account = @account AND hash = @hash AND expires > @now",
            new
            {
                account,
                hash = Util.ComputeHash(token),
                now = clock.GetUtcNow().ToUnixTimeSeconds(),
            }
        ) > 0;

    private static (string Token, string Hash) NewToken()
    {
        // 48 hex digits carry 192 random bits.
        string token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        return (token, Util.ComputeHash(token));
    }
}
