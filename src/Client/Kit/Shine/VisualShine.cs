namespace Duskmoot.Client;

/// <summary>A band of light that sweeps across a part of a card.</summary>
public sealed class VisualShine
{
    public const float BeforeTheStart = -0.2f;
    public const float PastTheEnd = 1.1f;

    private readonly MaterialDrawing image;
    private readonly float glow;
    private readonly CardImagesDisplay? layers;
    private Tween? sweep;

    /// <param name="layers">Art that lies over the image, and would hide a band that did not cross it too.</param>
    public VisualShine(MaterialDrawing image, float glow = 12, CardImagesDisplay? layers = null)
    {
        (this.image, this.glow, this.layers) = (image, glow, layers);
        SetShine(BeforeTheStart);
    }

    public void SetShine(float shine)
    {
        MaterialDrawing[] parts = [image, .. layers?.images ?? []];
        foreach (var part in parts)
            (part.Material[Material.ShineGlow], part.Material[Material.ShineLocation]) = (glow, shine);
    }

    /// <summary>Sweeps from 0, wherever the band is.</summary>
    public void DoShine(float shine, float duration, float delay)
    {
        if (!image.IsLive)
            return;
        sweep?.Complete();
        sweep = image.Animate(0, shine, duration, SetShine, Material.ShineLocation).Delayed(delay);
    }
}
