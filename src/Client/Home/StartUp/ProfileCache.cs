using System.Globalization;

namespace Duskmoot.Client;

/// <summary>The four sections of the profile that the server leaves out while the client has their current version.</summary>
internal sealed class ProfileCache
{
    private readonly CachedAnswer<List<DailyClaimRewardDto>> daily = new("dailyInfo");
    private readonly CachedAnswer<Dictionary<string, BookInfoDto>> books = new("booksInfo");
    private readonly CachedAnswer<AnnoucementDto> announcement = new("announceInfo");
    private readonly CachedAnswer<ServerSettings> settings = new("serverSettings");

    public ApiRequest WithVersions(ApiRequest request) =>
        request
            .WithQuery("dailyVersion", daily.Version)
            .WithQuery("booksVersion", books.Version)
            .WithQuery("announceVersion", announcement.Version)
            .WithQuery("settingsVersion", settings.Version);

    /// <summary>Keeps the sections that the answer has, and fills in those that it lacks.</summary>
    public void Complete(ProfileDto profile)
    {
        var reminder = profile.announcement?.reminder.ToString(CultureInfo.InvariantCulture);
        profile.dailyInfo = daily.Merge(profile.dailyInfo, profile.dailyInfoVersion);
        profile.books = books.Merge(profile.books, profile.booksVersion);
        profile.announcement = announcement.Merge(profile.announcement, reminder);
        profile.settings = settings.Merge(profile.settings, profile.settings?.version);
    }
}
