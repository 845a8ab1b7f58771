/*
 * Shows the time left in two ways: a plate with the seconds, and a rope with a flame that moves
 * along as it shortens. It keeps no clock of its own; callers pass in the seconds, and the tweens
 * run in real time. BurnRope lights the rope or, if it burns already, carries on from the length
 * left, until HideRope fades it out. The versus methods pass on to the screen's
 * brawlTransitionManager.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>The countdown of a realtime round, and the rope that burns through its last seconds.</summary>
public sealed class RoundTimer : Node, ITimerView
{
    private const float RopeLength = 1220;
    private const float HeroChoiceRopeY = -520;
    private const int UrgentSeconds = 10;

    private static readonly SKColor Fire = new(0xFFFF7A1E);

    private readonly MatchScreen screen;
    private readonly Label ropeText = new()
    {
        Style = Theme.Number,
        X = 22,
        Size = new(92, 52),
    };
    private readonly Panel countdown;
    private readonly Node ropeGroup;
    private readonly Shape ropeSlider = new(Contour.Custom(TraceStrands))
    {
        Anchor = Anchor.Fill,
        Fill = Brush.Vertical(0xFFF6D998, 0xFFB9793A, 0xFF6B3E1C),
        Stroke = new(Theme.Night, 2),
    };

    private readonly ParticleSystem flame = new(
        Emitters.Flames(Fire) with
        {
            Burst = 0,
            Rate = 36,
            Area = SpawnArea.Disc(5),
            Size = (30, 52),
            Life = (0.25f, 0.45f),
        },
        Emitters.Sparks(Theme.Gold, Fire) with
        {
            Burst = 0,
            Rate = 30,
            Speed = (80, 260),
        }
    )
    {
        PlaysOnEnable = true,
    };

    /// <summary>
    /// Set by BurnRope and cleared by HideRope; while it is set, a further BurnRope neither moves
    /// the rope nor makes it whole again.
    /// </summary>
    private bool burning;

    public RoundTimer(MatchScreen screen)
    {
        this.screen = screen;
        countdown = new(PanelArt.Plate)
        {
            Anchor = Anchor.TopRight,
            Position = new(-112, -16),
            Size = new(170, 64),
            Active = false,
            Children = [new Picture(IconArt.Figure("hourglass")) { X = -48, Size = new(40) }, ropeText],
        };
        ropeGroup = new()
        {
            Size = new(RopeLength, 18),
            Active = false,
            Children = [ropeSlider, flame],
        };
        Children =
        [
            ropeGroup,
            new ScreenLayer
            {
                Layer = MatchHud.AbovePickers,
                MostHeight = MatchLayout.HudHeight,
                Children = [countdown],
            },
        ];
    }

    public void ShowCountdown(int? seconds)
    {
        countdown.Active = seconds is not null;
        // For null this gives a bare "s" and the comparison below is false, but the plate is
        // hidden then.
        ropeText.Text = $"{seconds}s";
        ropeText.Tint = seconds <= UrgentSeconds ? Theme.Bad : Theme.Cream;
        // Pulses from 10 down to 1; at 0 the number stays red without a pulse.
        if (seconds is > 0 and <= UrgentSeconds)
            ropeText.PunchScale(0.2f, 0.4f, vibrations: 2).InRealTime();
    }

    public void BurnRope(float seconds)
    {
        if (!burning)
        {
            // In round 0 the heroes are being chosen, so the rope goes above the pickers, which
            // would otherwise cover it.
            bool choosing = screen.Session.Round == 0;
            (ropeGroup.Y, ropeGroup.Layer) = choosing
                ? (HeroChoiceRopeY, MatchHud.AbovePickers)
                : (MatchLayout.RopeY, Theme.Layers.Hud);
            burning = true;
            ShowLeft(1);
            ropeGroup.FadeIn(0.5f).InRealTime();
        }
        // Starts from the present length, so a repeated call only sets a new pace: with 0.6 left
        // and 3 seconds given, the rest burns in those 3. Linear easing keeps the length in
        // proportion to the time.
        ropeSlider
            .Animate(ropeSlider.Portion, 0, seconds, ShowLeft, nameof(Shape.Portion))
            .Eased(Ease.Linear)
            .InRealTime();
    }

    public void HideRope()
    {
        if (burning)
            ropeGroup.FadeOut(1).InRealTime();
        burning = false;
    }

    public void ShowVersus(BoardDto own, BoardDto opponent)
    {
        // A transition that is already showing keeps its boards, and the new ones are ignored.
        if (screen.brawlTransitionManager.showing)
            return;
        screen.Descriptions.HideDescriptions();
        screen.brawlTransitionManager.Show(own, opponent);
    }

    public void HideVersus() => screen.brawlTransitionManager.Hide();

    /// <summary>
    /// Draws the rope as slanted strands, each an S-curved band one box height wide that leans
    /// right by the same amount. A strand's right edge is the next one's left, so they join without
    /// gaps. Only whole strands are drawn: a box of 1220 by 18 gets 66, the last ending at 1206.
    /// </summary>
    private static void TraceStrands(SKPathBuilder path, SKRect box)
    {
        float step = box.Height;
        for (float x = box.Left; x + 2 * step <= box.Right; x += step)
        {
            path.MoveTo(x, box.Bottom);
            path.CubicTo(x + step / 2, box.Bottom, x + step / 2, box.Top, x + step, box.Top);
            path.LineTo(x + 2 * step, box.Top);
            path.CubicTo(x + 1.5f * step, box.Top, x + 1.5f * step, box.Bottom, x + step, box.Bottom);
            path.Close();
        }
    }

    /// <summary>
    /// Keeps flame and rope end together. X counts from the middle, so portion 1 puts the flame at
    /// 610, 0.5 at 0 and 0 at -610.
    /// </summary>
    private void ShowLeft(float portion) => (ropeSlider.Portion, flame.X) = (portion, (portion - 0.5f) * RopeLength);
}
