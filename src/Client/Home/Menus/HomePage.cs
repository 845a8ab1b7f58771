namespace Duskmoot.Client;

/// <summary>A screen of its own beneath the top bar. The landscape pans to its area while it is shown.</summary>
public class HomePage(string name, LandscapeArea area) : TabDisplay(name)
{
    /// <summary>
    /// Keeps a frame that fills the page's height under the logo in the top bar and clear of Back. On a screen squarer
    /// than 16:9 the frame grows, and the logo keeps to the top.
    /// </summary>
    public static Insets FrameRoom => new(Top: 180, Bottom: 120);

    public LandscapeArea Area => area;

    /// <summary>Whether the logo stands whole above the page, or shrinks into the top bar to give it the room.</summary>
    public virtual bool ShowsWholeLogo => area == LandscapeArea.Market;
}
