/*
 * Groups the data folder, secrets, settings, network and browser of one program; disposing of it
 * saves the settings and closes the network, even one that the caller passed in.
 */
namespace Duskmoot.Engine;

/// <summary>What the machine offers one running program besides its window.</summary>
public sealed class PlatformServices(DataFolder folder, INetwork network, Browser browser, IKeyStore? keyStore = null)
    : IDisposable
{
    public DataFolder Folder { get; } = folder;

    /// <summary>
    /// Begins to unlock the stored secrets in the background at once, if the index holds any.
    /// </summary>
    public SecretStore Secrets { get; } = new(folder, keyStore);

    public SettingsStore Settings { get; } = new(folder.PathOf("settings.json"));

    public INetwork Network { get; } = network;

    public Browser Browser { get; } = browser;

    /// <summary>The real services, in <paramref name="dataFolder"/> or else the per-user data folder.</summary>
    public static PlatformServices ForDesktop(string application, string? dataFolder = null) =>
        new(
            dataFolder is null ? DataFolder.ForUser(application) : new DataFolder(dataFolder),
            new HttpNetwork(),
            Browser.System,
            FindKeyStore(application)
        );

    public void Dispose()
    {
        Settings.Save();
        Network.Dispose();
    }

    /// <summary>
    /// Null, as on Windows or on a Linux without a keyring, makes SecretStore encrypt the secrets
    /// itself.
    /// </summary>
    private static IKeyStore? FindKeyStore(string application)
    {
        if (OperatingSystem.IsMacOS())
            return new MacKeychain(application);
        return OperatingSystem.IsLinux() && LinuxKeyring.IsPresent ? new LinuxKeyring(application) : null;
    }
}
