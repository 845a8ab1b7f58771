/*
 * Models in memory what the server should hold for one account, and proposes requests the account
 * can make in that state. Next builds a Step from Known without sending anything; the caller runs
 * it and hands it to Apply once it counts as done, which moves Known on. Known thus reflects
 * settled steps, and KillTrial compares it with the server's answer after a restart. User has to
 * be set, by the sign-up step or a later sign-in, before Next is called.
 */
namespace Duskmoot.Fixtures;

/// <summary>
/// An account as its acknowledged requests left it: what it holds, the codes it has redeemed and its practice match.
/// </summary>
public sealed class KeptAccount(string name, Shelf shelf, int seed)
{
    /// <summary>
    /// The holdings do not show which codes were used, so Redeem adds a code here through the
    /// step's Applied. A redemption that did not take effect leaves its code open for another try.
    /// </summary>
    private readonly HashSet<string> redeemed = [];

    public string Name { get; } = name;

    /// <summary>
    /// Derived from the name alone, so two accounts need different names. KillTrial signs in with
    /// it again after a restart.
    /// </summary>
    public EmailPasswordDto SignIn { get; } = new() { email = $"{name}@example.com", password = $"{name}-secret" };

    /// <summary>Null until the sign-up has been answered, or the account has been found after a restart.</summary>
    public ApiUser? User { get; set; }

    /// <summary>
    /// Starts as the holdings of a newly registered account. After a mismatch KillTrial overwrites
    /// it with what the server showed, so that one loss is not reported again at the next check.
    /// </summary>
    public Holdings Known { get; set; } = shelf.Fresh;

    public KeptMatch Match { get; } = new(seed);

    /// <summary>
    /// User is assigned only when Register returns, so a sign-up cut off by a kill leaves it null.
    /// KillTrial takes that to mean that the account may not exist.
    /// </summary>
    public Step SignUp(Uri server) => new("sign up", () => User = Register(server, Name, SignIn));

    /// <summary>Registers an account by e-mail and password, and signs it in.</summary>
    public static ApiUser Register(Uri server, string name, EmailPasswordDto signIn)
    {
        var form = new RegisterDto
        {
            username = name,
            email = signIn.email,
            password = signIn.password,
        };
        return new ApiUser(server) with { Token = new ApiUser(server).Post("/authentication/register.php", form).Ok() };
    }

    /// <summary>A request that the account may make now, chosen at random.</summary>
    public Step Next(Random random)
    {
        var user = User ?? throw new InvalidOperationException($"{Name} has not signed up.");
        // Building a candidate can draw from random even if it is not picked, so reordering these
        // changes what a seed plays.
        Step?[] changes = [Claim(user), Redeem(user, random), Buy(user, random), Match.Next(user, random)];
        Step?[] looks = [Equip(user, random), ChooseFaction(user, random), ChooseFavourite(user, random)];
        var possible = changes.OfType<Step>().ToList();
        // While a change is possible, one pick in four is still a look; with none possible, each
        // pick is. The looks are not empty, since ChooseFaction and ChooseFavourite return a step
        // whatever the state.
        if (possible.Count == 0 || random.Next(4) == 0)
            possible = [.. looks.OfType<Step>()];
        return possible[random.Next(possible.Count)];
    }

    /// <summary>Whether anything is left for it but changes of its looks.</summary>
    public bool HasBusiness(Random random) =>
        User is { } user
        && new[] { Claim(user), Redeem(user, random), Buy(user, random), Match.Next(user, random) }.Any(step =>
            step is not null
        );

    /// <summary>Takes in what a step did that the holdings do not show.</summary>
    public void Apply(Step step)
    {
        Known = step.After(Known);
        step.Applied?.Invoke();
    }

    private Step? Claim(ApiUser user) =>
        Known.Streak != UserDailyStreakDto.NeverClaimed
            ? null
            : new(
                "daily claim",
                () => user.Get("/game/shop.php?action=daily-new").Ok(),
                known => known with { Crystals = known.Crystals + shelf.FirstDailyCrystals, Streak = 1 }
            );

