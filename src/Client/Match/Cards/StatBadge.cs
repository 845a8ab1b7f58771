using System.Collections;
using System.Globalization;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>An attack or a health on its badge, which bounces when the number changes.</summary>
public sealed class StatBadge : Node
{
    private static readonly SKColor Drained = new(0xFF6A5560);
    private static readonly TextStyle Digits = Theme.Number with { Size = 36, MinSize = 15, Outline = 0.11f };

    private readonly Node plate = new() { Anchor = Anchor.Fill };
    private readonly Picture drained;
    private readonly Picture full;
    private readonly Label text = new()
    {
        Style = Digits,
        Size = new(60),
        Y = 3,
    };
    private int? punchedAt;
    private Routine? punch;

    public StatBadge(Painting badge)
    {
        Size = new(60);
        drained = new(badge)
        {
            Anchor = Anchor.Fill,
            Tint = Drained,
            Active = false,
        };
        full = new(badge) { Anchor = Anchor.Fill, Sweep = Sweep.Upward };
        plate.AddRange(drained, full, text);
        // The plate bounces back to its own size, so the interface scale sits on a node of its own.
        Children =
        [
            new Node
            {
                Anchor = Anchor.Fill,
                Traits = [TransformScaler.Mark()],
                Children = [plate],
            },
        ];
    }

    public int Value { get; private set; }

    /// <summary>The number as it reads now, with any preview.</summary>
    public string Text => text.Text;

    /// <summary>How much of the badge is in colour: for a health, the share that is left.</summary>
    public float Fill
    {
        get => full.Portion;
        set => (full.Portion, drained.Active) = (Math.Clamp(value, 0, 1), value < 1);
    }

    public void Show(int value, bool bounces = false)
    {
        Value = value;
        Preview(0);
        punch?.Stop();
        if (bounces && IsLive && punchedAt is not null && punchedAt != value)
            punch = Run(PunchWhenSettled());
        else
            punchedAt = value;
    }

    /// <summary>Shows the number as it would be after a change; 0 shows it as it is.</summary>
    public void Preview(int change)
    {
        text.Text = (Value + change).ToString(CultureInfo.InvariantCulture);
        text.Tint =
            change == 0 ? SKColors.White
            : change > 0 ? Theme.FullGreen
            : Theme.FullRed;
        Util.TransformPunch(plate, Math.Sign(change));
    }

    // One action redraws a card several times, and only the sum of its changes is news.
    private IEnumerator PunchWhenSettled()
    {
        yield return Wait.Frames(2);
        Util.TransformPunch(plate, Value.CompareTo(punchedAt ?? Value));
        punchedAt = Value;
    }
}
