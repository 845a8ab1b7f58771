/*
 * Stores one name per account, kind and slot, and copies the stored names onto a player's look.
 * Set is the gate: it checks the choice against the card set or the owned cosmetics before
 * writing. Fill reads the rows back without checking again and so relies on what Set let through.
 */
namespace Duskmoot.Server;

/// <summary>The three heroes, characters and titles that each account shows on its profile.</summary>
internal sealed class FavouriteStore
{
    public const int Slots = 3;

    private readonly Database database;
    /// <summary>
    /// Loaded when a hero or character is first checked; titles never need it. Cards are looked up
    /// in the normal rule set whatever mode the player prefers.
    /// </summary>
    private readonly Lazy<GameDataDto> cards = new(() => CardSet.Load(RuleSet.Normal));

    public FavouriteStore(Database database)
    {
        this.database = database;
        database.Schema(
            "favourites",
            """
            CREATE TABLE favourites (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                slot INTEGER NOT NULL,
                name TEXT NOT NULL,
                PRIMARY KEY (account, kind, slot)
            );
            """
        );
    }

    /// <summary>Refuses a slot, kind or card that does not exist; a title must be owned.</summary>
    public void Set(int account, string kind, int slot, string name, IEnumerable<Cosmetic> owned)
    {
        // An unknown kind throws at once, before the slot is looked at. A character with the
        // "familiar" keyword is refused although it exists, and a title without a uid does not
        // count as owned.
        bool known = kind switch
        {
            "hero" => cards.Value.heroes.ContainsKey(name),
            "char" => cards.Value.characters.GetValueOrDefault(name) is { } card && !card.keywords.Contains("familiar"),
            "title" => owned.Any(cosmetic => cosmetic is { type: "title", uid: not null } && cosmetic.name == name),
            _ => throw Refusal.BadRequest(),
        };
        if (slot is < 0 or >= Slots || !known)
            throw Refusal.Unacceptable();
        // The key is account, kind and slot, so a new choice overwrites the old one in that slot.
        database.Execute(
            "REPLACE INTO favourites VALUES (@account, @kind, @slot, @name)",
            new
            {
                account,
                kind,
                slot,
                name,
            }
        );
    }

    public void Fill(UserDisplayDto look)
    {
        // A slot that was never set has no row, and its field on the look stays as it was.
        var chosen = database.Query<(string Kind, int Slot, string Name)>(
            "SELECT kind, slot, name FROM favourites WHERE account = @id",
            new { look.id }
        );
        foreach (var (kind, slot, name) in chosen)
        {
            if (kind == "hero")
                look.SetHeroField(slot, name);
            else if (kind == "char")
                look.SetCharField(slot, name);
            else
                look.SetTitleField(slot, name);
        }
    }
}
