namespace Duskmoot.Engine;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The progress at <paramref name="t"/>: exactly 0 up to time 0, and exactly 1 from time 1.</summary>
    public static float At(this Ease ease, float t) =>
        t switch
        {
            <= 0 => 0,
            >= 1 => 1,
            _ => Curve(ease, t),
        };

    private static float Curve(Ease ease, float t) =>
        ease switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.InOutSine => Mirrored(Ease.InSine, t),
            Ease.InQuad => t * t,
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.InOutQuad => Mirrored(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.InOutCubic => Mirrored(Ease.InCubic, t),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
            Ease.OutBounce => Bounce(t * 2.75f),
            _ => t,
        };

    private static float Reversed(Ease easeIn, float t) => 1 - Curve(easeIn, 1 - t);

    private static float Mirrored(Ease easeIn, float t) =>
        t < 0.5f ? Curve(easeIn, 2 * t) / 2 : 1 - Curve(easeIn, 2 - 2 * t) / 2;

    // A fall and three rebounds, each a parabola a quarter as high as the one before.
    private static float Bounce(float x)
    {
        var (middle, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1f / 4),
            < 2.5f => (2.25f, 1f / 16),
            _ => (2.625f, 1f / 64),
        };
        return 1 - height + (x - middle) * (x - middle);
    }
}
