namespace Duskmoot.Desktop.Tests;

/// <summary>Where Home, the welcome over it and the settings put their controls, on the game's canvas.</summary>
internal static class HomePage
{
    public static readonly Look NotNow = new("The welcome's Not Now", 736, 784, 745, Look.Purple);

    /// <summary>The welcome's cross, over the logo's wing, which takes no click, where Not Now stands over Play.</summary>
    public static readonly (int X, int Y) WelcomeClose = (1434, 255);
    public static readonly Look GameModes = new("Home's Game Modes", 416, 464, 858, Look.Blue);

    /// <summary>Lit only while nothing stands over Home: the welcome and every dialog dim it.</summary>
    public static readonly Look Play = new("Home's Play", 840, 1200, 720, Look.Green);

    public static readonly (int X, int Y) Settings = (1705, 990);

    /// <summary>The settings' pages, Sound first: the one chosen is lit.</summary>
    public static readonly Look[] SettingsPages =
    [
        .. Enumerable
            .Range(0, 5)
            .Select(page => new Look(
                $"Settings page {page + 1}, chosen",
                440 + 230 * page,
                560 + 230 * page,
                190,
                Look.Purple
            )),
    ];
}
