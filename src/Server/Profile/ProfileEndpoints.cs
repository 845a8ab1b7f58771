/*
 * Maps the profile routes and answers them for the signed-in account, mostly by passing the call
 * on to the stores. GameInit does the real assembly: it builds the profile from the account, its
 * ratings and its wardrobe, leaves out the settings and announcement that the client already has,
 * and then lets each section add its part. The remaining handlers change a favourite, unlock chaos
 * or read card statistics.
 */
using System.Globalization;

namespace Duskmoot.Server;

/// <summary>The signed-in player's own account, as the client loads it at the start.</summary>
internal sealed class ProfileEndpoints(
    AccountStore accounts,
    RatingStore ratings,
    Wardrobe wardrobe,
    ServerConfig config,
    FavouriteStore favourites,
    CardStatisticStore statistics
)
{
    /// <summary>The parts of the profile that other features fill in, for the signed-in account.</summary>
    public IReadOnlyList<Action<ProfileDto, Call>> Sections { get; init; } = [];

    public void Map(Api api)
    {
        api.Map("GET /game/shop.php?action=game-init", GameInit);
        api.Map("PUT /game/custom.php?action=progressSkip", SkipProgress);
        api.Map("POST /game/shop.php?action=profile-set", SetFavourite);
        api.Map("GET /game/shop.php?action=card-statistics-self", call => statistics.Of(call.Uid));
        api.Map("GET /game/shop.php?action=card-statistics-other", StatisticsOfOther);
    }

    private ProfileDto GameInit(Call call)
    {
        var account = accounts[call.Uid];
        var profile = new ProfileDto
        {
            userInfo = InfoOf(account),
            userDisplay = wardrobe.LookOf(account),
            realtimeGains = RatingGains.Table,
            asyncGains = RatingGains.Table,
            chaosGains = RatingGains.Table,
            chaosAsyncGains = RatingGains.Table,
            settings = SettingsUnless(call.Optional("settingsVersion")),
            announcement = AnnouncementUnless(call.Optional("announceVersion")),
        };
        // Sections run in list order on a profile that is otherwise complete, so they can read the
        // fields set above, and a later section can overwrite an earlier one.
        foreach (var section in Sections)
            section(profile, call);
        return profile;
    }

    private UserInfoDto InfoOf(Account account)
    {
        // The ratings supply the base object, and the account's own fields are written over it. Of
        // the email and the instant login, only their presence is passed on.
        var info = ratings.Of(account.Id);
        (info.name, info.crystals, info.books, info.crowns) = (
            account.Name,
            account.Crystals,
            account.Books,
            account.Crowns
        );
        info.emailSet = account.Email is not null;
        info.loginInstantAccount = account.InstantHash is not null;
        info.discordName = account.Discord;
        return info;
    }

    private static ServerSettings? SettingsUnless(string? cachedVersion)
    {
        var settings = new ServerSettings
        {
            achievementsPerLevel = AchievementStore.PerLevel,
            achievementLevelReward = AchievementStore.LevelReward,
        };
        // The version is computed from the settings while their version field is still unset, then
        // compared with the one the client sent. Null tells the client that its copy is current.
        settings.version = ServerContent.VersionOf(settings);
        return settings.version == cachedVersion ? null : settings;
    }

    private AnnoucementDto? AnnouncementUnless(string? cachedVersion)
    {
        int number = config.AnnouncementNumber;
        // The number alone serves as the version: with number 7 and a cached "7" nothing is sent,
        // even if the text has changed. New text therefore needs a new number to reach clients
        // that have seen the old one.
        return config.Announcement == "" || cachedVersion == number.ToString(CultureInfo.InvariantCulture)
            ? null
            : new()
            {
                id = number,
                reminder = number,
                announce = config.Announcement,
            };
    }

    private string SetFavourite(Call call)
    {
        favourites.Set(call.Uid, call.Text("type"), call.Int("index"), call.Text("name"), wardrobe.Of(call.Uid));
        return "set";
    }

    private List<CardStatisticRowDto> StatisticsOfOther(Call call)
    {
        int uid = call.Int("uid");
        // The account is looked up first so that an unknown uid is refused, while an existing
        // account without games gets an empty list.
        return accounts.Find(uid) is null ? throw Refusal.NotFound() : statistics.Of(uid);
    }

    private string SkipProgress(Call call)
    {
        ratings.UnlockChaos(call.Uid);
        return "skipped";
    }
}
