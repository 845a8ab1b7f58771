namespace Duskmoot.Engine;

/// <summary>One line of a text, measured in em.</summary>
/// <param name="InkEnd">The end without the spaces that hang over the edge where the line wraps.</param>
/// <param name="Scale">The size of its largest character.</param>
/// <param name="SplitsWord">It ends inside a word that is wider than the box.</param>
internal readonly record struct TextLine(
    int Start,
    int InkEnd,
    int End,
    float Width,
    float Scale,
    bool RightToLeft,
    bool SplitsWord
);

/// <summary>Fills lines one after another, breaking after spaces and hyphens and between ideographs.</summary>
internal static class LineBreaker
{
    // Rounding must not wrap a text in a box of exactly its preferred width.
    private const float Tolerance = 0.002f;
    private const string NeverFirst =
        "!%),.:;?]}…’”、。〉》」』】〕々〜ぁぃぅぇぉっゃゅょゎゝゞァィゥェォッャュョヮヵヶ・ーヽヾ！％），．：；？］｝";
    private const string NeverLast = "([{+‘“〈《「『【〔（［｛";

    public static List<TextLine> Break(ShapedText shaped, float width)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in shaped.Paragraphs)
        {
            int start = paragraph.Start;
            do
            {
                int end = EndOfLine(shaped, start, paragraph.End, width + Tolerance, out bool splitsWord);
                lines.Add(Measure(shaped, paragraph, start, end, splitsWord));
                start = end;
            } while (start < paragraph.End);
        }
        return lines;
    }

    private static int EndOfLine(ShapedText shaped, int start, int limit, float width, out bool splitsWord)
    {
        int lastBreak = start;
        float pen = 0;
        for (int i = start; i < limit; i++)
        {
            var character = shaped.Characters[i];
            bool canEndHere = pen > 0 && character.StartsGrapheme && !IsSpace(shaped.Text[i]);
            if (canEndHere && CanBreakBefore(shaped, i))
                lastBreak = i;
            pen += character.Advance;
            if (canEndHere && pen > width)
            {
                splitsWord = lastBreak == start;
                return splitsWord ? i : lastBreak;
            }
        }
        splitsWord = false;
        return limit;
    }

    private static TextLine Measure(ShapedText shaped, Paragraph paragraph, int start, int end, bool splitsWord)
    {
        int inkEnd = end;
        while (end < paragraph.End && inkEnd > start && IsSpace(shaped.Text[inkEnd - 1]))
            inkEnd--;
        float width = 0;
        float scale = 0;
        for (int i = start; i < inkEnd; i++)
        {
            width += shaped.Characters[i].Advance;
            scale = Math.Max(scale, shaped.Source.Styles[i].Scale);
        }
        return new TextLine(start, inkEnd, end, width, scale > 0 ? scale : 1, paragraph.RightToLeft, splitsWord);
    }

    private static bool CanBreakBefore(ShapedText shaped, int index)
    {
        var styles = shaped.Source.Styles;
        char before = shaped.Text[index - 1];
        char after = shaped.Text[index];
        if (styles[index - 1].NoBreak && styles[index].NoBreak)
            return false;
        if (IsSpace(before))
            return after is not ('!' or '?' or ':' or ';' or '»');
        if (before is '-' or '–' or '—')
            return index > 1 && char.IsLetter(shaped.Text[index - 2]) && char.IsLetter(after);
        return (IsIdeographic(before) || IsIdeographic(after))
            && !NeverFirst.Contains(after)
            && !NeverLast.Contains(before);
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u200B' or '\u3000';

    private static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
