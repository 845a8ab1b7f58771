using System.Globalization;

namespace Duskmoot.Client;

/// <summary>What the client keeps for one server, apart from every other's, so that none gets another's secrets or caches.</summary>
public sealed class ServerStorage
{
    private readonly SecretStore secrets;
    private readonly string prefix;

    public ServerStorage(PlatformServices platform, ServerAddress server)
    {
        secrets = platform.Secrets;
        prefix = server.StorageId + "/";
        Folder = new(platform.Folder.PathOf(Path.Combine("servers", server.StorageId)));
        Cache = new(Folder.PathOf("cache.json"));
    }

    /// <summary>For the files that this server sent.</summary>
    public DataFolder Folder { get; }

    /// <summary>For the answers that this server sent, and their versions. Save it after a change.</summary>
    public SettingsStore Cache { get; }

    /// <summary>The instant account made on this device. Its credential is the only way into it: set it only to a proven one.</summary>
    public LoginWithoutSendDto? InstantAccount
    {
        get =>
            GetSecret("loginInstant") is { } credential
            && int.TryParse(GetSecret("loginInstantUid"), CultureInfo.InvariantCulture, out var id)
                ? new() { id = id, loginInstant = credential }
                : null;
        // Both in one save: a credential without its account's id, or with another's, would lose the account.
        set =>
            secrets.Change(
                (prefix + "loginInstant", value?.loginInstant),
                (prefix + "loginInstantUid", value?.id.ToString(CultureInfo.InvariantCulture))
            );
    }

    internal string? Token
    {
        get => GetSecret("token");
        set => SetSecret("token", value);
    }

    private string? GetSecret(string key) => secrets.Get(prefix + key);

    private void SetSecret(string key, string? secret) => secrets.Change((prefix + key, secret));
}
