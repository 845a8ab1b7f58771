/*
 * Shows a ScrollView's position as a thumb on a track and turns presses and drags into a new
 * offset. The bar keeps no scroll position of its own: input sets view.Offset, whose setter calls
 * Refresh, and that lays the thumb out from the view's numbers. OnPress sets the grip that OnDrag
 * relies on.
 */
namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="ScrollView"/>'s bar.</summary>
public sealed record ScrollBarStyle(PlateStyle Track, PlateStyle Thumb)
{
    public float Thickness { get; init; } = 14;

    /// <summary>Between the content and the bar.</summary>
    public float Gap { get; init; } = 8;
}

/// <summary>Shows which part of a scroll view is in sight. The thumb can be dragged, and jumps to a press beside it.</summary>
internal sealed class ScrollBar : Control
{
    private const float ShortestThumb = 44;

    private readonly ScrollView view;
    private readonly int axis;
    private readonly Plate track;
    private readonly Plate thumb;
    private float thumbStart;
    private float grip;

    public ScrollBar(ScrollView view, ScrollBarStyle style, int axis)
    {
        (this.view, this.axis) = (view, axis);
        Focusable = false;
        Anchor = axis == 0 ? Anchor.BottomEdge : Anchor.RightEdge;
        Size = new(style.Thickness);
        Content = [track = new Plate(style.Track), thumb = new Plate(style.Thumb)];
    }

    private float Length => Size[axis];

    /// <summary>
    /// The thumb takes the same share of the bar as the view does of its content: with Length 400
    /// and MaxOffset 600 it is 400 * 400 / 1000 = 160.
    /// </summary>
    private float ThumbLength =>
        Math.Min(Length, Math.Max(ShortestThumb, Length * Length / Math.Max(1, Length + view.MaxOffset)));

    public void Refresh()
    {
        Active = view.MaxOffset > 0;
        // Returning here also keeps the division below from meeting a MaxOffset of zero.
        if (!Active)
            return;
        float travel = Length - ThumbLength;
        thumbStart = travel * view.Offset / view.MaxOffset;
        float rest = travel - thumbStart;
        thumb.Margin = axis == 0 ? new(Left: thumbStart, Right: rest) : new(Top: thumbStart, Bottom: rest);
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        grip = ToBox(e.Position)[axis] - thumbStart;
        // A press beside the thumb grips its middle, so OnDrag centres it there.
        if (grip < 0 || grip > ThumbLength)
            grip = ThumbLength / 2;
        OnDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e) { }

    /// <summary>
    /// Reverses the sum in Refresh. The divisor is at least 1 because a thumb as long as the bar
    /// has no travel.
    /// </summary>
    public override void OnDrag(PointerEvent e) =>
        view.Offset = (ToBox(e.Position)[axis] - grip) / Math.Max(1, Length - ThumbLength) * view.MaxOffset;

    protected override void ShowState(ControlState state) => track.State = thumb.State = state;
}
