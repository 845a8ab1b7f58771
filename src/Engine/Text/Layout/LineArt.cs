using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What one line draws, gathered once: blobs of glyphs, underlines and strikes, and sprites.</summary>
internal sealed class LineArt
{
    // Skia skips a blob that is out of sight, so a very long line is cut into several.
    private const int MaxRunLength = 200;

    private readonly ShapedText shaped;
    private readonly PlacedLine line;

    public LineArt(ShapedText shaped, PlacedLine line)
    {
        this.shaped = shaped;
        this.line = line;
        for (int start = line.Start, end; start < line.InkEnd; start = end)
        {
            end = start + 1;
            while (end < line.InkEnd && end - start < MaxRunLength && SameRun(start, end))
                end++;
            AddRun(start, end);
        }
    }

    /// <summary>Each with the left end of its first character, which gives a wave its phase.</summary>
    public List<(SKTextBlob Blob, SpanStyle Span, float X)> Glyphs { get; } = [];

    public List<(SKRect Box, SpanStyle Span)> Rules { get; } = [];

    public List<(Sprite Sprite, SKRect Box)> Sprites { get; } = [];

    /// <summary>What the letters cover, as their outlines bound them; a blob's own bounds are the font's, far wider.</summary>
    public SKRect Letters { get; private set; } = SKRect.Empty;

    private bool SameRun(int first, int index)
    {
        var span = shaped.Source.Styles[first];
        // Letters ride a wave one by one, but for right-to-left words, whose letters are joined.
        return (span.Wave is null || shaped.IsRightToLeft(first))
            && span == shaped.Source.Styles[index]
            && ReferenceEquals(shaped.Characters[first].Font, shaped.Characters[index].Font);
    }

    private void AddRun(int start, int end)
    {
        var span = shaped.Source.Styles[start];
        float size = line.FontSize * span.Scale;
        if (shaped.Characters[start].Font is { } font)
            AddGlyphs(start, end, font, size);
        else
            AddSprites(start, end, size);

        // A line under a sprite would vanish behind it, so it runs below them.
        if (span.Underline)
            AddRule(start, end, line.Baseline + size * (shaped.Characters[start].Font is null ? 0.3f : 0.13f), size);
        if (span.Strike)
            AddRule(start, end, line.Baseline - size * 0.28f, size);
    }

    private void AddGlyphs(int start, int end, FontChoice choice, float size)
    {
        var ids = new List<ushort>(end - start);
        var points = new List<SKPoint>(end - start);
        for (int i = start; i < end; i++)
        {
            var character = shaped.Characters[i];
            foreach (var glyph in CollectionsMarshal.AsSpan(shaped.Glyphs).Slice(character.First, character.Count))
            {
                ids.Add(glyph.Id);
                points.Add(
                    new SKPoint(line.Left(i) + glyph.X * line.FontSize, line.Baseline + glyph.Y * line.FontSize)
                );
            }
        }
        if (ids.Count == 0)
            return;
        using var font = choice.CreateFont(size);
        var bounds = new SKRect[ids.Count];
        font.GetGlyphWidths(CollectionsMarshal.AsSpan(ids), Span<float>.Empty, bounds);
        for (var i = 0; i < bounds.Length; i++)
        {
            var glyph = bounds[i];
            glyph.Offset(points[i]);
            if (!glyph.IsEmpty)
                Letters = Letters.IsEmpty ? glyph : SKRect.Union(Letters, glyph);
        }
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
        if (builder.Build() is { } blob)
            Glyphs.Add((blob, shaped.Source.Styles[start], line.Left(start)));
    }

    private void AddSprites(int start, int end, float size)
    {
        float middleY = line.Baseline - shaped.CapHeight * size / 2;
        for (int i = start; i < end; i++)
        {
            var character = shaped.Characters[i];
            foreach (var (sprite, middle) in shaped.Sprites.Slice(character.First, character.Count))
            {
                var box = SKRect.Create(line.Left(i) + middle * line.FontSize, middleY, 0, 0);
                Sprites.Add((sprite.Sprite, SKRect.Inflate(box, sprite.Width * size / 2, sprite.Height * size / 2)));
            }
        }
    }

    private void AddRule(int start, int end, float y, float size)
    {
        float half = size * 0.028f;
        foreach (var (left, right) in line.Stretches(start, end))
            Rules.Add((new SKRect(left, y - half, right, y + half), shaped.Source.Styles[start]));
    }
}
