namespace Duskmoot.Client;

/// <summary>
/// The session: everything that outlives a change of screen. The static members, too, belong to the client in scope.
/// </summary>
public sealed partial class Data
{
    /// <summary>A price in books can also be paid in crystals, at this many for each book.</summary>
    public const int BooksToCrystalFactor = Cosmetic.BooksToCrystalFactor;

    private static readonly (string Action, Key Key)[] DefaultShortcuts =
    [
        ("roll", Key.Space),
        ("lock", Key.L),
        ("ready", Key.Return),
        ("buyRandom", Key.None),
        ("moveRandom", Key.None),
        ("toggleShow", Key.None),
    ];

    private readonly ServerStorage storage;
    private readonly Dictionary<string, Key> shortcuts;
    private readonly Dictionary<int, Cosmetic> cosmeticsById = [];
    private Dictionary<string, Dictionary<string, Cosmetic>>? cosmetics;
    private GameDataDto? gameData;
    private LobbyDto? lobby;
    private ServerSettings? serverSettings;
    private AchievementCollectionDto? achievements;

    internal Data(SettingsStore settings, ServerStorage storage)
    {
        this.storage = storage;
        shortcuts = DefaultShortcuts.ToDictionary(s => s.Action, s => ParseKey(settings.GetString(s.Action)) ?? s.Key);
        english = displayData = TextResources.LoadDisplayData(English) ?? new();
        LoadLanguage(settings.GetString("language", English));
    }

    public static Data Get => GameClient.Current.Data;

    /// <summary>The session token, or null while signed out. It is never to be logged or shown.</summary>
    public string? userToken => storage.Token;

    /// <summary>The token of the streaming overlay.</summary>
    public string? streamerToken { get; set; }

    public UserInfoDto? UserInfoDto { get; set; }

    public ProfileDto? ProfileDto { get; set; }

    /// <summary>The ticket into the current match.</summary>
    public QueueResultDto? QueueResultDto { get; set; }

    /// <summary>The stage at which the guided tutorial starts in the match being entered.</summary>
    public int tutorial { get; set; }

    /// <summary>The game data of the session, and from the start of a match that of the match.</summary>
    public static GameDataDto? data
    {
        get => Get.gameData;
        set => Get.gameData = value;
    }

    /// <summary>The lobby of the latest match.</summary>
    public static LobbyDto? lobbyDto
    {
        get => Get.lobby;
        set => Get.lobby = value;
    }

    public static ServerSettings? ServerSettings
    {
        get => Get.serverSettings;
        set => Get.serverSettings = value;
    }

    public static AchievementCollectionDto? AchievementCollection
    {
        get => Get.achievements;
        set => Get.achievements = value;
    }

    /// <summary>The keys by the name of their action, which is also their key in the settings.</summary>
    public static Dictionary<string, Key> Shortcuts => Get.shortcuts;

    /// <summary>The catalogue, by type and then by name; null until it is loaded.</summary>
    public static Dictionary<string, Dictionary<string, Cosmetic>>? Cosmetics => Get.cosmetics;

    public static IReadOnlyDictionary<int, Cosmetic> CosmeticsById => Get.cosmeticsById;

    public static void SetCosmetics(Dictionary<string, Dictionary<string, Cosmetic>> catalogue)
    {
        var session = Get;
        session.cosmetics = catalogue;
        session.cosmeticsById.Clear();
        foreach (var cosmetic in catalogue.Values.SelectMany(ofType => ofType.Values))
            session.cosmeticsById[cosmetic.id] = cosmetic;
    }

    /// <summary>Writes every card's text to "Descriptions.json". A failure is logged and the match goes on.</summary>
    public static void StreamerPrintDescriptions()
    {
        var client = GameClient.Current;
        if (data is { } cards)
            new DescriptionFile(cards).Write(client.Platform.Folder, client.Clock.GetLocalNow().DateTime);
    }

    /// <summary>Takes a session token and keeps it, protected, for the next start with this server.</summary>
    public void SignIn(string token) => storage.Token = token;

    /// <summary>Forgets the token and all that belonged to its account. The instant account's credential stays.</summary>
    public void SignOut()
    {
        storage.Token = null;
        streamerToken = null;
        UserInfoDto = null;
        ProfileDto = null;
        QueueResultDto = null;
        lobby = null;
        achievements = null;
        cosmetics = null;
        cosmeticsById.Clear();
    }

    private static Key? ParseKey(string name) =>
        Enum.TryParse(name, out Key key) && Enum.GetName(key) == name ? key : null;
}
