using SkiaSharp;
using static System.FormattableString;

namespace Duskmoot.Client;

/// <summary>One star of a constellation: its damage, and the attacks until it strikes.</summary>
public sealed class StarDisplay : Node
{
    private const float DarkScale = 0.3f;
    private const float GlowWidth = 8;

    // A lit star takes the interface scale itself, so it is drawn at the size that the usual scale makes right.
    private const float Drawn = 1 / Settings.UsualUiScale;

    private readonly Label damageText = new()
    {
        Style = Theme.Number with { Size = 28 * Drawn, MinSize = 8 },
        Anchor = Anchor.Fill,
        Y = -3 * Drawn,
    };
    private readonly Label timerText = new()
    {
        Style = Theme.Number with { Size = 22 * Drawn, Color = Theme.Mana },
        Y = -38 * Drawn,
    };
    private readonly List<(Shape Glow, float Length)> glows = [];

    public StarDisplay()
    {
        (Size, Scale) = (new(60 * Drawn), new(0.4f));
        showGroup = new(BadgeArt.Star) { Anchor = Anchor.Fill, Alpha = 0 };
        showGroup.AddRange(damageText, timerText);
        Children = [linesContainer, showGroup];
        Release();
    }

    /// <summary>The lit look: the star and its numbers.</summary>
    public Picture showGroup { get; }

    /// <summary>Holds the glows of the lines that start or end here, which grow with the star.</summary>
    public Node linesContainer { get; } = new();

    /// <summary>Lights a line from here along the angle, up to the star at its other end while this one is lit.</summary>
    public void AddGlow(float length, float angle)
    {
        var glow = linesContainer.Add(
            new Shape
            {
                Pivot = new(0, 0.5f),
                Rotation = angle,
                Fill = Brush.Horizontal(Theme.Mana.Faded(0.8f), SKColors.Transparent),
            }
        );
        glows.Add((glow, length));
        FitGlows();
    }

    public void Activate(StarData star)
    {
        StopTweens();
        showGroup.StopTweens();
        this.PunchRotation(1, 0.3f, vibrations: 1, elasticity: 2);
        FitGlows();
        this.ScaleTo(Settings.UiScale, 0.3f);
        showGroup.FadeTo(1, 0.3f);
        Sparkle();
        TimerUpdate(star);
    }

    public void TimerUpdate(StarData star) =>
        (damageText.Text, timerText.Text) = (Invariant($"{star.damage}"), Invariant($"{star.timer}"));

    public void Shoot()
    {
        Sparkle();
        Release();
    }

    public void Release()
    {
        StopTweens();
        showGroup.StopTweens();
        this.ScaleTo(DarkScale, 0.2f);
        showGroup.FadeTo(0, 0.2f);
    }

    // The glows grow with the star, which is lit at the interface scale: there they span their lines, and no more.
    private void FitGlows()
    {
        foreach (var (glow, length) in glows)
            glow.Size = new(length / Settings.UiScale, GlowWidth);
    }

    // Beside it rather than on it, or the sparks would shrink with the star.
    private void Sparkle() => MatchEffects.quest.PlayAt(Parent ?? this, WorldPosition);
}
