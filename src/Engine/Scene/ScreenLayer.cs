namespace Duskmoot.Engine;

/// <summary>
/// Covers the screen wherever the camera looks, and wherever it stands in the tree: for HUDs and dialogs.
/// </summary>
public class ScreenLayer : Node
{
    public ScreenLayer() => Anchor = Anchor.Fill;

    /// <summary>
    /// The most of the screen's height that the layer covers, in its middle, so that what is laid out for a wide screen
    /// stays beside what it belongs to on a taller one. Null covers it all.
    /// </summary>
    public float? MostHeight { get; init; }

    protected override void LateUpdate()
    {
        if (MostHeight is not { } most || !IsOnStage)
            return;
        float spare = Math.Max(0, (Stage.Camera.Eye.Height - most) / 2);
        if (Margin.Top != spare)
            Margin = new(0, spare, 0, spare);
    }
}
