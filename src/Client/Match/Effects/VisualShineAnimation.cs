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
        DestroyAfter(duration + 0.1f);
        MaterialFromTo(Material.ShineLocation, 0, 1, duration).Eased(Ease.Linear);
    }
}
