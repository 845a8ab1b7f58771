using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>How a text looks and flows. Derive one style from another with <c>with</c>.</summary>
/// <param name="Size">The em, in pixels; with <see cref="MinSize"/> it is the largest size tried.</param>
public sealed record TextStyle(FontFamily Font, float Size)
{
    /// <summary>When set, the text shrinks as far as this size to fit its box.</summary>
    public float? MinSize { get; init; }

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>When set, letters shade from their colour at the top to that colour times this one at the foot.</summary>
    public SKColor? Shade { get; init; }

    /// <summary>How far the outline reaches beyond the letters, in em; 0 for none.</summary>
    public float Outline { get; init; }

    public SKColor OutlineColor { get; init; } = SKColors.Black;

    public TextShadow? Shadow { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>The distance between baselines, in em.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>Whether lines break at the edge of the box, and not only at line feeds.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Whether a text that still does not fit is cut short with "…" rather than left to overflow.</summary>
    public bool Ellipsis { get; init; }

    /// <summary>Finds the picture of a sprite tag by its name. An unknown name shows nothing.</summary>
    public Func<string, InlineSprite?>? Sprites { get; init; }
}

/// <summary>A shadow under the letters. Both measures are in em, and the offset's y points up.</summary>
public sealed record TextShadow(SKColor Color, Vector2 Offset, float Blur = 0);

/// <summary>Where a line lies across its box.</summary>
public enum TextAlign
{
    /// <summary>The side on which the paragraph's script starts: the right for Arabic, else the left.</summary>
    Start,
    Left,
    Center,
    Right,
}

/// <summary>Where the lines lie between the top and the bottom of their box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
