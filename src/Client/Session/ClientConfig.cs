using Newtonsoft.Json;

namespace Duskmoot.Client;

/// <summary>
/// What an operator sets for a client, in "config.json" in the data folder. The game ships no address of its own; a
/// feature whose address is empty is hidden.
/// </summary>
public sealed class ClientConfig
{
    public const string FileName = "config.json";

    /// <summary>The game server's scheme and host; when empty, the game starts its local server.</summary>
    public string ServerAddress { get; init; } = "";

    public string WebsiteAddress { get; init; } = "";

    public string SupportEmail { get; init; } = "";

    /// <summary>The page that the promotional panel leads to.</summary>
    public string PromotionAddress { get; init; } = "";

    /// <summary>The streaming overlay's API base, ending in "/api/v1".</summary>
    public string OverlayAddress { get; init; } = "";

    /// <summary>The accounts that may search for a player to watch.</summary>
    public IReadOnlyList<int> SpectateUserIds { get; init; } = [];

    /// <summary>The accounts that see the controls of a tournament's administrator.</summary>
    public IReadOnlyList<int> AdminUserIds { get; init; } = [];

    /// <summary>The accounts that see the developer's aids in a match.</summary>
    public IReadOnlyList<int> DeveloperUserIds { get; init; } = [];

    /// <summary>
    /// Whether the server is a developer's own, which keeps local time for emotes and runs on the developer's account.
    /// </summary>
    public bool LocalDevelopmentServer { get; init; }

    /// <summary>The folder's configuration; the empty one when it has none.</summary>
    /// <exception cref="InvalidDataException">
    /// The file cannot be read. Going on without it would quietly lead the player to another server.
    /// </exception>
    public static ClientConfig Load(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        try
        {
            return File.Exists(path) ? Json.Read<ClientConfig>(File.ReadAllText(path)) : new();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Could not read {path}: {failure.Message}", failure);
        }
    }
}
