using Newtonsoft.Json;

namespace Duskmoot.Client;

/// <summary>
/// A rarely changing part of an answer, kept with its version so that the server can leave it out. A copy that cannot
/// be read counts as none.
/// </summary>
internal sealed class CachedAnswer<T>
    where T : class
{
    private readonly SettingsStore cache = GameClient.Current.Storage.Cache;
    private readonly string key;
    private readonly string versionKey;
    private readonly T? copy;

    /// <param name="complaint">
    /// The log line for a copy that cannot be read, from its text and the reader's error. The profile's sections all use
    /// the same line, which quotes the text that failed.
    /// </param>
    public CachedAnswer(string key, string? versionKey = null, Func<string, JsonException, string>? complaint = null)
    {
        (this.key, this.versionKey) = (key, versionKey ?? key + "-version");
        if (!cache.HasKey(key))
            return;
        var text = cache.GetString(key);
        try
        {
            copy = Json.Read<T>(text);
        }
        catch (JsonException error)
        {
            Log.Error((complaint ?? ProfileSection)(text, error));
        }
    }

    private static string ProfileSection(string text, JsonException error) =>
        $"Could not parse cached DailyInfo: {text}. Error: {error.Message}";

    /// <summary>The version to tell the server of; null without a copy.</summary>
    public string? Version => copy is not null && cache.HasKey(versionKey) ? cache.GetString(versionKey) : null;

    /// <summary>Stores and gives what the server sent, or gives the copy if it sent nothing.</summary>
    public T? Merge(T? sent, string? version)
    {
        if (sent is null)
            return copy;
        cache.SetString(key, Json.Write(sent));
        cache.SetString(versionKey, version ?? "");
        cache.Save();
        return sent;
    }
}
