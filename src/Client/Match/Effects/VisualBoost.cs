namespace Duskmoot.Client;

/// <summary>The beam from a supporter's slot to the slot that it supports.</summary>
public sealed class VisualBoost : Node
{
    public void PositionUpdate() { }

    /// <summary>Fades the beam out and destroys it.</summary>
    public void Hide() => Destroy();
}
