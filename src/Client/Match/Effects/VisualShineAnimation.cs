using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>One sweep of light across whatever lies beneath, after which it is destroyed. Give it a size.</summary>
public sealed class VisualShineAnimation(Contour contour, float duration = 1, float glow = 12) : Shape(contour)
{
    protected override void OnCreated()
    {
        // Black adds nothing, so only the band shows.
        (Fill, Additive) = (SKColors.Black, true);
        Material[Material.ShineGlow] = glow;
        // The band crosses in its duration, and runs on past the far edge for the moment that the shine lingers.
        const float Linger = 0.1f;
        DestroyAfter(duration + Linger);
        MaterialFromTo(Material.ShineLocation, 0, (duration + Linger) / duration, duration + Linger).Eased(Ease.Linear);
    }
}
