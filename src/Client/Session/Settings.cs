namespace Duskmoot.Client;

/// <summary>The player's preferences on this device, whatever the server.</summary>
public static class Settings
{
    public static SettingsStore Store => GameClient.Current.Platform.Settings;

    /// <summary>Whether optional animations play, and card texts carry icons.</summary>
    public static bool AnimationsOn => Store.GetInt("coinAnim", 1) == 1;
}
