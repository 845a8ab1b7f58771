/*
 * Ties a button to one window of the custom lobbies: the window picks the caption, and a click
 * hands it to the manager's Navigate.
 */
namespace Duskmoot.Client;

/// <summary>A step of the breadcrumb bar, which leads back to its window.</summary>
public sealed class NavigationButtonCustom : ButtonSfx
{
    public NavigationButtonCustom(CustomManager manager, CustomWindows window)
        : base(Theme.Plain.Small, CaptionOf(window))
    {
        navigateWindow = window;
        Name = "Go to " + window;
        Clicked = () => manager.Navigate(window);
    }

    public CustomWindows navigateWindow { get; }

    /// <summary>
    /// Static because the base constructor call needs it before the instance exists; Home and any
    /// unlisted value get the Home caption.
    /// </summary>
    public static UiText CaptionOf(CustomWindows window) =>
        window switch
        {
            CustomWindows.Join => ("custom-join", "Join"),
            CustomWindows.Create => ("custom-create", "Create"),
            CustomWindows.Lobby => ("custom-lobby", "Lobby"),
            _ => ("custom-home", "Home"),
        };
}
