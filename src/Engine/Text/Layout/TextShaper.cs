/*
 * Turns styled text into a ShapedText: glyphs, sprites, direction levels and paragraphs, measured
 * in em. Shape is the way in and makes one shaper for each text. Levels and fonts are settled
 * first, since runs are cut where either changes; HarfBuzz then shapes the runs, their widths are
 * spread over the characters, and inline spaces and pictures get their room. The steps pass their
 * results on through the ShapedText being built.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Duskmoot.Engine;

/// <summary>Gives each character a direction and a font, and has HarfBuzz shape the runs that share them.</summary>
internal sealed class TextShaper
{
    // Left unset, the language would be the machine's, and letter forms would vary with it.
    private static readonly Language AnyLanguage = new("und");

    private readonly StyledText source;
    private readonly string text;
    private readonly TextStyle style;
    private readonly FontFamily family;
    private readonly ShapedText shaped;
    private readonly ShapedCharacter[] characters;

    private TextShaper(StyledText source, TextStyle style)
    {
        this.source = source;
        this.style = style;
        text = source.Text;
        family = FamilyFor(text, style.Font);
        // The cap height is that of the style's own font even when the text goes to the fallback,
        // so the switch does not move the baseline.
        var plain = style.Font.Cut(false, false);
        shaped = new ShapedText(source, plain.Face.CapHeight * plain.Scale);
        // The same array as the result's, so whatever the steps write here is already in place.
        characters = shaped.Characters;
    }

    public static ShapedText Shape(StyledText source, TextStyle style)
    {
        var shaper = new TextShaper(source, style);
        shaper.ResolveDirections();
        shaper.ChooseFonts();
        shaper.ShapeRuns();
        foreach (var (index, inline) in source.Inlines)
            shaper.PlaceInline(index, inline);
        return shaper.shaped;
    }

    /// <summary>A typeface that lacks one of the text's accented letters gives way entirely, or words would be patchwork.</summary>
    private static FontFamily FamilyFor(string text, FontFamily family)
    {
        foreach (char c in text)
        {
            bool accented = c is >= '\u00C0' and <= '\u024F' or >= '\u1E00' and <= '\u1EFF' && char.IsLetter(c);
            // The first missing letter decides. If the fallback lacks it as well, the family
            // stays.
            if (accented && !family.Cut(false, false).Face.Has(c) && family.Fallback is { } next)
                return next.Cut(false, false).Face.Has(c) ? next : family;
        }
        return family;
    }

    private void ResolveDirections()
    {
        // A badge stands for the number on it.
        char[] probe = text.ToCharArray();
        foreach (var (index, inline) in source.Inlines)
        {
            if (inline is InlinePicture { Overlay.Length: > 0 })
                probe[index] = '0';
        }
        // The ranges leave out the line feeds, whose levels stay 0. An empty line still gives a
        // paragraph, and so a line of its own.
        foreach (var range in text.AsSpan().Split('\n'))
        {
            byte level = Bidi.Resolve(probe.AsSpan(range), shaped.Levels.AsSpan(range));
            shaped.Paragraphs.Add(new Paragraph(range.Start.Value, range.End.Value, level == 1));
        }
    }

    private void ChooseFonts()
    {
        for (int i = 0; i < text.Length; )
        {
            int length = Graphemes.LengthAt(text, i);
            // The first rune picks the font for the whole grapheme, so that accents and the
            // joiners in an emoji stay with their base.
            var font = FontAt(i);
            characters[i].StartsGrapheme = true;
            for (int end = i + length; i < end; i++)
                characters[i].Font = font;
        }
    }

    private FontChoice? FontAt(int index)
    {
        var span = source.Styles[index];
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        if (rune.Value == '\t')
            characters[index].Advance = span.Scale;
        // Without a font a character is not shaped. It takes just the room that is set apart from
        // shaping: the tab's one em above, the width of an inline, or none.
        bool invisible = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;
        if (invisible || span.Scale == 0 || rune.Value == StyledText.InlineMark)
            return null;
        bool bold = span.Bold || style.Bold;
        bool italic = span.Italic || style.Italic;
        return family.Find(rune.Value, bold, italic) ?? family.Cut(bold, italic);
    }

    private void ShapeRuns()
    {
        using var buffer = new Buffer();
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = start + 1;
            while (end < text.Length && SameRun(start, end))
                end++;
            if (characters[start].Font is { } font)
                ShapeRun(buffer, font, start, end);
        }
    }

    /// <summary>
    /// Whatever lies inside a grapheme stays in the run, so a tag cannot part an accent from its
    /// letter.
    /// </summary>
    private bool SameRun(int first, int index) =>
        !characters[index].StartsGrapheme
        || ReferenceEquals(characters[first].Font, characters[index].Font)
            && shaped.Levels[first] == shaped.Levels[index]
            && source.Styles[first] == source.Styles[index];

    private void ShapeRun(Buffer buffer, FontChoice font, int start, int end)
    {
        bool rightToLeft = shaped.IsRightToLeft(start);
        buffer.ClearContents();
        // The whole text goes in as context, so that Arabic letters join across a change of colour.
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = AnyLanguage;
        // This fills in only what is still unset, here the script, so direction and language have
        // to come before it.
        buffer.GuessSegmentProperties();
        font.Face.Shape(buffer, font.Features);
        // HarfBuzz returns right-to-left glyphs from left to right, with clusters such as 6 5 4.
        // The loop below needs them ascending, as it takes the start of the next cluster for the
        // end of this one.
        if (rightToLeft)
            buffer.ReverseClusters();

        var glyphs = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // Turns font units into em: with 1000 units per em and both scales at 1, an advance of 500
        // becomes 0.5.
        float unit = source.Styles[start].Scale * font.Scale / font.Face.UnitsPerEm;
        for (int first = 0, next; first < glyphs.Length; first = next)
        {
            next = first + 1;
            while (next < glyphs.Length && glyphs[next].Cluster == glyphs[first].Cluster)
                next++;
            int clusterEnd = next < glyphs.Length ? (int)glyphs[next].Cluster : end;
            AddCluster(glyphs[first..next], positions[first..next], clusterEnd, unit);
        }
    }

    /// <summary>The letters of a ligature share its width, so that a caret can stand between them.</summary>
    private void AddCluster(ReadOnlySpan<GlyphInfo> glyphs, ReadOnlySpan<GlyphPosition> positions, int end, float unit)
    {
        int start = (int)glyphs[0].Cluster;
        float width = 0;
        foreach (var position in positions)
            width += position.XAdvance * unit;
        // The first character counts even when it starts no grapheme, so the divisor is at least
        // 1. A ligature of two letters that is 0.6 wide gives each 0.3.
        int letters = 1;
        for (int i = start + 1; i < end; i++)
            letters += characters[i].StartsGrapheme ? 1 : 0;
        for (int i = start; i < end; i++)
            characters[i].Advance = i == start || characters[i].StartsGrapheme ? width / letters : 0;

        characters[start].First = shaped.Glyphs.Count;
        characters[start].Count = glyphs.Length;
        // All glyphs hang on the cluster's first letter, which is the rightmost in right-to-left
        // text. With two letters sharing 0.6, the pen starts at 0.3 - 0.6 = -0.3 from that
        // letter's left edge.
        float pen = shaped.IsRightToLeft(start) ? width / letters - width : 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var position = positions[i];
            // After shaping, Codepoint holds the glyph's index in the font. HarfBuzz counts y
            // upwards, hence the minus.
            var glyph = new Glyph((ushort)glyphs[i].Codepoint, pen + position.XOffset * unit, -position.YOffset * unit);
            shaped.Glyphs.Add(glyph);
            pen += position.XAdvance * unit;
        }
    }

    private void PlaceInline(int index, Inline inline)
    {
        float scale = source.Styles[index].Scale;
        // A space takes its room even if the style has no sprites; a picture then takes none.
        if (inline is InlineSpace space)
            characters[index].Advance = space.Width * scale;
        else if (inline is InlinePicture picture && scale > 0 && style.Sprites is { } sprites)
            PlacePicture(ref characters[index], sprites(picture.Name), picture.Overlay.Select(sprites), scale);
    }

    private void PlacePicture(
        ref ShapedCharacter place,
        InlineSprite? back,
        IEnumerable<InlineSprite?> overlay,
        float scale
    )
    {
        // Overlay entries for which no sprite is found drop out and take no room.
        InlineSprite[] front = [.. overlay.OfType<InlineSprite>()];
        float frontWidth = front.Sum(sprite => sprite.Advance) * scale;
        place.Advance = Math.Max(frontWidth, (back?.Advance ?? 0) * scale);
        place.First = shaped.Sprites.Count;
        // The back goes in first, because sprites are drawn in the order of the list.
        if (back is not null)
            shaped.Sprites.Add(new PlacedSprite(back, place.Advance / 2));
        // The wider of back and overlay sets the room, and both are centred in it. On a back of 1,
        // two digits of 0.3 start at 0.2 and have their middles at 0.35 and 0.65.
        float pen = (place.Advance - frontWidth) / 2;
        foreach (var sprite in front)
        {
            shaped.Sprites.Add(new PlacedSprite(sprite, pen + sprite.Advance * scale / 2));
            pen += sprite.Advance * scale;
        }
        place.Count = shaped.Sprites.Count - place.First;
    }
}
