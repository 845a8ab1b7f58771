namespace Duskmoot.Client;

/// <summary>A screen of its own beneath the top bar. The landscape pans to its area while it is shown.</summary>
public class HomePage(string name, LandscapeArea area) : TabDisplay(name)
{
    public LandscapeArea Area => area;
}