    private Step? Redeem(ApiUser user, Random random)
    {
        var open = shelf.Codes.Where(code => !redeemed.Contains(code.Code)).ToList();
        if (open.Count == 0)
            return null;
        var code = open[random.Next(open.Count)];
        // Ids drops duplicates, so a code whose cosmetic is already owned adds its crystals and
        // books but leaves Owned as it was.
        return new(
            "redeem " + code.Code,
            () => user.Post($"/game/shop.php?action=redeem&code={Uri.EscapeDataString(code.Code)}").Ok(),
            known =>
                known with
                {
                    Crystals = known.Crystals + code.Crystals,
                    Books = known.Books + code.Books,
                    Owned = code.Cosmetic is { } cosmetic ? Holdings.Ids([.. known.OwnedIds, cosmetic]) : known.Owned,
                },
            () => redeemed.Add(code.Code)
        );
    }

    private Step? Buy(ApiUser user, Random random)
    {
        var owned = Known.OwnedIds.ToHashSet();
        var affordable = shelf
            .Cosmetics.Where(cosmetic =>
                cosmetic is { available: true, cost: > 0 }
                && !owned.Contains(cosmetic.id)
                && (cosmetic.cost <= Known.Books || cosmetic.cost * Cosmetic.BooksToCrystalFactor <= Known.Crystals)
            )
            .ToList();
        if (affordable.Count == 0)
            return null;
        var chosen = affordable[random.Next(affordable.Count)];
        // Books come first and the two are not mixed: at cost 100, 100 books pay in full, while 99
        // leave the whole price to crystals, times the factor. Request and effect share this one
        // decision, so they agree on what was spent.
        bool inBooks = chosen.cost <= Known.Books;
        return new(
            $"buy {chosen.id}",
            () =>
                user.Post($"/game/shop.php?action=buy&cosmetic={chosen.id}&res={(inBooks ? "books" : "crystals")}")
                    .Ok(),
            known =>
                known with
                {
                    Books = known.Books - (inBooks ? chosen.cost : 0),
                    Crystals = known.Crystals - (inBooks ? 0 : chosen.cost * Cosmetic.BooksToCrystalFactor),
                    Owned = Holdings.Ids([.. known.OwnedIds, chosen.id]),
                }
        );
    }

    // A hero's skin shares its place with the skins of that hero alone, so only the other kinds are worn here.
    private Step? Equip(ApiUser user, Random random)
    {
        var worn = Known.EquippedIds.ToHashSet();
        var wearable = Known.OwnedIds.Where(id => !worn.Contains(id) && shelf.TypeOf(id) != "heroSkin").ToList();
        if (wearable.Count == 0)
            return null;
        int chosen = wearable[random.Next(wearable.Count)];
        string type = shelf.TypeOf(chosen);
        // The new cosmetic displaces the worn one of its type. With 3 and 7 worn and 9 of the same
        // type as 7, equipping 9 gives "3,9".
        return new(
            $"equip {chosen}",
            () => user.Put($"/game/shop.php?cosmetic={chosen}&e=true").Ok(),
            known =>
                known with
                {
                    Equipped = Holdings.Ids([.. known.EquippedIds.Where(id => shelf.TypeOf(id) != type), chosen]),
                }
        );
    }

    private Step ChooseFaction(ApiUser user, Random random)
    {
        string faction = shelf.Factions[random.Next(shelf.Factions.Count)];
        // Joining fills the part before ">", and later changes touch only the part after it:
        // joining a gives "a>", then choosing b gives "a>b", then c gives "a>c".
        if (Known.Faction == "")
            return new(
                "join " + faction,
                () => user.Put($"/game/map.php?action=init&faction={faction}").Ok(),
                known => known with { Faction = faction + ">" }
            );
        return new(
            "change to " + faction,
            () => user.Put($"/game/map.php?action=faction&faction={faction}").Ok(),
            known => known with { Faction = $"{known.Faction.Split('>')[0]}>{faction}" }
        );
    }

    private Step ChooseFavourite(ApiUser user, Random random)
    {
        int slot = random.Next(3);
        string hero = shelf.Heroes[random.Next(shelf.Heroes.Count)];
        return new(
            $"favourite {slot} {hero}",
            () =>
                user.Post($"/game/shop.php?action=profile-set&type=hero&index={slot}&name={Uri.EscapeDataString(hero)}")
                    .Ok(),
            known =>
            {
                // Split returns a new array, so the record passed in stays unchanged. Hero names
                // hold no comma, because Shelf splits them at commas.
                var heroes = known.Favourites.Split(',');
                heroes[slot] = hero;
                return known with { Favourites = string.Join(',', heroes) };
            }
        );
    }
}
