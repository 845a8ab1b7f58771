/*
 * Builds one fixed panel and keeps no state; SessionLoader switches to this tab when a loading
 * step gives up, and the Retry button hands control to HomeManager.LoadAll for a new attempt.
 */
namespace Duskmoot.Client;

/// <summary>Says that the session could not be loaded, and offers another attempt.</summary>
internal sealed class LoadingFailWindow : TabDisplay
{
    /// <summary>
    /// TabOf takes the same LoadingFail value that SessionLoader.GiveUp passes to ChangeWindow.
    /// </summary>
    public LoadingFailWindow(HomeManager home)
        : base(HomeManager.TabOf(WindowsEnum.LoadingFail)) =>
        Add(
            new HomePanel(("load-failed-title", "The Gates Are Shut"), 760)
            {
                Y = -180,
                Children =
                [
                    new Picture(IconArt.Figure("castle", "lilac", 112)) { Size = new(112) },
                    HomePanel.Words(
                        ("load-failed", "The server did not answer as it should. Check your connection, and try again.")
                    ),
                    new ButtonSfx(Theme.Confirm, ("retry", "Retry")) { Clicked = home.LoadAll },
                ],
            }
        );
}
