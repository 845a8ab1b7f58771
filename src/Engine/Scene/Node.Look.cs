using SkiaSharp;

namespace Duskmoot.Engine;

public partial class Node
{
    private FittedContour fittedMask;

    /// <summary>The opacity of this node and all beneath it. It has no bearing on the pointer.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The opacity together with that of the ancestors.</summary>
    public float WorldAlpha => Math.Clamp(Alpha, 0, 1) * (Parent?.WorldAlpha ?? 1);

    /// <summary>
    /// Lifts this branch out of the tree's draw order and out of its ancestors' masks. Higher layers are drawn later
    /// and hit first; the tree itself lies just beneath layer 0.
    /// </summary>
    public int? Layer
    {
        get;
        set
        {
            if (IsOnStage && field is null && value is not null)
                Stage.Layers.Add(this);
            else if (IsOnStage && value is null)
                Stage.Layers.Remove(this);
            field = value;
        }
    }

    /// <summary>Confines this node and all beneath it to a contour fitted to the box, for eye and pointer.</summary>
    public Contour? Mask { get; set; }

    /// <summary>
    /// Promises that the branch stays about within the box, so all of it is skipped while out of sight.
    /// </summary>
    public bool CullsAsOne { get; set; }

    /// <summary>
    /// Lets a window draw the branch from an image of itself, made again when something in it changes; parts that only
    /// move may show a few frames late. Suits a stack of pictures and shapes that is drawn again and again, such as a
    /// card's art. Anything else in the branch has it drawn the plain way.
    /// </summary>
    public bool CachesAsImage { get; set; }

    internal SKPath? MaskPath => Mask is null ? null : fittedMask.Fit(Mask, size);
}
