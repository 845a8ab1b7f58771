namespace Duskmoot.Engine;

/// <summary>A surface that fills its parent and fades from one finish of its style to the next.</summary>
public sealed class Plate : Node
{
    private const float FadeSeconds = 0.1f;

    private readonly Shape former = new() { Anchor = Anchor.Fill, Alpha = 0 };
    private readonly Shape present = new() { Anchor = Anchor.Fill };
    private Node? ornament;
    private Finish? shown;

    public Plate(PlateStyle style)
    {
        Anchor = Anchor.Fill;
        Children = [former, present];
        Style = style;
    }

    public PlateStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            former.Contour = present.Contour = value.Contour;
            ornament?.Destroy();
            ornament = value.Ornament is { } build ? Add(build()) : null;
            Show(value.For(State));
        }
    }

    public ControlState State
    {
        get;
        set => Show(Style.For(field = value));
    }

    private void Show(Finish finish)
    {
        if (shown == finish)
            return;
        Paint(former, shown ?? finish);
        Paint(present, shown = finish);
        if (IsLive)
            this.Animate(0, 1, FadeSeconds, Blend, nameof(State)).InRealTime();
        Blend(IsLive ? 0 : 1);
    }

    /// <summary>The old finish lingers, so that what is behind does not show through halfway.</summary>
    private void Blend(float progress) => (former.Alpha, present.Alpha) = (1 - MathF.Pow(progress, 4), progress);

    private static void Paint(Shape shape, Finish finish) => (shape.Fill, shape.Stroke, shape.Shadow) = finish;
}
