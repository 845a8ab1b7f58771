namespace Duskmoot.Client;

/// <summary>The beam from a supporter to the character that it supports, as wide as the boost is strong.</summary>
public sealed class VisualBoost : Beam
{
    private const int WeakestShown = 4;
    private const int FullStrength = 100;

    private (Node From, Node To)? ends;

    public VisualBoost()
    {
        Tint = 0xFF3FD8B0;
        Height = 0;
        Material[Material.Progress] = 0;
        Material[Material.Noise1ScrollSpeed] = Util.RandomFloat(0.2f, 0.4f);
    }

    /// <summary>Runs between two nodes, and follows them.</summary>
    public void Setup(Node from, Node to)
    {
        ends = (from, to);
        PositionUpdate();
    }

    public void PositionUpdate()
    {
        if (ends is ({ IsDestroyed: false } from, { IsDestroyed: false } to))
            Connect(from.WorldPosition, to.WorldPosition);
    }

    public void Strength(int strength)
    {
        var shown = Math.Max(strength, WeakestShown);
        var width = 0.3f + 0.7f * Math.Min(shown, FullStrength) / FullStrength;
        if (shown > FullStrength)
            width += 0.1f * MathF.Log(shown - FullStrength);
        this.Animate(() => Height, width * Stage.Unit, 0.2f, height => Height = height, nameof(Height));
    }

    public void Show() => MaterialTo(Material.Progress, 1, 2.2f).InRealTime();

    /// <summary>Fades the beam out and destroys it.</summary>
    public void Hide()
    {
        MaterialTo(Material.Progress, 0, 0.7f).InRealTime();
        DestroyAfter(3);
    }

    protected override void LateUpdate() => PositionUpdate();
}
