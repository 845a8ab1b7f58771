namespace Duskmoot.Engine;

/// <summary>
/// Covers the screen wherever the camera looks, and wherever it stands in the tree: for HUDs and dialogs.
/// </summary>
public class ScreenLayer : Node
{
    public ScreenLayer() => Anchor = Anchor.Fill;
}
