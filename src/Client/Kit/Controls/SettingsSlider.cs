using System.Globalization;

namespace Duskmoot.Client;

/// <summary>A slider with its value written beside it.</summary>
public sealed class SettingsSlider : Node
{
    private const float ValueWidth = 104;

    private Func<float, float>? transform;
    private Action<float>? changed;

    public SettingsSlider(float min, float max, bool wholeNumbers = true)
    {
        ContentSize = new(460, 48);
        Children =
        [
            slider = new Slider(Theme.Slider)
            {
                Anchor = Anchor.Fill,
                Margin = new(Right: ValueWidth),
                Min = min,
                Max = max,
                WholeNumbers = wholeNumbers,
                Changed = OnChanged,
            },
            text = new Label
            {
                Style = Theme.Name with { Size = 28, Color = Theme.Gold, Align = TextAlign.Right },
                Anchor = Anchor.RightEdge,
                Width = ValueWidth - 8,
            },
        ];
        ShowValue();
    }

    public Slider slider { get; }

    /// <summary>The change handler runs after this is written, and so may write it its own way.</summary>
    public Label text { get; }

    /// <summary>Follows the number.</summary>
    public string ending
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = "%";

    /// <summary>Shown in place of a value of 0, where 0 stands for something other than none.</summary>
    public UiText? ZeroText
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Replaces the change handler.</summary>
    /// <param name="transformFunction">From the slider's value to the number shown.</param>
    public void Init(Action<float> actionOnChange, Func<float, float>? transformFunction = null)
    {
        (changed, transform) = (actionOnChange, transformFunction);
        ShowValue();
    }

    /// <summary>Removes the change handler.</summary>
    public void InitReset() => changed = null;

    /// <summary>Runs the change handler if the value is a new one.</summary>
    public void SetValue(float value) => slider.Value = value;

    private void OnChanged(float value)
    {
        ShowValue();
        changed?.Invoke(value);
    }

    private void ShowValue()
    {
        var shown = MathF.Round((transform?.Invoke(slider.Value) ?? slider.Value) * 100) / 100;
        text.Text =
            shown == 0 && ZeroText is { } zero
                ? zero.ToString()
                : shown.ToString(CultureInfo.InvariantCulture) + ending;
    }
}
