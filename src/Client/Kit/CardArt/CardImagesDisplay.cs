namespace Duskmoot.Client;

/// <summary>
/// Shows the layers of a card's art. It lies behind the card's frame, and its height is that of a layer, so give it
/// its size before <see cref="Init" />.
/// </summary>
/// <param name="inFrontBorderParent">
/// A node in the same place but in front of the frame, for the layers that stand out of it.
/// </param>
public sealed class CardImagesDisplay : Node
{
    private readonly Node? inFrontBorderParent;
    private List<StatDisplayImage>? list;

    public CardImagesDisplay(Node? inFrontBorderParent = null)
    {
        this.inFrontBorderParent = inFrontBorderParent;

        // A window keeps the stacked layers as one image.
        CachesAsImage = true;
    }

    private ArtLayers? built;

    /// <summary>Whether the last <see cref="Init" /> built anything from a picture's path.</summary>
    public bool Loaded { get; private set; }

    /// <summary>The layers in the order of their records.</summary>
    public IReadOnlyList<CardImageBase> images => built?.Images ?? [];

    /// <summary>Builds the art, unless this very list is already shown.</summary>
    /// <param name="factor">The width of a nine-slice layer over its height.</param>
    /// <param name="zPos">How far a layer's depth of 1 stands out when the card tilts.</param>
    /// <param name="maskBase">The frame's opening, to which the layers that ask for it are cut.</param>
    /// <param name="appearAnimationsIgnore">How many of the next showings skip their entrance.</param>
    public void Init(
        List<StatDisplayImage>? list,
        float factor = 1,
        float zPos = 20,
        bool fullResolution = false,
        Contour? maskBase = null,
        int appearAnimationsIgnore = 0
    )
    {
        Loaded = false;
        if (list == this.list && images.Count > 0)
            return;
        this.list = list;
        Clear();

        built = new(this, inFrontBorderParent ?? this, factor, zPos, fullResolution, maskBase);
        built.Build(list ?? [], new LayerMotion(appearAnimationsIgnore));
        Loaded = built.HasPictures;
    }

    public void Clear()
    {
        built?.Destroy();
        built = null;
    }

    /// <summary>Burns the art away.</summary>
    public void Dissolve(float duration, Ease ease = Ease.OutSine)
    {
        foreach (var layer in images)
            layer.MaterialFromTo(Material.FadeAmount, 0, 1, duration).Eased(ease);
        built?.Particles.ForEach(particles => particles.Stop());
    }

    /// <summary>Lets the art flare up, hold and fade back.</summary>
    public void GlowPunch(
        float glowAdd,
        float glowFactor,
        float durationUp,
        float durationHigh,
        float durationDown,
        bool onlyGlowing
    )
    {
        foreach (var layer in images.Where(layer => !onlyGlowing || layer.imageDto.glow >= 0.1f))
        {
            var rest = layer.imageDto.glow;
            layer
                .MaterialFromTo(Material.Glow, rest, rest * glowFactor + glowAdd, durationUp)
                .Eased(Ease.OutSine)
                .Then(() =>
                    layer.MaterialTo(Material.Glow, rest, durationDown).Delayed(durationHigh).Eased(Ease.OutSine)
                );
        }
        built?.Particles.ForEach(particles => particles.Glow());
    }

    protected override void OnDestroyed() => Clear();
}
