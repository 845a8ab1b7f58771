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

    /// <param name="what">What the log calls the cached answer when it cannot be read.</param>
    public CachedAnswer(string key, string? versionKey = null, string? what = null)
    {
        (this.key, this.versionKey) = (key, versionKey ?? key + "-version");
        if (!cache.HasKey(key))
            return;
        if (Json.TryRead<T>(cache.GetString(key), out var read))
            copy = read;
        else
            Log.Error($"Could not parse cached {what ?? key}: {cache.GetString(key)}");
    }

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
