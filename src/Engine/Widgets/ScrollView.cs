using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>
/// A window onto a longer node, usually a <see cref="Column"/> or <see cref="Grid"/>, moved by wheel, drag or bar. The
/// content spans the view's breadth and keeps its own length. Its children are not drawn while out of sight.
/// </summary>
public class ScrollView : Node
{
    private const float WheelStep = 110;

    // Rates per second at which a wheel turn is caught up with, a fling dies down, and a drag's speed is forgotten.
    private const float WheelRate = 18;
    private const float FlingRate = 4;
    private const float SpeedRate = 25;

    private readonly int axis;
    private readonly ScrollBar? bar;
    private readonly float gutter;
    private float offset;
    private (float Target, float Rate)? glide;
    private (float Speed, float LastOffset)? drag;
    private Node? lastFocus;

    /// <param name="barStyle">Without one there is no bar.</param>
    public ScrollView(Node content, ScrollBarStyle? barStyle = null, bool horizontal = false)
    {
        axis = horizontal ? 0 : 1;
        CatchesPointer = true;
        Mask = Contour.Box;
        content.Anchor = horizontal ? Anchor.LeftEdge : Anchor.TopEdge;
        Content = Add(content);
        if (barStyle is null)
            return;
        bar = Add(new ScrollBar(this, barStyle, axis));
        gutter = barStyle.Thickness + barStyle.Gap;
    }

    public Node Content { get; }

    /// <summary>Around the content and inside the mask: room for shadows.</summary>
    public Insets Padding { get; init; }

    public bool Draggable { get; init; } = true;

    /// <summary>How far the content is scrolled from its top or left. Setting it stops any glide.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            glide = null;
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, (Content.Size + Padding.Total - Size)[axis]);

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node) => Reveal(node.WorldBounds);

    /// <summary>Scrolls just far enough to show a part of the world that lies on the content.</summary>
    public void Reveal(Rect area)
    {
        float start = ToBox(new(area.Left, area.Top))[axis] - (axis == 0 ? Padding.Left : Padding.Top);
        float end = ToBox(new(area.Right, area.Bottom))[axis] + (axis == 0 ? Padding.Right : Padding.Bottom);
        if (start < 0 || end > Size[axis])
            Offset += Math.Min(start, Math.Max(0, end - Size[axis]));
    }

    public override void OnWheel(PointerEvent e)
    {
        if (MaxOffset == 0)
        {
            e.Pass();
            return;
        }
        float notches = (axis == 0 ? e.Wheel.X : 0) - e.Wheel.Y;
        float from = glide is (var target, WheelRate) ? target : offset;
        glide = (Math.Clamp(from + notches * WheelStep, 0, MaxOffset), WheelRate);
    }

    public override void OnPress(PointerEvent e)
    {
        glide = null;
        e.Pass();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (Draggable && MaxOffset > 0)
            drag = (0, offset);
        else
            e.Pass();
    }

    public override void OnDrag(PointerEvent e) => Offset -= (ToBox(e.Position) - ToBox(e.Position - e.Delta))[axis];

    public override void OnEndDrag(PointerEvent e)
    {
        // Slowing at this rate from the drag's speed covers just this way.
        if (drag is (var speed, _))
            glide = (offset + speed / FlingRate, FlingRate);
        drag = null;
    }

    protected override void Update()
    {
        if (drag is var (speed, last) && Time.RealDelta > 0)
            drag = (Approach(speed, (offset - last) / Time.RealDelta, SpeedRate), offset);
        else if (glide is var (target, rate))
            Glide(target, rate);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < Content.Children.Count; i++)
            Content.Children[i].CullsAsOne = true;
        FollowFocus();
    }

    protected override void OnDisabled() => glide = null;

    protected override void Arrange()
    {
        Content.Margin =
            axis == 0
                ? Padding with
                {
                    Bottom = Padding.Bottom + gutter,
                }
                : Padding with
                {
                    Right = Padding.Right + gutter,
                };
        MoveTo(offset);
    }

    private void Glide(float target, float rate)
    {
        float next = Approach(offset, target, rate);
        if (Math.Abs(target - next) < 0.5f)
            Offset = target;
        else if (next < 0 || next > MaxOffset)
            Offset = next;
        else
            MoveTo(next);
    }

    private float Approach(float from, float to, float rate) => float.Lerp(to, from, MathF.Exp(-rate * Time.RealDelta));

    private void MoveTo(float wanted)
    {
        // A view scaled to nothing measures every place as not a number.
        if (!float.IsNaN(wanted))
            offset = Math.Clamp(wanted, 0, MaxOffset);
        Content.Position = axis == 0 ? new Vector2(Padding.Left - offset, 0) : new Vector2(0, offset - Padding.Top);
        bar?.Refresh();
    }

    private void FollowFocus()
    {
        var focus = Stage.Keyboard.Focus;
        if (focus != lastFocus && focus is not null && focus.IsWithin(Content) && !Stage.Pointer.IsDown)
            Reveal(focus);
        lastFocus = focus;
    }
}
