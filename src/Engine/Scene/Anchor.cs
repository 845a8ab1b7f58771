using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// Where a node hangs in its parent, in fractions of the parent's box from its lower left corner. On an axis where
/// <see cref="Min"/> and <see cref="Max"/> differ, the node stretches between them.
/// </summary>
/// <param name="Pivot">The pivot of a node that names none, so that a corner anchor aligns that corner.</param>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly Anchor TopLeft = Aligned(0, 1);
    public static readonly Anchor Top = Aligned(0.5f, 1);
    public static readonly Anchor TopRight = Aligned(1, 1);
    public static readonly Anchor Left = Aligned(0, 0.5f);
    public static readonly Anchor Center = Aligned(0.5f, 0.5f);
    public static readonly Anchor Right = Aligned(1, 0.5f);
    public static readonly Anchor BottomLeft = Aligned(0, 0);
    public static readonly Anchor Bottom = Aligned(0.5f, 0);
    public static readonly Anchor BottomRight = Aligned(1, 0);

    public static readonly Anchor Fill = Between(Vector2.Zero, Vector2.One);
    public static readonly Anchor FillWidth = Between(new(0, 0.5f), new(1, 0.5f));
    public static readonly Anchor FillHeight = Between(new(0.5f, 0), new(0.5f, 1));
    public static readonly Anchor TopEdge = new(new(0, 1), new(1, 1), Top.Pivot);
    public static readonly Anchor BottomEdge = new(new(0, 0), new(1, 0), Bottom.Pivot);
    public static readonly Anchor LeftEdge = new(new(0, 0), new(0, 1), Left.Pivot);
    public static readonly Anchor RightEdge = new(new(1, 0), new(1, 1), Right.Pivot);

    public bool StretchesX => Min.X != Max.X;
    public bool StretchesY => Min.Y != Max.Y;

    /// <summary>Centres the node on a point of its parent.</summary>
    public static Anchor At(float x, float y) => Between(new(x, y), new(x, y));

    /// <summary>Stretches the node over a part of its parent.</summary>
    public static Anchor Between(Vector2 min, Vector2 max) => new(min, max, new(0.5f));

    private static Anchor Aligned(float x, float y) => new(new(x, y), new(x, y), new(x, y));
}
