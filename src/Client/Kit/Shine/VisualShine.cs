namespace Duskmoot.Client;

/// <summary>A band of light that sweeps across a part of a card.</summary>
public sealed class VisualShine
{
    public const float BeforeTheStart = -0.2f;
    public const float PastTheEnd = 1.1f;

    private readonly MaterialDrawing image;
    private Tween? sweep;

    public VisualShine(MaterialDrawing image, float glow = 12)
    {
        this.image = image;
        image.Material[Material.ShineGlow] = glow;
        SetShine(BeforeTheStart);
    }

    public void SetShine(float shine) => image.Material[Material.ShineLocation] = shine;

    /// <summary>Sweeps from 0, wherever the band is.</summary>
    public void DoShine(float shine, float duration, float delay)
    {
        if (!image.IsLive)
            return;
        sweep?.Complete();
        sweep = image.MaterialFromTo(Material.ShineLocation, 0, shine, duration).Delayed(delay);
    }
}
