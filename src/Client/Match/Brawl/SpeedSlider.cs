using System.Globalization;

namespace Duskmoot.Client;

/// <summary>The player's choice of how fast fights play. It sets the pace of time only while a playback allows it.</summary>
public sealed class SpeedSlider : Node
{
    private const string Key = "fightSpeed";
    private const int Normal = 5;
    private const int Slowest = 1;
    private const int Fastest = 25;

    private readonly Label speedText = new()
    {
        Style = Theme.Number with { Size = 32 },
        Anchor = Anchor.Right,
        Width = 80,
    };
    private readonly Slider slider = new(Theme.Slider)
    {
        Min = Slowest,
        Max = Fastest,
        WholeNumbers = true,
        Anchor = Anchor.Left,
        Width = 170,
    };
    private bool allowedSpeed;

    public SpeedSlider()
    {
        Size = new(258, 48);
        Children = [slider, speedText];
        slider.SetSilently(Math.Clamp(Settings.Store.GetInt(Key, Normal), Slowest, Fastest));
        slider.Changed = SliderSpeed;
        SetSpeed();
    }

    /// <summary>Applies the chosen speed, or goes back to the normal one.</summary>
    public void Allow(bool allowed)
    {
        allowedSpeed = allowed;
        Time.Scale = 1;
        SetSpeed();
    }

    private void SliderSpeed(float value)
    {
        Settings.SetInt(Key, (int)MathF.Round(value));
        SetSpeed();
    }

    // Outside a playback the choice is only stored, and the label keeps the pace that was last shown.
    private void SetSpeed()
    {
        if (!allowedSpeed)
            return;
        var speed = slider.Value / Normal;
        speedText.Text = speed.ToString(CultureInfo.InvariantCulture) + "X";
        Time.Scale = speed;
    }
}
