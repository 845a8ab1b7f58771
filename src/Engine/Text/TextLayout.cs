using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A link of a text: the tag's value and the words that it shows.</summary>
public sealed record TextLink(string Id, string Text);

/// <summary>
/// A text laid out in a box. Points are in pixels from the box's top left corner, y down; indices count the UTF-16
/// units of the text without its tags. A layout belongs to one thread.
/// </summary>
public sealed class TextLayout
{
    private readonly ShapedText shaped;
    private readonly TextStyle style;
    private readonly PlacedLine[] lines;
    private SKRect? ink;

    internal TextLayout(ShapedText shaped, TextStyle style, float fontSize, Vector2 box)
    {
        this.shaped = shaped;
        this.style = style;
        FontSize = fontSize;
        var broken = LineBreaker.Break(shaped, style.Wrap ? box.X / fontSize : float.PositiveInfinity);
        SplitsWord = broken.Any(line => line.SplitsWord);
        Size =
            new Vector2(broken.Max(line => line.Width), broken.Sum(line => line.Scale) * style.LineHeight) * fontSize;
        lines = Place(broken, box);
    }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; }

    /// <summary>The size in use, which is below the style's where the text had to shrink.</summary>
    public float FontSize { get; }

    public int LineCount => lines.Length;

    internal bool SplitsWord { get; }

    /// <summary>Lays out markup for drawing straight onto a canvas. A side of the box may be infinite.</summary>
    public static TextLayout Of(string markup, TextStyle style, Vector2 box) =>
        TextFitter.Fit(TextShaper.Shape(MarkupParser.Parse(markup, style.Size), style), style, box);

    /// <summary>The words of one line, in reading order.</summary>
    public string LineText(int line) => RichText.WithoutInlines(shaped.Text[lines[line].Start..lines[line].InkEnd]);

    /// <summary>Draws the lines that the canvas's clip lets through, with the box's corner at the canvas's origin.</summary>
    /// <param name="color">Replaces the style's colour. Its alpha fades tagged colours, outline and sprites too.</param>
    /// <param name="time">The seconds that drive waves.</param>
    public void Draw(SKCanvas canvas, SKColor? color = null, float time = 0)
    {
        var clip = canvas.LocalClipBounds;
        int first = LineAt(clip.Top - FontSize);
        int last = LineAt(clip.Bottom + FontSize);
        new TextPainter(canvas, style, FontSize, color ?? style.Color, time).Draw(lines.AsSpan(first..(last + 1)));
    }

    /// <summary>
    /// Where drawing puts pixels: the letters, underlines and sprites, with the outline and the shadow. Waving letters
    /// are not followed, as they move. Empty for a text without ink.
    /// </summary>
    public SKRect Ink => ink ??= MeasureInk();

    /// <summary>The caret before the character at the index, as a box without width.</summary>
    public SKRect CaretAt(int index)
    {
        var line = lines[LineOf(index)];
        float x = line.CaretX(index);
        return new SKRect(x, line.Bounds.Top, x, line.Bounds.Bottom);
    }

    /// <summary>Whether the paragraph that holds the index runs right to left.</summary>
    public bool IsRightToLeft(int index) => lines[LineOf(index)].RightToLeft;

    /// <summary>The index whose caret is nearest to the point.</summary>
    public int IndexAt(Vector2 point)
    {
        int number = LineAt(point.Y);
        var line = lines[number];
        return Enumerable
            .Range(line.Start, line.End - line.Start + (Wraps(number) ? 0 : 1))
            .Where(i => i == line.Start || i == line.End || shaped.Characters[i].StartsGrapheme)
            .MinBy(i => Math.Abs(line.CaretX(i) - point.X));
    }

    /// <summary>The first and the last place of a caret on the line that holds the index.</summary>
    public (int Start, int End) LineAround(int index)
    {
        int number = LineOf(index);
        var line = lines[number];
        return (line.Start, Wraps(number) ? Graphemes.Floor(shaped.Text, line.End - 1) : line.End);
    }

    /// <summary>The boxes that cover a range of characters, on the lines between two heights.</summary>
    public IEnumerable<SKRect> Boxes(int start, int end, float top = float.MinValue, float bottom = float.MaxValue) =>
        from line in lines[LineAt(top)..(LineAt(bottom) + 1)]
        from stretch in line.Stretches(start, end)
        select new SKRect(stretch.Left, line.Bounds.Top, stretch.Right, line.Bounds.Bottom);

    public TextLink? LinkAt(Vector2 point)
    {
        var line = lines[LineAt(point.Y)];
        if (!line.Bounds.Contains(point.X, point.Y))
            return null;
        for (int i = line.Start; i < line.InkEnd; i++)
        {
            if (shaped.Source.Styles[i].Link is { } id && line.Left(i) <= point.X && point.X < line.Right(i))
                return LinkAround(i, id);
        }
        return null;
    }

    private TextLink LinkAround(int index, string id)
    {
        var styles = shaped.Source.Styles;
        int start = Array.FindLastIndex(styles, index, span => span.Link != id) + 1;
        int end = Array.FindIndex(styles, index, span => span.Link != id);
        return new TextLink(id, RichText.WithoutInlines(shaped.Text[start..(end < 0 ? styles.Length : end)]));
    }

    private SKRect MeasureInk()
    {
        var letters = SKRect.Empty;
        foreach (var art in lines.Select(line => line.Art))
        {
            IEnumerable<SKRect> parts =
            [
                art.Letters,
                .. art.Rules.Select(rule => rule.Box),
                .. art.Sprites.Select(sprite => sprite.Box),
            ];
            foreach (var part in parts.Where(part => !part.IsEmpty))
                letters = letters.IsEmpty ? part : SKRect.Union(letters, part);
        }
        if (letters.IsEmpty)
            return letters;

        // A pixel more for the softened edges.
        var outline = style.Outline * FontSize + 1;
        var drawn = SKRect.Inflate(letters, outline, outline);
        if (style.Shadow is not { } shadow)
            return drawn;
        var blur = 3 * shadow.Blur * FontSize;
        var cast = SKRect.Inflate(drawn, blur, blur);
        cast.Offset(shadow.Offset.X * FontSize, -shadow.Offset.Y * FontSize);
        return SKRect.Union(drawn, cast);
    }

    /// <summary>Where a line wraps, its end is the start of the next one, and a caret there belongs to that.</summary>
    private bool Wraps(int line) => line + 1 < lines.Length && lines[line + 1].Start == lines[line].End;

    private int LineOf(int index) => LastLine(line => line.Start <= index);

    private int LineAt(float y) => LastLine(line => line.Bounds.Top <= y);

    /// <summary>Bisects for the last line that passes the test, or the first if none does.</summary>
    private int LastLine(Func<PlacedLine, bool> test)
    {
        int low = 0;
        for (int high = lines.Length - 1; low < high; )
        {
            int middle = (low + high + 1) / 2;
            (low, high) = test(lines[middle]) ? (middle, high) : (low, middle - 1);
        }
        return low;
    }

    private PlacedLine[] Place(List<TextLine> broken, Vector2 box)
    {
        float width = float.IsFinite(box.X) ? box.X : Size.X;
        float spareHeight = float.IsFinite(box.Y) ? box.Y - Size.Y : 0;
        float top = spareHeight * (int)style.VerticalAlign / 2;
        var placed = new PlacedLine[broken.Count];
        for (int i = 0; i < placed.Length; i++)
        {
            var line = broken[i];
            var size = new SKSize(line.Width * FontSize, line.Scale * style.LineHeight * FontSize);
            var corner = new SKPoint((width - size.Width) * ShareOnTheLeft(line), top);
            placed[i] = new PlacedLine(shaped, line, FontSize, SKRect.Create(corner, size));
            top += size.Height;
        }
        return placed;
    }

    private float ShareOnTheLeft(TextLine line) =>
        style.Align switch
        {
            TextAlign.Center => 0.5f,
            TextAlign.Right => 1,
            TextAlign.Start when line.RightToLeft => 1,
            _ => 0,
        };
}
