namespace Duskmoot.Engine;

/// <summary>A surface that fills its parent and fades from one finish of its style to the next.</summary>
public sealed class Plate : Node
{
    private const float FadeSeconds = 0.1f;

    private readonly Coat former;
    private readonly Coat present;
    private Node? ornament;
    private Finish? shown;

    public Plate(PlateStyle style)
    {
        Anchor = Anchor.Fill;
        Children = [former = new(Material), present = new(Material)];
        Style = style;
    }

    /// <summary>Shared by the sprites of all its finishes.</summary>
    public Material Material { get; } = new();

    public PlateStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            former.Shape.Contour = present.Shape.Contour = value.Contour;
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
        former.Paint(shown ?? finish);
        present.Paint(shown = finish);
        if (IsLive)
            this.Animate(0, 1, FadeSeconds, Blend, nameof(State)).InRealTime();
        Blend(IsLive ? 0 : 1);
    }

    /// <summary>The old finish lingers, so that what is behind does not show through halfway.</summary>
    private void Blend(float progress) => (former.Alpha, present.Alpha) = (1 - MathF.Pow(progress, 4), progress);
}
