/*
 * Wraps one window of the custom lobby page so that it can be faded in and out. Init hides it at
 * once, without a fade, before the first Show.
 */
namespace Duskmoot.Client;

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
        // Ends a fade still under way, which would otherwise pull Alpha the other way.
        StopTweens(nameof(Alpha));
        (Active, Interactable, IgnoresPointer) = (true, true, false);
        this.FadeTo(1, FadeSeconds).InRealTime();
    }

    public void Hide()
    {
        // Input is cut off before the fade ends, so a vanishing window takes no clicks meant for
        // the next.
        StopTweens(nameof(Alpha));
        (Interactable, IgnoresPointer) = (false, true);
        this.FadeOut(FadeSeconds).InRealTime();
    }
}
