using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="Toggle"/>.</summary>
/// <param name="Mark">Builds what the box shows while on.</param>
public sealed record ToggleStyle(PlateStyle Box, Func<Node> Mark, TextStyle Text)
{
    /// <summary>The size of a toggle that is given none, caption included.</summary>
    public Vector2 Size { get; init; } = new(360, 48);

    public float BoxSize { get; init; } = 40;

    /// <summary>Between the box and the caption.</summary>
    public float Gap { get; init; } = 14;
}

/// <summary>A check box with a caption on its right; a click on either switches it.</summary>
public class Toggle : Control
{
    private const float MarkSeconds = 0.12f;

    private readonly Plate box;
    private readonly Node mark;
    private bool isOn;

    public Toggle(ToggleStyle style)
    {
        ContentSize = style.Size;
        box = new Plate(style.Box) { Anchor = Anchor.Left, Size = new(style.BoxSize) };
        mark = new Node
        {
            Anchor = Anchor.Left,
            Pivot = new(0.5f),
            X = style.BoxSize / 2,
            Size = box.Size,
            Scale = Vector2.Zero,
            Children = [style.Mark()],
        };
        Caption = new Label
        {
            Style = style.Text,
            Anchor = Anchor.Fill,
            Margin = new(Left: style.BoxSize + style.Gap),
        };
        Content = [box, mark, Caption];
    }

    public Label Caption { get; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Runs when the player or code changes <see cref="IsOn"/>.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Sets <see cref="IsOn"/> without running <see cref="Changed"/>.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        var growth = mark.ScaleTo(on ? 1 : 0, MarkSeconds).InRealTime();
        if (!IsLive)
            growth.Complete();
    }

    public override void OnClick(PointerEvent e)
    {
        IsOn = !IsOn;
        base.OnClick(e);
    }

    protected override void ShowState(ControlState state) => box.State = state;
}
