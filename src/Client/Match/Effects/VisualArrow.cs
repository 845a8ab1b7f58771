/*
 * Dresses a Projectile as an arrow or an orb: static factories pick the picture and the colours,
 * and the base class calls Appear before the flight and Land after the hit.
 */
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>A shot that sticks in its target and burns away.</summary>
public sealed class VisualArrow : Projectile
{
    private static readonly Contour Fletched = Contour.Svg("M0 0H18L28 9H92L88 0L120 12L88 24L92 15H28L18 24H0L9 12Z");
    private static readonly Brush Polish = Brush.Vertical(SKColors.White, 0xFFC8A070);
    private static readonly Stroke Ink = new(Theme.Night, 1.2f);

    private readonly MaterialDrawing image;

    private VisualArrow(MaterialDrawing image, SKColor light)
        : base(
            new Trail
            {
                Color = [light],
                Thickness = 22,
                Seconds = 0.25f,
            },
            image,
            new(Emitters.Flash(light) with { Size = 200 }, Emitters.Sparks(light) with { Burst = 10 })
        )
    {
        this.image = image;
    }

    public static VisualArrow Plain() => new(Shaft(Theme.Cream), 0xFFFFB347);

    /// <summary>The shot of a hero, a treasure or a dying breath.</summary>
    public static VisualArrow Dark() => new(Shaft(0xFFC79BFF), 0xFF8A2BE2);

    public static VisualArrow Mage() => new(Orb(ParticleSprites.Sparkle, 0xFFD9B8FF), 0xFF9B4DFF);

    public static VisualArrow Star() => new(Orb(ParticleSprites.Star, Theme.Gold), 0xFFFFA51F);

    protected override void Appear(float seconds)
    {
        // The flight waits for these same seconds before it moves, so the picture is fully shown
        // when it leaves.
        image.Alpha = 0;
        image.FadeTo(1, seconds);
    }

    /// <summary>
    /// The head stays active here, unlike in the base, so that it can burn; both tweens end before
    /// the returned 2.1 s are up and the node is destroyed.
    /// </summary>
    protected override float Land()
    {
        image.MaterialTo(Material.FadeAmount, 1, 1.5f).Eased(Ease.InSine);
        image.FadeTo(0, 1.7f);
        return 2.1f;
    }

    /// <summary>
    /// With the pivot at 0.9 of the length of 120, the last 12 units reach past the point that
    /// flies and sink into the target.
    /// </summary>
    private static Shape Shaft(SKColor color) =>
        new(Fletched)
        {
            Size = new(120, 24),
            Pivot = new(0.9f, 0.5f),
            Fill = Polish,
            Stroke = Ink,
            Tint = color,
        };

    private static Picture Orb(Sprite sprite, SKColor color) => new(sprite) { Size = new(64), Tint = color };
}
