using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A picture that flows with a text, centred on the height of its capitals.</summary>
/// <param name="Height">In em; the width follows from the image's proportions.</param>
public sealed record InlineSprite(Sprite Sprite, float Height = 1)
{
    public InlineSprite(SKImage image, float height = 1)
        : this(new Sprite(image), height) { }

    /// <summary>The room that it takes in the line, in em. Less than its width lets an image's margins overlap.</summary>
    public float Advance { get; init; } = Height * Sprite.Width / Sprite.Height;

    internal float Width => Height * Sprite.Width / Sprite.Height;
}
