namespace Duskmoot.Server;

/// <summary>The codes of the server's settings, each of which an account can redeem once.</summary>
internal sealed class RedeemCodes
{
    private readonly Database database;
    private readonly AccountStore accounts;
    private readonly Wardrobe wardrobe;
    private readonly IReadOnlyList<RedeemCode> codes;

    public RedeemCodes(Database database, AccountStore accounts, Wardrobe wardrobe, ServerConfig config)
    {
        (this.database, this.accounts, this.wardrobe, codes) = (database, accounts, wardrobe, config.RedeemCodes);
        database.Schema(
            "redeemed",
            """
            CREATE TABLE redeemed (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                code TEXT NOT NULL,
                PRIMARY KEY (account, code)
            );
            """
        );
    }

    /// <summary>Grants what the code gives.</summary>
    /// <exception cref="Refusal">404 for an unknown code, 400 for one that the account has redeemed already.</exception>
    public RedeemDto Redeem(int account, string typed)
    {
        var code =
            codes.FirstOrDefault(code => string.Equals(code.Code, typed.Trim(), StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.NotFound();
        string key = code.Code.ToUpperInvariant();
        if (
            database.Find<int>("SELECT 1 FROM redeemed WHERE account = @account AND code = @key", new { account, key })
            == 1
        )
            throw Refusal.BadRequest();
        database.Execute("INSERT INTO redeemed VALUES (@account, @key)", new { account, key });
        accounts.Grant(account, new Funds(code.Crystals, code.Books));
        if (code.Cosmetic is { } cosmetic)
            wardrobe.Give(account, cosmetic);
        return new()
        {
            crystals = code.Crystals,
            books = code.Books,
            cosmetic = code.Cosmetic,
        };
    }
}

/// <summary>A code that players can type, and what it grants.</summary>
public sealed record RedeemCode(string Code, int Crystals = 0, int Books = 0, int? Cosmetic = null);
