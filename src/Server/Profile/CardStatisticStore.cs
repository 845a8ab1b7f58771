/*
 * Keeps running totals in two database tables and folds them into one row per card. Count is the
 * write side: it adds one to a counter for each card of a seat that has its placing, then hands
 * the seat to CountOffers for the heroes it was offered. Of is the read side: it merges both
 * tables by kind and name, with Add spreading the games over the placing columns. No totals are
 * held in memory, so the tables are the only state the two sides share.
 */
namespace Duskmoot.Server;

/// <summary>
/// How each account has placed with the heroes it played and the characters on its last board, and how often it took
/// the heroes that it was offered before the first round.
/// </summary>
internal sealed class CardStatisticStore
{
    private const int Placings = 8;

    private readonly Database database;

    public CardStatisticStore(Database database)
    {
        this.database = database;
        database.Schema(
            "cardStatistics",
            """
            CREATE TABLE cardGames (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                name TEXT NOT NULL,
                placing INTEGER NOT NULL,
                games INTEGER NOT NULL,
                PRIMARY KEY (account, kind, name, placing)
            );
            """,
            """
            CREATE TABLE heroOffers (
                account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                name TEXT NOT NULL,
                shown INTEGER NOT NULL,
                picked INTEGER NOT NULL,
                PRIMARY KEY (account, name)
            );
            """
        );
    }

    /// <summary>Counts the match of any seat, bots' too; lobbies with rules of their own do not count.</summary>
    public void Count(Match match, Seat seat)
    {
        // The mode lookup covers queues and practices alike, so practice and tutorial matches
        // count too. Counted matches are not remembered: a second call for the same seat would add
        // its games again.
        if (GameMode.Of(match.Data.lobby) is null || seat.Board.placing is not { } placing)
            return;
        // Keeps the stored placing within the eight count columns that Add can fill.
        placing = Math.Clamp(placing, 1, Placings);
        var heroes = seat.Board.hero.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var characters = seat.Board.characters.Values.Select(character => character.name);
        // Distinct compares kind and name together, so a hero and a character of the same name
        // stay apart, while copies on one board count once. Hero "a,b" with characters c, c and d
        // updates four rows: a, b, c and d.
        foreach (
            var (kind, name) in heroes
                .Select(h => ("hero", h))
                .Concat(characters.Select(c => ("character", c)))
                .Distinct()
        )
            database.Execute(
                """
                INSERT INTO cardGames VALUES (@Uid, @kind, @name, @placing, 1)
                ON CONFLICT DO UPDATE SET games = games + 1
                """,
                new
                {
                    seat.Uid,
                    kind,
                    name,
                    placing,
                }
            );
        CountOffers(seat);
    }

    // An option of several heroes offers each of them, and taking it picks each.
    private void CountOffers(Seat seat)
    {
        var picked = seat.State.HeroStart.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var offered = seat.State.HeroOptions.SelectMany(option =>
            option.Split(',', StringSplitOptions.RemoveEmptyEntries)
        );
        // A hero found in several options is shown once per match. With options "a,b" and "a,c"
        // and the start "a,b", all three gain one shown, but only a and b gain one picked.
        foreach (string name in offered.Distinct())
            database.Execute(
                """
                INSERT INTO heroOffers VALUES (@Uid, @name, 1, @picked)
                ON CONFLICT DO UPDATE SET shown = shown + 1, picked = picked + @picked
                """,
                new
                {
                    seat.Uid,
                    name,
                    picked = picked.Contains(name) ? 1 : 0,
                }
            );
    }

    public List<CardStatisticRowDto> Of(int account)
    {
        var rows = new Dictionary<(string, string), CardStatisticRowDto>();
        var games = database.Query<(string Kind, string Name, int Placing, int Games)>(
            "SELECT kind, name, placing, games FROM cardGames WHERE account = @account ORDER BY kind, name",
            new { account }
        );
        foreach (var (kind, name, placing, count) in games)
        {
            // A card has up to eight stored rows, one per placing, which add up here: 3 games at
            // placing 1 and 2 at placing 4 give games 5, count1 3 and count4 2. The tables hold no
            // patch, so the totals span patches and carry the current one as a label.
            if (!rows.TryGetValue((kind, name), out var row))
                rows[(kind, name)] = row = new()
                {
                    sType = kind,
                    name = name,
                    patch = GameVersion.Patch,
                };
            row.games += count;
            Add(row, placing, count);
        }
        var offers = database.Query<(string Name, int Shown, int Picked)>(
            "SELECT name, shown, picked FROM heroOffers WHERE account = @account ORDER BY name",
            new { account }
        );
        foreach (var (name, shown, picked) in offers)
        {
            // A hero that was offered but never played has no row yet, so it gets one with no
            // games. The counts are assigned, not added, because heroOffers holds a single row per
            // account and hero.
            if (!rows.TryGetValue(("hero", name), out var row))
                rows[("hero", name)] = row = new()
                {
                    sType = "hero",
                    name = name,
                    patch = GameVersion.Patch,
                };
            (row.showCount, row.pickCount) = (shown, picked);
        }
        return [.. rows.Values];
    }

    private static void Add(CardStatisticRowDto row, int placing, int count)
    {
        switch (placing)
        {
            case 1:
                row.count1 += count;
                break;
            case 2:
                row.count2 += count;
                break;
            case 3:
                row.count3 += count;
                break;
            case 4:
                row.count4 += count;
                break;
            case 5:
                row.count5 += count;
                break;
            case 6:
                row.count6 += count;
                break;
            case 7:
                row.count7 += count;
                break;
            // Count clamps to 8 before storing, so this branch receives placing 8.
            default:
                row.count8 += count;
                break;
        }
    }
}
