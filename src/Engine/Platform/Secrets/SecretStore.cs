using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Duskmoot.Engine;

/// <summary>
/// Secrets by key, protected at rest. An index file holds, for each, either its id in the desktop's key store or, where
/// that would not take it, the secret encrypted with a key that only the owner can read (on Windows, bound to the
/// user's login). Changes are saved at once.
/// </summary>
public sealed class SecretStore
{
    private const string InKeyStore = "keystore:";

    private readonly string indexPath;
    private readonly SettingsStore index;
    private readonly IKeyStore? keyStore;
    private readonly Lazy<IDataProtector> protector;
    private readonly Task<Dictionary<string, string>> loading;

    public SecretStore(DataFolder folder, IKeyStore? keyStore = null)
    {
        this.keyStore = keyStore;
        index = new SettingsStore(indexPath = folder.PathOf("secrets.json"));
        protector = new(() => CreateProtector(folder.PathOf("keys")), LazyThreadSafetyMode.PublicationOnly);
        // Both protections are slow to wake, so they do it while the window opens.
        loading = index.Keys.Count > 0 ? Task.Run(RevealAll) : Task.FromResult(new Dictionary<string, string>());
    }

    private Dictionary<string, string> Secrets => loading.Result;

    /// <summary>The secret, or null when there is none or it cannot be unlocked.</summary>
    public string? Get(string key) => Secrets.GetValueOrDefault(key);

    /// <summary>False when it could not be saved: it then lasts for this run, and the disk keeps the old one.</summary>
    public bool Set(string key, string secret) => Change((key, secret));

    /// <summary>False when the secret could not be removed from the disk.</summary>
    public bool Delete(string key) => Change((key, null));

    /// <summary>
    /// Sets secrets that belong together, or deletes those that are null, in one save: a crash keeps all the old ones
    /// or all the new. False when they could not be saved, and the disk keeps the old ones.
    /// </summary>
    public bool Change(params (string Key, string? Secret)[] changes)
    {
        var entries = new List<(string Key, string? Entry)>();
        bool concealed = true;
        foreach (var (key, secret) in changes)
        {
            if (secret is null)
                Secrets.Remove(key);
            else
                Secrets[key] = secret;
            var entry = secret is null ? null : Conceal(secret);
            concealed &= secret is null || entry is not null;
            entries.Add((key, entry));
        }
        if (concealed)
            return SaveEntries(entries);
        foreach (var id in entries.Select(entry => KeyStoreId(entry.Entry ?? "")).OfType<string>())
            keyStore?.Remove(id);
        return false;
    }

    private bool SaveEntries(List<(string Key, string? Entry)> entries)
    {
        var old = entries.Select(entry => index.GetString(entry.Key)).ToList();
        foreach (var (key, entry) in entries)
        {
            if (entry is null)
                index.DeleteKey(key);
            else
                index.SetString(key, entry);
        }
        if (!index.Save())
            return false;
        // Only now, so that a crash never leaves the index pointing at nothing.
        foreach (var id in old.Select(KeyStoreId).OfType<string>())
            keyStore?.Remove(id);
        return true;
    }

    private string? Conceal(string secret)
    {
        var id = Guid.NewGuid().ToString("N");
        if (keyStore is not null && keyStore.TryStore(id, secret))
            return InKeyStore + id;
        try
        {
            return protector.Value.Protect(secret);
        }
        catch (Exception failure) when (IsProtectionFailure(failure))
        {
            Log.Error($"Could not protect a secret: {failure.Message}");
            return null;
        }
    }

    private Dictionary<string, string> RevealAll()
    {
        var secrets = new Dictionary<string, string>();
        var locked = new List<string>();
        foreach (var key in index.Keys)
        {
            if (Reveal(index.GetString(key)) is { } secret)
                secrets[key] = secret;
            else
                locked.Add(key);
        }
        if (locked.Count > 0)
            Log.Error(
                $"{locked.Count} of the secrets in {indexPath} could not be unlocked: {string.Join(", ", locked)}."
            );
        return secrets;
    }

    private string? Reveal(string entry)
    {
        try
        {
            return KeyStoreId(entry) is { } id ? keyStore?.Find(id) : protector.Value.Unprotect(entry);
        }
        catch (Exception failure) when (IsProtectionFailure(failure))
        {
            return null;
        }
    }

    private static string? KeyStoreId(string entry) =>
        entry.StartsWith(InKeyStore, StringComparison.Ordinal) ? entry[InKeyStore.Length..] : null;

    private static bool IsProtectionFailure(Exception failure) =>
        failure is CryptographicException or IOException or UnauthorizedAccessException;

    private static IDataProtector CreateProtector(string keyFolder)
    {
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        var keys = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(keyFolder)
            : Directory.CreateDirectory(keyFolder, ownerOnly);
        SetDamagedKeysAside(keys);
        var provider = DataProtectionProvider.Create(
            keys,
            options =>
            {
                if (OperatingSystem.IsWindows())
                    options.ProtectKeysWithDpapi();
            }
        );
        return provider.CreateProtector(nameof(SecretStore));
    }

    // One unreadable key file would make every later secret fail to save.
    private static void SetDamagedKeysAside(DirectoryInfo keys)
    {
        foreach (var file in keys.GetFiles("*.xml"))
        {
            if (IsKey(file))
                continue;
            Log.Error($"{file.FullName} is damaged and was set aside; the secrets that it kept are lost.");
            file.MoveTo($"{file.FullName}.damaged", overwrite: true);
        }
    }

    private static bool IsKey(FileInfo file)
    {
        try
        {
            return XElement.Load(file.FullName).Name.LocalName == "key";
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
