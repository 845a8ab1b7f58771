/*
 * Shows what a roll costs and how the last one went. ShowPrice sets the price, its colour and one
 * diamond for each free roll, all from numbers the caller hands in. Rotate and RotateNot play the
 * two outcomes on the arrow, and both start with Flash, which brings the arrow back to rest so
 * that quick presses don't pile up.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The roll button, with its price, its free rolls and the arrow that spins.</summary>
public sealed class RollButtonAnim : ButtonSfx
{
    // The marks of the free rolls share the button's width beneath the caption.
    private const float ChargeRoom = 216;
    private const float ChargeSize = 24;
    private const float ChargeSpacing = 2;

    private static readonly SKColor Orange = new(255, 179, 51);

    private readonly Picture arrow = new(IconArt.Figure("clockwise-rotation"))
    {
        X = -72,
        Y = 2,
        Size = new(56),
    };
    private readonly Label rollText = new() { Style = Theme.Number with { Size = 32 }, Y = 1 };
    private readonly Row rollChargeContainer = new()
    {
        Anchor = Anchor.Bottom,
        Y = -11,
        Spacing = ChargeSpacing,
    };

    public RollButtonAnim()
        : base(
            Theme.Primary with
            {
                Size = new(240, 90),
                Padding = new(78, 4, 22, 4),
                Text = Theme.Caption with { Size = 38 },
            },
            ("roll", "Roll")
        )
    {
        sfxType = "button-roll";
        PriceTag = new Picture(BadgeArt.Coin)
        {
            Position = new(108, 36),
            Size = new(52),
            Children = [rollText],
        };
        Body.AddRange(arrow, PriceTag, rollChargeContainer, rollCounter);
    }

    public Node PriceTag { get; }

    /// <summary>The rolls that are left until they give experience.</summary>
    public ProgressCounter rollCounter { get; } = new() { Position = new(-112, 38), Active = false };

    public void ShowPrice(int cost, int gold, int freeRolls)
    {
        rollText.Text = $"{cost}";
        // Zero is tested first, so a free roll is green even with an empty purse. With 3 gold, a
        // cost of 3 is white and a cost of 4 red.
        rollText.Tint =
            cost == 0 ? Theme.FullGreen
            : gold >= cost ? SKColors.White
            : Theme.FullRed;

        int charges = Math.Max(freeRolls, 0);
        // Only the difference is removed or added, so marks that still count stay as they are. The
        // loop relies on Destroy taking the mark out of Children at once.
        while (rollChargeContainer.Children.Count > charges)
            rollChargeContainer.Children[^1].Destroy();
        while (rollChargeContainer.Children.Count < charges)
            rollChargeContainer.Add(
                new Shape(Contour.Diamond)
                {
                    Size = new(ChargeSize),
                    Fill = Theme.Good,
                    Stroke = new(Theme.Night, 3),
                }
            );
        // The last mark has no gap after it: 8 marks span 206 and keep their size, 10 span 258 and
        // shrink to about 0.84. No marks give -2, which is raised to 1 before the division.
        float across = charges * (ChargeSize + ChargeSpacing) - ChargeSpacing;
        rollChargeContainer.Scale = new(Math.Min(1, ChargeRoom / Math.Max(across, 1)));
    }

    /// <summary>Dims the button while the lock stands in its way.</summary>
    public void ShowBlocked(bool blocked) => this.FadeTo(blocked ? 0.55f : 1, 0.2f);

    public void Rotate()
    {
        Flash(Orange);
        arrow.RotateTo(-360, 1.3f).Eased(Ease.OutExpo).Then(() => arrow.Rotation = 0);
    }

    public void RotateNot()
    {
        Flash(SKColors.Red);
        arrow.PunchRotation(25, 0.6f, vibrations: 6);
    }

    /// <summary>
    /// Must run before a new turn or punch starts, since stopping the tweens would end that too.
    /// Without the stop, an older turn would keep writing over the reset rotation.
    /// </summary>
    private void Flash(SKColor color)
    {
        arrow.StopTweens();
        (arrow.Rotation, arrow.Tint) = (0, SKColors.White);
        arrow.TintTo(color, 0.2f).Then(() => arrow.TintTo(SKColors.White, 0.4f));
    }
}
