using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="Button"/>.</summary>
public sealed record ButtonStyle(PlateStyle Plate, TextStyle Text)
{
    /// <summary>The size of a button that is given none.</summary>
    public Vector2 Size { get; init; } = new(260, 72);

    /// <summary>Around the caption.</summary>
    public Insets Padding { get; init; } = Insets.Symmetric(18, 4);

    public float HoveredScale { get; init; } = 1;

    public float PressedScale { get; init; } = 1;
}

/// <summary>A plate with a caption. Icons and badges go into its <see cref="Control.Content"/>.</summary>
public class Button : Control
{
    private const float ScaleSeconds = 0.08f;

    public Button(ButtonStyle style)
    {
        Content = [Plate = new Plate(style.Plate), Caption = new Label { Style = style.Text, Anchor = Anchor.Fill }];
        Style = style;
    }

    public Label Caption { get; }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    /// <summary>May change, as for a tab that becomes the chosen one.</summary>
    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Plate.Style = value.Plate;
            Caption.Style = value.Text;
            Caption.Margin = value.Padding;
            ContentSize = value.Size;
        }
    }

    protected Plate Plate { get; }

    protected override void ShowState(ControlState state)
    {
        Plate.State = state;
        float scale = state switch
        {
            ControlState.Hovered => Style.HoveredScale,
            ControlState.Pressed => Style.PressedScale,
            _ => 1,
        };
        Body.ScaleTo(scale, ScaleSeconds).InRealTime();
    }
}
