using Newtonsoft.Json;

namespace Duskmoot.Server;

/// <summary>What an operator sets, in "server.json" in the server's folder. It is read once, at the start.</summary>
public sealed class ServerConfig
{
    public const string FileName = "server.json";

    /// <summary>
    /// How long a queue waits for more people before bots take the empty seats: long enough for friends who start a
    /// few seconds apart to meet.
    /// </summary>
    public int QueueSeconds { get; init; } = 20;

    public int StartingCrystals { get; init; } = 1000;

    public int StartingBooks { get; init; } = 30;

    /// <summary>Shown once to every player; a higher <see cref="AnnouncementNumber"/> shows it again.</summary>
    public string Announcement { get; init; } = "";

    public int AnnouncementNumber { get; init; }

    /// <summary>A name that contains one of these, in any casing, is refused.</summary>
    public IReadOnlyList<string> ForbiddenNameWords { get; init; } = [];

    /// <summary>What players can redeem, each once; the case of a code does not matter.</summary>
    public IReadOnlyList<RedeemCode> RedeemCodes { get; init; } =
        new RedeemCode[] { new("DUSKMOOT", Crystals: 500), new("LANTERN", Books: 5, Cosmetic: 606) };

    /// <summary>The accounts that may look into any match.</summary>
    public IReadOnlyList<int> SpectateUserIds { get; init; } = [];

    /// <summary>The accounts that may run the developer's prepared cases.</summary>
    public IReadOnlyList<int> DeveloperUserIds { get; init; } = [];

    /// <summary>The most that one bug report, screenshot included, may take up.</summary>
    public int BugReportMaxBytes { get; init; } = 8 << 20;

    /// <summary>The accounts that may start a tournament's next round at once.</summary>
    public IReadOnlyList<int> AdminUserIds { get; init; } = [];

    /// <summary>
    /// Reads the folder's settings. Where there are none it writes the defaults, for the operator to edit.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static ServerConfig Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            WholeFile.Write(path, JsonConvert.SerializeObject(new ServerConfig(), Formatting.Indented));
        try
        {
            return Json.Read<ServerConfig>(File.ReadAllText(path));
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"Could not read {path}: {failure.Message}", failure);
        }
    }
}
