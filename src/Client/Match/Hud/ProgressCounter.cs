/*
 * Draws a number over a dark disc, circled by a faint full ring with a bright arc above it. The
 * SetValue overloads all end in the one that takes a fraction, which keeps the counter, writes the
 * label and sets the arc at once, without animation. The getters read that same state back.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>A number in a ring that fills clockwise. Scale it for another size.</summary>
public sealed class ProgressCounter : Node
{
    private static readonly Brush Well = Brush.Vertical(Theme.Plum, Theme.Night);
    private static readonly Stroke Rim = new(Theme.Night, 2);
    private static readonly Stroke Track = new(Theme.Bronze.Faded(0.35f), 5);
    private static readonly Stroke Progress = new(Brush.Vertical(Theme.Gold, 0xFFF0A548), 5);

    private readonly Shape outerImage = new(Contour.Ellipse)
    {
        Anchor = Anchor.Fill,
        Margin = 2,
        Stroke = Progress,
        Sweep = Sweep.Clockwise,
        Portion = 0,
    };

    private readonly Label text = new("0")
    {
        Style = Theme.Number with { Size = 26, MinSize = 12 },
        Anchor = Anchor.Fill,
        Margin = Insets.Symmetric(6, 0),
    };

    private int counter;

    public ProgressCounter()
    {
        Size = new(46);
        Children =
        [
            new Shape(Contour.Ellipse)
            {
                Anchor = Anchor.Fill,
                Fill = Well,
                Stroke = Rim,
            },
            new Shape(Contour.Ellipse)
            {
                Anchor = Anchor.Fill,
                Margin = 2,
                Stroke = Track,
            },
            outerImage,
            text,
        ];
    }

    public void SetValue(int counter, float percent)
    {
        this.counter = counter;
        text.Text = counter.ToString(CultureInfo.InvariantCulture);
        // Only the arc is clamped: 7 of 5 fills the ring, and the label still says 7.
        outerImage.Portion = Math.Clamp(percent, 0, 1);
    }

    /// <summary>With a maximum of 0 the ring is empty.</summary>
    public void SetValue(int counter, int current, int max) => SetValue(counter, max > 0 ? (float)current / max : 0);

    /// <summary>
    /// An int as second argument is a maximum, a float is a fraction: (3, 12) fills a quarter, (3,
    /// 0.5f) a half.
    /// </summary>
    public void SetValue(int counter, int max) => SetValue(counter, counter, max);

    public int GetCounter() => counter;

    public float GetFillAmount() => outerImage.Portion;
}
