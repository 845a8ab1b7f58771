using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="Slider"/>.</summary>
/// <param name="Fill">The part of the track up to the handle.</param>
public sealed record SliderStyle(PlateStyle Track, PlateStyle Fill, PlateStyle Handle)
{
    /// <summary>The size of a slider that is given none; all of it takes the pointer.</summary>
    public Vector2 Size { get; init; } = new(360, 44);

    public float TrackHeight { get; init; } = 14;

    public Vector2 HandleSize { get; init; } = new(32);
}

/// <summary>Picks a number from a range, by pointer or with the arrow keys. Disabled, it is a gauge without a handle.</summary>
public class Slider : Control
{
    private const float KeyStepsPerRange = 20;

    private readonly Plate track;
    private readonly Plate fill;
    private readonly Plate handle;

    // Kept as given, so that the range may be set after the value.
    private float wanted;

    public Slider(SliderStyle style)
    {
        ContentSize = style.Size;
        Content =
        [
            track = new Plate(style.Track) { Anchor = Anchor.FillWidth, Height = style.TrackHeight },
            fill = new Plate(style.Fill) { Anchor = Anchor.Left, Height = style.TrackHeight },
            handle = new Plate(style.Handle) { Anchor = Anchor.Left, Size = style.HandleSize },
        ];
    }

    public float Min
    {
        get;
        set => Rearrange(ref field, value);
    }

    public float Max
    {
        get;
        set => Rearrange(ref field, value);
    } = 1;

    public bool WholeNumbers { get; init; }

    /// <summary>Always within the range.</summary>
    public float Value
    {
        get => Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Math.Max(Min, Max));
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, Math.Clamp(value, 0, 1));
    }

    /// <summary>Runs when the player or code changes <see cref="Value"/>.</summary>
    public Action<float>? Changed { get; set; }

    private float Travel => Math.Max(1, Width - handle.Width);

    /// <summary>Sets <see cref="Value"/> without running <see cref="Changed"/>.</summary>
    public void SetSilently(float value) => Rearrange(ref wanted, value);

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        Follow(e.Position);
    }

    public override void OnBeginDrag(PointerEvent e) { }

    public override void OnDrag(PointerEvent e) => Follow(e.Position);

    public override void OnKey(KeyEvent e)
    {
        float step = WholeNumbers ? 1 : (Max - Min) / KeyStepsPerRange;
        if (e.Key is Key.LeftArrow or Key.RightArrow)
            Value += e.Key == Key.RightArrow ? step : -step;
        else
            e.Pass();
    }

    // Fine adjustments stay below the drag threshold, and so bring no drag events.
    protected override void Update()
    {
        if (State == ControlState.Pressed && Stage.Pointer.Movement != Vector2.Zero)
            Follow(Stage.Pointer.Position);
    }

    protected override void Arrange()
    {
        handle.X = Fraction * Travel;
        fill.Width = handle.Active ? handle.X + handle.Width / 2 : Fraction * Width;
    }

    protected override void ShowState(ControlState state)
    {
        track.State = fill.State = handle.State = state;
        handle.Active = state != ControlState.Disabled;
        InvalidateLayout();
    }

    private void Follow(Vector2 pointer)
    {
        if (IsInteractable)
            Fraction = (ToBox(pointer).X - handle.Width / 2) / Travel;
    }

    private void Rearrange(ref float slot, float value)
    {
        slot = value;
        InvalidateLayout();
    }
}
