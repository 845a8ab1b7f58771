using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>One hero's tile in a portrait. A hero without art is a black silhouette.</summary>
public sealed class HeroImageBehaviour : Node
{
    // Below this the motion of the layers would not be seen.
    private const float SmallestMoving = 150;

    public HeroImageBehaviour(StatDisplay? art, Rect tile, bool multiple)
    {
        (Anchor, Position, Size) = (Anchor.BottomLeft, new(tile.Left, tile.Bottom), tile.Size);
        if (art is { HasImage: true, images.Count: > 0 } && !multiple && Height >= SmallestMoving)
            Painted(new CardImagesDisplay { Size = Size }).Init(art.images, appearAnimationsIgnore: 1);
        else if (art is { HasImage: true } && Util.CdnLoadSprite(art.image) is { } sprite)
            Painted(new Picture(sprite) { Anchor = Anchor.Fill, Fit = Fit.Cover });
        else
            Add(new Shape { Anchor = Anchor.Fill, Fill = Theme.Plum }).Add(Silhouette());
        progressCounter.Scale = new(multiple ? 1.1f : 1.5f);
        Add(progressCounter);
    }

    /// <summary>The hero's own counter, for when it shares the portrait with others.</summary>
    public ProgressCounter progressCounter { get; } = new() { Active = false };

    // The portrait stays dark and hooded, not empty, until the art has come.
    private T Painted<T>(T art)
        where T : Node
    {
        Add(new ArtPlaceholder(Theme.Plum, art));
        return Add(art);
    }

    private static Picture Silhouette() =>
        new(IconArt.Glyph("cowled"))
        {
            Anchor = Anchor.Fill,
            Fit = Fit.Cover,
            Tint = SKColors.Black,
        };
}
