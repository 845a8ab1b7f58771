using System.Numerics;

namespace Duskmoot.Client;

/// <summary>The fading beam along which a linked character passes on its wound.</summary>
public sealed class LinkVisual : Beam
{
    public LinkVisual() => Tint = 0xFFE0306A;

    private const float FadeSeconds = 3.5f;
    private const float LifeSeconds = 5;

    public void Init(Vector2 from, Vector2 to)
    {
        DestroyAfter(LifeSeconds);
        Connect(from + Jitter(), to + Jitter());
        MaterialTo(Material.FadeAmount, 1, FadeSeconds);
    }

    // So that several links between the same two cards do not lie on one line.
    private static Vector2 Jitter() => Stage.Unit * Util.RandomVector3(0.1f, 0.2f).AsVector2();
}
