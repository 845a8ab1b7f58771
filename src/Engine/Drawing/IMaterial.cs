using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A shader that reworks what a <see cref="Picture"/> or a <see cref="Shape"/> draws.</summary>
public interface IMaterial
{
    /// <summary>While it would change nothing, the node is drawn the plain way and the material costs nothing.</summary>
    bool IsIdle { get; }

    /// <summary>A new shader over <paramref name="source"/>. Both work in box space.</summary>
    SKShader Shade(SKShader source, SKRect box, FrameClock time);
}
