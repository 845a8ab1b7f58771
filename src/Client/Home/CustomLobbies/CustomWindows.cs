namespace Duskmoot.Client;

/// <summary>The windows of the custom lobbies, one shown at a time.</summary>
public enum CustomWindows
{
    Home,
    Join,
    Create,
    Lobby,
}

/// <summary>One window's panel, which fades in and out.</summary>
public sealed class CustomGroup : Node
{
    private const float FadeSeconds = 0.1f;

    public CustomGroup(CustomWindows navigateWindow)
    {
        this.navigateWindow = navigateWindow;
        Anchor = Anchor.Fill;
    }

    public CustomWindows navigateWindow { get; }

    /// <summary>Hidden: transparent, untouchable and inactive.</summary>
    public void Init() => (Alpha, Interactable, IgnoresPointer, Active) = (0, false, true, false);

    public void Show()
    {
        StopTweens(nameof(Alpha));
        (Active, Interactable, IgnoresPointer) = (true, true, false);
        this.FadeTo(1, FadeSeconds).InRealTime();
    }

    public void Hide()
    {
        StopTweens(nameof(Alpha));
        (Interactable, IgnoresPointer) = (false, true);
        this.FadeOut(FadeSeconds).InRealTime();
    }
}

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

    public static UiText CaptionOf(CustomWindows window) =>
        window switch
        {
            CustomWindows.Join => ("custom-join", "Join"),
            CustomWindows.Create => ("custom-create", "Create"),
            CustomWindows.Lobby => ("custom-lobby", "Lobby"),
            _ => ("custom-home", "Home"),
        };
}
