namespace Duskmoot.Fixtures;

/// <summary>What an account holds that its requests can change, as the server shows it.</summary>
/// <param name="Owned">The ids of the owned cosmetics, in order.</param>
/// <param name="Faction">The faction and the next one, as "faction>next"; empty before joining.</param>
/// <param name="Favourites">The three favourite heroes.</param>
public sealed record Holdings(
    int Crystals,
    int Books,
    int Streak,
    string Owned,
    string Equipped,
    string Faction,
    string Favourites
)
{
    public static Holdings Of(ApiUser user)
    {
        var profile = user.Profile();
        var cosmetics = Catalogue(user);
        var place = user.Get("/game/map.php?action=self").As<MapUserCollectionDto>().user;
        var look = profile.userDisplay;
        return new(
            profile.userInfo.crystals,
            profile.userInfo.books,
            profile.dailyUser?.streak ?? UserDailyStreakDto.NeverClaimed,
            Ids(cosmetics.Where(cosmetic => cosmetic.uid is not null).Select(cosmetic => cosmetic.id)),
            Ids(cosmetics.Where(cosmetic => cosmetic.equipped).Select(cosmetic => cosmetic.id)),
            place is null ? "" : $"{place.faction}>{place.factionNext}",
            $"{look.hero0},{look.hero1},{look.hero2}"
        );
    }

    /// <summary>Every cosmetic, as the account sees it.</summary>
    public static List<Cosmetic> Catalogue(ApiUser user) =>
        [
            .. user.Get("/game/shop.php?action=cosmetics")
                .As<Dictionary<string, Dictionary<string, Cosmetic>>>()
                .Values.SelectMany(kind => kind.Values),
        ];

    public IEnumerable<int> OwnedIds => Parse(Owned);

    public IEnumerable<int> EquippedIds => Parse(Equipped);

    public static string Ids(IEnumerable<int> ids) => string.Join(',', ids.Distinct().Order());

    private static IEnumerable<int> Parse(string ids) =>
        ids.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
}
