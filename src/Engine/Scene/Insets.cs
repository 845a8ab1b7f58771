using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Distances inward from the four edges of a box. A single number stands for all four.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    /// <summary>The room that the insets take on each axis.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public static implicit operator Insets(float all) => new(all, all, all, all);
}
