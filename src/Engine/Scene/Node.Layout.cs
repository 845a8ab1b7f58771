using System.Numerics;

namespace Duskmoot.Engine;

public partial class Node
{
    private Vector2 ownSize;
    private Vector2 size;
    private Vector2? pivot;
    private bool layoutQueued;

    // A pinned node is placed in another node's space instead of its parent's.
    private Node? pinnedTo;
    private List<Node>? pinned;

    public Anchor Anchor
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    } = Anchor.Center;

    /// <summary>The point that is positioned, scaled and turned about, as a fraction of the box.</summary>
    public Vector2 Pivot
    {
        get => pivot ?? Anchor.Pivot;
        set
        {
            pivot = value;
            InvalidateTransform();
        }
    }

    /// <summary>The gaps kept to the anchor's edges, on the axes where it stretches.</summary>
    public Insets Margin
    {
        get;
        set
        {
            field = value;
            Refit();
        }
    }

    /// <summary>The box's size. Where the anchor stretches, the parent decides and a set value lies dormant.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (ownSize == value)
                return;
            ownSize = value;
            Refit();
        }
    }

    public float Width
    {
        get => size.X;
        set => Size = ownSize with { X = value };
    }

    public float Height
    {
        get => size.Y;
        set => Size = ownSize with { Y = value };
    }

    /// <summary>The box in the node's own space, whose origin is the pivot.</summary>
    public Rect Bounds => new(-Pivot * size, (Vector2.One - Pivot) * size);

    /// <summary>The size taken on an axis that neither stretches nor was given a size.</summary>
    protected Vector2 ContentSize
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refit();
        }
    }

    protected bool HugsWidth => !Anchor.StretchesX && ownSize.X == 0;

    protected bool HugsHeight => !Anchor.StretchesY && ownSize.Y == 0;

    private Node? Space => pinnedTo ?? Parent;

    /// <summary>Asks for <see cref="Arrange"/> to run before the next picture.</summary>
    public void InvalidateLayout()
    {
        if (layoutQueued || !live)
            return;
        layoutQueued = true;
        Stage.QueueLayout(this);
    }

    /// <summary>Lays this branch out at once, for code that needs the resulting sizes within the frame.</summary>
    public void ArrangeNow()
    {
        // Before the children, to hand widths down; after them, to gather the heights that follow.
        Arrange();
        for (var i = 0; i < children.Count; i++)
            children[i].ArrangeNow();
        Arrange();
    }

    /// <summary>
    /// Places the children or fits the content. Runs late in a frame in which this node became live or changed size,
    /// or a child came, went, moved in the order, was switched or changed size.
    /// </summary>
    protected virtual void Arrange() { }

    internal void RunQueuedLayout()
    {
        layoutQueued = false;
        if (live)
            Guarded(static node => ((Node)node).Arrange());
    }

    private void PinTo(Node space)
    {
        pinnedTo = space;
        (space.pinned ??= []).Add(this);
        Refit();
    }

    private void Refit()
    {
        InvalidateTransform();
        var span = Vector2.Max(Vector2.Zero, AnchoredArea().Size);
        var fitted = new Vector2(
            Anchor.StretchesX ? span.X
                : HugsWidth ? ContentSize.X
                : ownSize.X,
            Anchor.StretchesY ? span.Y
                : HugsHeight ? ContentSize.Y
                : ownSize.Y
        );
        if (fitted == size)
            return;

        size = fitted;
        InvalidateLayout();
        Parent?.InvalidateLayout();
        foreach (var child in children)
            child.Refit();
        pinned?.ForEach(static node => node.Refit());
    }

    /// <summary>
    /// What the anchor and margin mark out in the parent's space; flat on an axis that does not stretch.
    /// </summary>
    private Rect AnchoredArea()
    {
        var outer = Space?.Bounds ?? default;
        var stretches = new Vector2(Anchor.StretchesX ? 1 : 0, Anchor.StretchesY ? 1 : 0);
        return new(
            outer.Min + Anchor.Min * outer.Size + stretches * new Vector2(Margin.Left, Margin.Bottom),
            outer.Min + Anchor.Max * outer.Size - stretches * new Vector2(Margin.Right, Margin.Top)
        );
    }
}
