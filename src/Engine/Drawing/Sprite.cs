using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// An image, or a part of one, to show in a <see cref="Picture"/>. It never changes, so threads may share it.
/// </summary>
public sealed record Sprite
{
    private readonly Func<Task<SKImage>> source;

    public Sprite(SKImage image)
        : this(Task.FromResult(image), image.Width, image.Height) { }

    /// <summary>An image that is still being made on another thread. It draws nothing until then.</summary>
    public Sprite(Task<SKImage> image, int width, int height)
        : this(() => image, width, height)
    {
        image.ContinueWith(
            static failed => Log.Error($"An image could not be loaded: {failed.Exception}"),
            TaskContinuationOptions.OnlyOnFaulted
        );
    }

    /// <summary>An image that a cache owns. The sprite asks for it at every use, so the cache may drop and remake it.</summary>
    public Sprite(Func<Task<SKImage>> source, int width, int height)
    {
        this.source = source;
        Region = SKRect.Create(width, height);
    }

    /// <summary>The whole image; null while it is loading, and for good if that failed.</summary>
    public SKImage? Image => source() is { IsCompletedSuccessfully: true } image ? image.Result : null;

    /// <summary>Ends when the image has come or failed to.</summary>
    public Task Loading => source();

    /// <summary>The part shown, in the image's pixels from its top left corner.</summary>
    public SKRect Region { get; private init; }

    /// <summary>The edges, in the image's pixels, that keep their thickness when stretched (nine-slice).</summary>
    public Insets Border { get; init; }

    /// <summary>Image pixels per canvas pixel at the size it was made for, which is how its border is drawn.</summary>
    public float Density { get; init; } = 1;

    /// <summary>Whether it has smaller copies to be drawn small with; one drawn pixel for pixel has none.</summary>
    public bool Mipmapped { get; init; } = true;

    /// <summary>Whether every pixel of the image is opaque, so that it hides whatever lies under it.</summary>
    public bool Opaque { get; init; }

    public float Width => Region.Width;
    public float Height => Region.Height;
    public Vector2 Size => new(Width, Height);

    /// <summary>A part of this sprite, measured from its top left corner; null if it does not lie within.</summary>
    public Sprite? Crop(float x, float y, float width, float height)
    {
        var part = SKRect.Create(Region.Left + x, Region.Top + y, width, height);
        return width > 0 && height > 0 && Region.Contains(part) ? this with { Region = part } : null;
    }
}
