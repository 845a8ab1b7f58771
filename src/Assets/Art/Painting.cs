using System.Diagnostics.CodeAnalysis;
using Duskmoot.Engine;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A built-in picture before it has pixels: its name, its size and how to paint it. It is cheap to make.</summary>
public sealed class Painting
{
    private readonly Action<Easel> paint;

    internal Painting(string path, float width, float height, Action<Easel> paint)
    {
        Path = path;
        Size = new(width, height);
        this.paint = paint;
    }

    /// <summary>Names the picture: two paintings of one path, size, density and mipmapping have the same pixels.</summary>
    public string Path { get; }

    /// <summary>The size it was designed for, in canvas units.</summary>
    public SKSize Size { get; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Density { get; internal init; } = 2;

    /// <summary>
    /// Whether it keeps smaller copies, for being drawn smaller than its pixels; one that is painted at the size it is
    /// drawn needs none.
    /// </summary>
    public bool Mipmapped { get; internal init; } = true;

    /// <summary>Whether it covers all of its rectangle with opaque paint, as a card's backdrop does.</summary>
    public bool Opaque { get; internal init; }

    /// <summary>For a nine-slice picture, the width and height of the corners that do not stretch, in canvas units.</summary>
    public SKSize Border { get; internal init; }

    public SKSizeI Pixels => new((int)MathF.Round(Size.Width * Density), (int)MathF.Round(Size.Height * Density));

    /// <summary>The same picture with twice the pixels each way, for the description panel and the full-art view.</summary>
    public Painting FullResolution => At(Density * 2, Mipmapped);

    /// <summary>The same picture with another number of pixels per canvas unit: as many as a window draws it with.</summary>
    /// <param name="mipmapped">Whether it is also drawn much smaller than that; see <see cref="Mipmapped" />.</param>
    public Painting At(float density, bool mipmapped) =>
        new(Path, Size.Width, Size.Height, paint)
        {
            Density = density,
            Border = Border,
            Mipmapped = mipmapped,
            Opaque = Opaque,
        };

    /// <summary>The picture from the shared library: it is painted in the background when it is first drawn.</summary>
    public Sprite Sprite => PictureLibrary.Shared.SpriteOf(this);

    [return: NotNullIfNotNull(nameof(painting))]
    public static implicit operator Sprite?(Painting? painting) => painting?.Sprite;

    /// <summary>Paints the picture anew on the calling thread. The game asks the <see cref="PictureLibrary" /> instead.</summary>
    public SKImage Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Pixels.Width, Pixels.Height));
        surface.Canvas.Scale(Density);
        PaintOn(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Paints the picture onto a canvas whose units are its own.</summary>
    internal void PaintOn(SKCanvas canvas) => paint(new Easel(canvas, Size));
}
