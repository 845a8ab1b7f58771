using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>Makes a text fit its box as far as its style allows: first smaller, then shorter.</summary>
internal static class TextFitter
{
    // Coarse steps let labels share the glyphs that Skia has drawn for a size.
    private const float SizeStep = 0.5f;
    private const float Slack = 0.5f;

    public static TextLayout Fit(ShapedText shaped, TextStyle style, Vector2 box)
    {
        float smallest = Math.Min(style.MinSize ?? style.Size, style.Size);
        var layout = new TextLayout(shaped, style, style.Size, box);
        if (smallest < style.Size && !Fits(layout, box))
            layout = Shrink(shaped, style, smallest, box);
        return style.Ellipsis && !IsUncut(layout, box) ? CutShort(shaped, style, smallest, box) : layout;
    }

    private static TextLayout Shrink(ShapedText shaped, TextStyle style, float smallest, Vector2 box) =>
        Largest(
            (int)((style.Size - smallest) / SizeStep),
            steps => new TextLayout(shaped, style, smallest + steps * SizeStep, box),
            layout => Fits(layout, box)
        );

    private static TextLayout CutShort(ShapedText shaped, TextStyle style, float size, Vector2 box)
    {
        return Largest(shaped.Text.Length, Shortened, layout => IsUncut(layout, box));

        TextLayout Shortened(int length)
        {
            var source = shaped.Source.CutShort(Graphemes.Floor(shaped.Text, length));
            return new TextLayout(TextShaper.Shape(source, style), style, size, box);
        }
    }

    /// <summary>Bisects for the largest number up to the limit whose layout fits, settling for 0.</summary>
    private static TextLayout Largest(int limit, Func<int, TextLayout> layOut, Func<TextLayout, bool> fits)
    {
        int low = 0;
        while (low < limit)
        {
            int middle = (low + limit + 1) / 2;
            if (fits(layOut(middle)))
                low = middle;
            else
                limit = middle - 1;
        }
        return layOut(low);
    }

    private static bool Fits(TextLayout layout, Vector2 box) =>
        layout.Size.X <= box.X + Slack && layout.Size.Y <= box.Y + Slack && !layout.SplitsWord;

    /// <summary>Dropping letters cannot make a single line any lower, so only its width counts.</summary>
    private static bool IsUncut(TextLayout layout, Vector2 box) =>
        layout.Size.X <= box.X + Slack && (layout.LineCount == 1 || layout.Size.Y <= box.Y + Slack);
}
