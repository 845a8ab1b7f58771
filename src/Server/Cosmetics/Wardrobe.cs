namespace Duskmoot.Server;

/// <summary>
/// The catalogue of cosmetics, and what each account owns and wears. Everyone owns the free ones, and wears a kind's
/// default until another is equipped.
/// </summary>
internal sealed class Wardrobe
{
    private const string HeroSkin = "heroSkin";

    private readonly List<Cosmetic> catalogue = ServerContent.Read<List<Cosmetic>>("cosmetics.json");
    private readonly HashSet<int> earnedTitles = [];
    private readonly Database database;

    /// <param name="titles">Titles that are earned rather than bought, and offered to those who own them.</param>
    public Wardrobe(Database database, IEnumerable<Cosmetic>? titles = null)
    {
        this.database = database;
        foreach (var title in titles ?? [])
        {
            catalogue.Add(title);
            earnedTitles.Add(title.id);
        }
        database.Schema(
            "cosmetics",
            """
            CREATE TABLE cosmetics (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                cosmetic INTEGER NOT NULL,
                equipped INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (account, cosmetic)
            );
            """,
            // Deletions used to leave these behind, and the first start to clear them missed the earliest deletions.
            AccountStore.ForgetErased("cosmetics"),
            AccountStore.ForgetErased("cosmetics")
        );
    }

    /// <summary>A copy of the catalogue with the account's ownership and equipment filled in.</summary>
    public List<Cosmetic> Of(int account)
    {
        var owned = database
            .Query<(int Id, bool Equipped)>(
                "SELECT cosmetic, equipped FROM cosmetics WHERE account = @account",
                new { account }
            )
            .ToDictionary();
        var cosmetics = Json.Copy(catalogue);
        foreach (var cosmetic in cosmetics)
        {
            cosmetic.uid = IsFree(cosmetic) || owned.ContainsKey(cosmetic.id) ? account : null;
            cosmetic.equipped = owned.GetValueOrDefault(cosmetic.id);
            if (earnedTitles.Contains(cosmetic.id))
                cosmetic.available = cosmetic.uid is not null;
        }
        foreach (var fallback in cosmetics.Where(IsDefault))
            fallback.equipped |= !cosmetics.Exists(other => other.type == fallback.type && other.equipped);
        return cosmetics;
    }

    /// <summary>Takes away all that the account owns and wears; it keeps the free ones, as everyone does.</summary>
    public void Forget(int account) =>
        database.Execute("DELETE FROM cosmetics WHERE account = @account", new { account });

    public void Give(int account, int cosmetic) =>
        database.Execute(
            "INSERT OR IGNORE INTO cosmetics (account, cosmetic) VALUES (@account, @cosmetic)",
            new { account, cosmetic }
        );

    /// <summary>Puts an owned cosmetic on, in place of any other of its kind; for a skin, of its hero.</summary>
    public void Equip(int account, Cosmetic cosmetic)
    {
        foreach (var rival in catalogue.Where(other => Slot(other) == Slot(cosmetic)))
            Unequip(account, rival);
        database.Execute("REPLACE INTO cosmetics VALUES (@account, @id, 1)", new { account, cosmetic.id });
    }

    public void Unequip(int account, Cosmetic cosmetic) =>
        database.Execute(
            "UPDATE cosmetics SET equipped = 0 WHERE account = @account AND cosmetic = @id",
            new { account, cosmetic.id }
        );

    /// <summary>Raised for every look, to complete it with what other features keep of the account.</summary>
    public event Action<UserDisplayDto>? Looked;

    /// <summary>The account as others see it.</summary>
    public UserDisplayDto LookOf(Account account)
    {
        var worn = Worn(account.Id);
        string Name(string kind) => worn.Find(cosmetic => cosmetic.type == kind)?.name ?? "";
        var look = new UserDisplayDto
        {
            id = account.Id,
            name = account.Name,
            border = Name("border"),
            board = Name("board"),
            profilepic = Name("profilepic"),
            profileborder = Name("profileborder"),
            title = Name("title"),
            outborder = Name("outborder"),
            background = Name("background"),
        };
        Looked?.Invoke(look);
        return look;
    }

    /// <summary>By hero, the skin that the account has equipped.</summary>
    public Dictionary<string, string> HeroSkinsOf(int account) =>
        Worn(account).Where(skin => skin.type == HeroSkin).ToDictionary(skin => skin.nameRef ?? "", skin => skin.name);

    private List<Cosmetic> Worn(int account) => Of(account).FindAll(cosmetic => cosmetic.equipped);

    // One that is neither priced nor on offer is a reward.
    private static bool IsFree(Cosmetic cosmetic) => cosmetic is { cost: 0, available: true };

    private static bool IsDefault(Cosmetic cosmetic) =>
        cosmetic is { name: "default" } or { type: "title", name: "common" };

    private static (string Kind, string? Hero) Slot(Cosmetic cosmetic) =>
        (cosmetic.type, cosmetic.type == HeroSkin ? cosmetic.nameRef : null);
}
