namespace Duskmoot.Client;

/// <summary>The panel of one window of the shop, which fades in and out as the window is chosen.</summary>
internal sealed class ShopGroup : Node
{
    private const float FadeSeconds = 0.1f;

    public ShopGroup(ShopWindows navigateWindow)
    {
        this.navigateWindow = navigateWindow;
        Anchor = Anchor.Fill;
    }

    public ShopWindows navigateWindow { get; }

    public void Show() => this.Enter(FadeSeconds);

    public void Hide()
    {
        if (IsLive)
            this.Leave(FadeSeconds);
        else
            (Alpha, IgnoresPointer, Active) = (0, true, false);
    }
}
