using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// A line with its place in the box, in pixels, y down. Its characters are placed and its glyphs gathered only when
/// they are asked for, so the unseen lines of a long text cost little.
/// </summary>
internal sealed class PlacedLine(ShapedText shaped, TextLine line, float fontSize, SKRect bounds)
{
    private float[]? lefts;

    public int Start => line.Start;

    public int InkEnd => line.InkEnd;

    public int End => line.End;

    public bool RightToLeft => line.RightToLeft;

    public SKRect Bounds => bounds;

    public float FontSize => fontSize;

    public float CapHeight => shaped.CapHeight * line.Scale * fontSize;

    /// <summary>Placed so that capitals and figures sit in the middle of the line.</summary>
    public float Baseline => bounds.MidY + CapHeight / 2;

    public LineArt Art => field ??= new LineArt(shaped, this);

    public float Left(int index) => (lefts ??= PlaceCharacters())[index - Start];

    public float Right(int index) => Left(index) + shaped.Characters[index].Advance * fontSize;

    /// <summary>Where a caret stands before the character, or after the last one.</summary>
    public float CaretX(int index)
    {
        if (index < End)
            return shaped.IsRightToLeft(index) ? Right(index) : Left(index);
        if (Start == End)
            return bounds.Left;
        return shaped.IsRightToLeft(End - 1) ? Left(End - 1) : Right(End - 1);
    }

    /// <summary>The stretches that a range of characters covers: several where directions mix.</summary>
    public IEnumerable<(float Left, float Right)> Stretches(int start, int end)
    {
        end = Math.Min(end, End);
        for (int first = Math.Max(start, Start), last; first < end; first = last + 1)
        {
            last = first;
            while (last + 1 < end && shaped.Levels[last + 1] == shaped.Levels[first])
                last++;
            yield return (Math.Min(Left(first), Left(last)), Math.Max(Right(first), Right(last)));
        }
    }

    private float[] PlaceCharacters()
    {
        byte[] levels = shaped.Levels[Start..End];
        levels.AsSpan(InkEnd - Start).Fill((byte)(line.RightToLeft ? 1 : 0));
        float pen = bounds.Left;
        for (int i = InkEnd; i < End && line.RightToLeft; i++)
            pen -= shaped.Characters[i].Advance * fontSize;

        var placed = new float[levels.Length];
        foreach (int i in Bidi.VisualOrder(levels))
        {
            placed[i] = pen;
            pen += shaped.Characters[Start + i].Advance * fontSize;
        }
        return placed;
    }
}
