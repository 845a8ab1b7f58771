using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A node that puts something on the screen, beneath its children.</summary>
public abstract class Drawing : Node
{
    /// <summary>Multiplies the colours of this node alone, unlike <see cref="Node.Alpha"/>.</summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>How far beyond its box the node may draw. Infinity turns culling off.</summary>
    protected internal virtual float Overdraw => 0;

    /// <summary>
    /// Where in box space the drawing may put pixels, for an image of it: the box and <see cref="Overdraw"/>, unless the
    /// drawing knows better.
    /// </summary>
    internal virtual SKRect InkBox => SKRect.Inflate(SKRect.Create(Width, Height), Overdraw, Overdraw);

    /// <summary>
    /// Draws in box space: from the top left corner to (Width, Height), y down. Leave the canvas as it was, and change
    /// no game state: frames that nobody sees are not drawn.
    /// </summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether an image of the drawing stays right for as long as <see cref="AddLook"/> gives the same.</summary>
    internal virtual bool MayKeepLook => false;

    /// <summary>
    /// Adds what the drawing shows to <paramref name="look"/>, but what may change smoothly from frame to frame (colour,
    /// portion, material numbers and time) to <paramref name="motion"/>.
    /// </summary>
    internal virtual void AddLook(ref HashCode look, ref HashCode motion) { }
}
