using System.Security.Cryptography;

namespace Duskmoot.Server;

/// <summary>
/// Hands a player the token by which the streaming overlay knows them. Only its hash is kept, and it goes with the
/// account.
/// </summary>
internal sealed class StreamerEndpoints
{
    private readonly Database database;

    public StreamerEndpoints(Database database)
    {
        this.database = database;
        database.Schema(
            "streamer",
            """
            CREATE TABLE streamerTokens (
                account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                hash TEXT NOT NULL
            );
            """
        );
    }

    public void Map(Api api) => api.Map("GET /game/streamer.php?action=streamerToken", call => Issue(call.Uid));

    /// <summary>The account whose streamer token this is, or null.</summary>
    public int? AccountOf(string token) =>
        database.Find<int?>("SELECT account FROM streamerTokens WHERE hash = @hash", new { hash = Hash(token) });

    // A new token replaces the last, so a token that has leaked dies with the next request.
    private string Issue(int account)
    {
        string token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        database.Execute("REPLACE INTO streamerTokens VALUES (@account, @hash)", new { account, hash = Hash(token) });
        return token;
    }

    private static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));
}
