using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The look of a <see cref="TextField"/>. The caret has the text's colour.</summary>
public sealed record TextFieldStyle(PlateStyle Plate, TextStyle Text, SKColor PlaceholderColor, SKColor SelectionColor)
{
    /// <summary>The size of a field that is given none.</summary>
    public Vector2 Size { get; init; } = new(440, 60);

    public Insets Padding { get; init; } = Insets.Symmetric(14, 8);

    /// <summary>For fields of several lines.</summary>
    public ScrollBarStyle? Bar { get; init; }
}
