using System.Text;

namespace Duskmoot.Server;

/// <summary>The accounts and their balances. Names and e-mail addresses are unique whatever their casing.</summary>
internal sealed class AccountStore
{
    /// <summary>The ids of the deleted accounts, of which other stores keep nothing.</summary>
    /// <remarks>By a comparison that minds the case, unlike LIKE: "ERASED KNIGHT" is someone's name.</remarks>
    public const string Erased = $"SELECT id FROM accounts WHERE nameKey GLOB '{ErasedKey}*'";

    // No name's key has a small letter, so this marks none but the deleted.
    private const string ErasedKey = "erased ";

    private readonly Database database;

    /// <summary>A store's step that drops a table's rows of deleted accounts.</summary>
    public static string ForgetErased(string table) => $"DELETE FROM {table} WHERE account IN ({Erased})";

    public AccountStore(Database database)
    {
        this.database = database;
        // Ids begin above those that the guided tutorial gives to its two boards.
        database.Schema(
            "accounts",
            """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL,
                nameKey TEXT NOT NULL UNIQUE,
                isBot INTEGER NOT NULL,
                email TEXT UNIQUE,
                passwordHash TEXT,
                instantHash TEXT,
                crystals INTEGER NOT NULL,
                books INTEGER NOT NULL,
                crowns INTEGER NOT NULL
            );
            INSERT INTO sqlite_sequence VALUES ('accounts', 100);
            """,
            "ALTER TABLE accounts ADD COLUMN discord TEXT",
            // Earlier builds keyed a deleted account by its new name, "#" and its id, as a player may also be called
            // and keyed; but a player's account always has a way to sign in, and a deleted one has none.
            $"""
            UPDATE accounts SET nameKey = '{ErasedKey}' || id
            WHERE nameKey = '#' || id AND NOT isBot AND email IS NULL AND passwordHash IS NULL AND instantHash IS NULL
            """
        );
    }

    /// <summary>An account that is known to exist, such as the signed-in one.</summary>
    public Account this[int id] => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    public Account? Find(int id) => database.Find<Account>("SELECT * FROM accounts WHERE id = @id", new { id });

    public Account? FindByName(string name) =>
        database.Find<Account>("SELECT * FROM accounts WHERE nameKey = @key", new { key = NameKey(name) });

    public Account? FindByEmail(string email) =>
        database.Find<Account>("SELECT * FROM accounts WHERE email = @email", new { email = EmailKey(email) });

    public List<Account> Bots() => database.Query<Account>("SELECT * FROM accounts WHERE isBot ORDER BY id");

    /// <summary>Stores a new account and returns its id.</summary>
    public int Add(Account account) =>
        database.Find<int>(
            """
            INSERT INTO accounts (name, nameKey, isBot, email, passwordHash, instantHash, crystals, books, crowns)
            VALUES (@Name, @nameKey, @IsBot, @email, @PasswordHash, @InstantHash, @Crystals, @Books, @Crowns)
            RETURNING id
            """,
            new
            {
                account.Name,
                nameKey = NameKey(account.Name),
                account.IsBot,
                email = account.Email is { } email ? EmailKey(email) : null,
                account.PasswordHash,
                account.InstantHash,
                account.Crystals,
                account.Books,
                account.Crowns,
            }
        );

    public void SetSignIn(int id, string email, string passwordHash) =>
        database.Execute(
            "UPDATE accounts SET email = @email, passwordHash = @passwordHash WHERE id = @id",
            new
            {
                id,
                email = EmailKey(email),
                passwordHash,
            }
        );

    public void SetPassword(int id, string passwordHash) =>
        database.Execute("UPDATE accounts SET passwordHash = @passwordHash WHERE id = @id", new { id, passwordHash });

    public void Rename(int id, string name) =>
        database.Execute(
            "UPDATE accounts SET name = @name, nameKey = @nameKey WHERE id = @id",
            new
            {
                id,
                name,
                nameKey = NameKey(name),
            }
        );

    public void SetDiscord(int id, string discord) =>
        database.Execute("UPDATE accounts SET discord = @discord WHERE id = @id", new { id, discord });

    /// <summary>
    /// Takes the person out of the account: no way to sign in, no name or address. The row stays, because the matches
    /// that others played against it still name it.
    /// </summary>
    public void Erase(int id) =>
        database.Execute(
            """
            UPDATE accounts SET name = @name, nameKey = @nameKey, email = NULL, passwordHash = NULL, instantHash = NULL,
                discord = NULL, crystals = 0, books = 0, crowns = 0
            WHERE id = @id;
            DELETE FROM sessions WHERE account = @id;
            DELETE FROM loginTokens WHERE account = @id;
            """,
            // No name's key has a small letter, so a player who is called "#id" already keeps that name.
            new
            {
                id,
                name = $"#{id}",
                nameKey = ErasedKey + id,
            }
        );

    public void Grant(int id, Funds funds) =>
        database.Execute(
            """
            UPDATE accounts SET crystals = crystals + @Crystals, books = books + @Books, crowns = crowns + @Crowns
            WHERE id = @id
            """,
            new
            {
                id,
                funds.Crystals,
                funds.Books,
                funds.Crowns,
            }
        );

    /// <summary>Takes the price if the account has that much.</summary>
    public bool TryCharge(int id, Funds price)
    {
        var account = this[id];
        if (account.Crystals < price.Crystals || account.Books < price.Books || account.Crowns < price.Crowns)
            return false;
        Grant(id, new Funds(-price.Crystals, -price.Books, -price.Crowns));
        return true;
    }

    private static string NameKey(string name) => name.Trim().Normalize(NormalizationForm.FormKC).ToUpperInvariant();

    private static string EmailKey(string email) => email.Trim().ToLowerInvariant();
}
