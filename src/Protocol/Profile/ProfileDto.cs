using Duskmoot.Rules;
using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>
/// The "game-init" answer. The server leaves out <see cref="settings" />, <see cref="announcement" />,
/// <see cref="dailyInfo" /> and <see cref="books" /> when the client's cached copy has the current version.
/// </summary>
public sealed class ProfileDto
{
    [JsonRequired]
    public UserInfoDto userInfo = new();
    public UserDisplayDto userDisplay = new();

    public PlacementNumbersDto? realtimeGains;
    public PlacementNumbersDto? asyncGains;
    public PlacementNumbersDto? chaosGains;
    public PlacementNumbersDto? chaosAsyncGains;

    public ServerSettings? settings;
    public AnnoucementDto? announcement;

    /// <summary>The question sets that the player has yet to answer.</summary>
    public List<QuestionDto> questionDtos = [];

    /// <summary>The choices of every drop-down question in <see cref="questionDtos" />.</summary>
    public List<QuestionDropdownDto> questionDropdownList = [];

    public string? dailyInfoVersion;

    /// <summary>The daily rewards, by day of the streak.</summary>
    public List<DailyClaimRewardDto>? dailyInfo;
    public UserDailyStreakDto? dailyUser;

    public string? booksVersion;
    public Dictionary<string, BookInfoDto>? books;
}
