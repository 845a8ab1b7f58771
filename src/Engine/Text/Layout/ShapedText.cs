namespace Duskmoot.Engine;

/// <summary>
/// A text turned into glyphs. All measures are in em, so one shaping serves every size and every width of box.
/// </summary>
internal sealed class ShapedText(StyledText source, float capHeight)
{
    public StyledText Source => source;

    public string Text => source.Text;

    public float CapHeight => capHeight;

    /// <summary>One entry for each UTF-16 unit of the text.</summary>
    public ShapedCharacter[] Characters { get; } = new ShapedCharacter[source.Text.Length];

    public byte[] Levels { get; } = new byte[source.Text.Length];

    public List<Glyph> Glyphs { get; } = new(source.Text.Length);

    public List<Paragraph> Paragraphs { get; } = [];

    public List<PlacedSprite> Sprites { get; } = [];

    /// <summary>Whether some of it rides a wave, and so moves in every frame.</summary>
    public bool Waves { get; } = source.Styles.Any(style => style.Wave is not null);

    public bool IsRightToLeft(int index) => Levels[index] % 2 == 1;
}

/// <summary>The room that one character takes, and the glyphs or sprites that are drawn from its left edge.</summary>
internal struct ShapedCharacter
{
    /// <summary>None for a character that shows sprites or nothing.</summary>
    public FontChoice? Font;
    public float Advance;

    /// <summary>A range of the glyphs, or without a font, of the sprites.</summary>
    public int First;
    public int Count;

    /// <summary>False inside a surrogate pair, an accented letter or an emoji sequence.</summary>
    public bool StartsGrapheme;
}

/// <summary>A glyph and its offset from the character's left end on the baseline, y down.</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);

/// <summary>A sprite and the distance of its middle from the character's left edge.</summary>
internal readonly record struct PlacedSprite(InlineSprite Sprite, float Middle);

/// <summary>The characters between two line feeds.</summary>
internal readonly record struct Paragraph(int Start, int End, bool RightToLeft);
