using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A picture that flows with a text, centred on the height of its capitals.</summary>
/// <param name="Height">In em; the width follows from the image's proportions.</param>
public sealed record InlineSprite(SKImage Image, float Height = 1)
{
    /// <summary>The room that it takes in the line, in em. Less than its width lets an image's margins overlap.</summary>
    public float Advance { get; init; } = Height * Image.Width / Image.Height;

    internal float Width => Height * Image.Width / Image.Height;
}
