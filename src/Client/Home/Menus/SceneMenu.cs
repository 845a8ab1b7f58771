namespace Duskmoot.Client;

/// <summary>The buttons in the lower right corner, which need no account and are there on every screen.</summary>
internal sealed class SceneMenu : Row
{
    /// <summary>The width that a page must leave free for it.</summary>
    public const float Room = MenuButton.EdgeGap + 2 * MenuButton.Pitch;

    public SceneMenu(HomeManager home, Settings settings)
    {
        Anchor = Anchor.BottomRight;
        Position = new(-MenuButton.EdgeGap, 12);
        Children =
        [
            new MenuButton(("settings", "Settings"), "cog", settings.Toggle),
            new MenuButton(("quit", "Quit"), "power-button", home.Exit.Quit),
        ];
    }
}
