/*
 * Turns a markup string into a StyledText in one pass from left to right. Parse offers each '<' to
 * MarkupTag and Apply; an accepted tag is skipped whole, and everything else is appended as text.
 * Tags change the open counts or stacks, from which Restyle builds the style that later characters
 * receive. Spaces and sprites become a placeholder character plus an entry in inlines, so text,
 * styles and inlines must grow and shrink together.
 */
using System.Text;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Reads markup. Each kind of tag nests on its own, so tags may overlap; a closing tag with nothing to close is dropped,
/// and whatever is not a known tag is shown as it stands.
/// </summary>
internal sealed class MarkupParser
{
    private const float MaxScale = 8;
    private const float MaxSpace = 100;

    private readonly float fontSize;
    private readonly StringBuilder text = new();
    private readonly List<SpanStyle> styles = [];
    private readonly Dictionary<int, Inline> inlines = [];
    private readonly Dictionary<string, int> depths = [];
    private readonly Stack<SKColor?> colors = [];
    private readonly Stack<float?> scales = [];
    private readonly Stack<Wave?> waves = [];
    private readonly Stack<string?> links = [];
    private SpanStyle style = SpanStyle.Plain;

    private MarkupParser(float fontSize) => this.fontSize = fontSize;

    /// <param name="fontSize">What sizes and spaces given in pixels are measured against.</param>
    public static StyledText Parse(string markup, float fontSize)
    {
        var parser = new MarkupParser(fontSize);
        for (int i = 0; i < markup.Length; )
        {
            // When Apply refuses a tag, only its '<' is appended here, and the rest follows as
            // ordinary characters.
            if (markup[i] == '<' && MarkupTag.At(markup, i) is { } tag && parser.Apply(tag))
                i += tag.Length;
            else
                parser.Append(markup[i++]);
        }
        return new StyledText(parser.text.ToString(), [.. parser.styles], parser.inlines);
    }

    private bool Apply(MarkupTag tag)
    {
        switch (tag.Name)
        {
            case "b" or "i" or "u" or "s" or "nobr":
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                depths[tag.Name] = Math.Max(0, depths.GetValueOrDefault(tag.Name) + (tag.Closes ? -1 : 1));
                return Restyle();
            case "color":
                return Nest(colors, tag, tag.Color());
            case "size":
                // A size is relative to the base font, not to the enclosing size: with a font size
                // of 20, both "150%" and "30" give 1.5 at any depth.
                return Nest(scales, tag, tag.Ems(fontSize));
            case "link":
                return Nest(links, tag, tag.Value);
            case "wave":
                return Nest(waves, tag, ReadWave(tag));
            case "space" when tag.Ems(fontSize) is { } width:
                Append(new InlineSpace(Math.Clamp(width, -MaxSpace, MaxSpace)));
                return true;
            case "sprite" when tag.Attribute("name") is { } name:
                Append(new InlinePicture(name, TakeOverlay()));
                return true;
            case "br" or "lt" when !tag.Closes:
                // The '<' goes straight to the text and is not scanned again, which is what lets
                // RichText.Escape work.
                Append(tag.Name == "br" ? '\n' : '<');
                return true;
            default:
                return false;
        }
    }

    private static Wave ReadWave(MarkupTag tag) =>
        new(
            Math.Clamp(MarkupTag.Number(tag.Attribute("a")) ?? 0.1f, -1, 1),
            Math.Clamp(MarkupTag.Number(tag.Attribute("f")) ?? 1, -10, 10)
        );

    /// <summary>
    /// An opening tag whose value can't be read returns false before anything changes, so it shows
    /// as text.
    /// </summary>
    private bool Nest<T>(Stack<T?> stack, MarkupTag tag, T? value)
    {
        if (tag.Closes)
            stack.TryPop(out _);
        else if (value is null)
            return false;
        else
            stack.Push(value);
        return Restyle();
    }

    private bool Restyle()
    {
        // A new record each time, because characters already appended hold the previous one.
        style = new SpanStyle
        {
            Bold = depths.GetValueOrDefault("b") > 0,
            Italic = depths.GetValueOrDefault("i") > 0,
            Underline = depths.GetValueOrDefault("u") > 0,
            Strike = depths.GetValueOrDefault("s") > 0,
            NoBreak = depths.GetValueOrDefault("nobr") > 0,
            Scale = Math.Clamp(scales.FirstOrDefault() ?? 1, 0, MaxScale),
            Color = colors.FirstOrDefault(),
            Wave = waves.FirstOrDefault(),
            Link = links.FirstOrDefault(),
        };
        return true;
    }

    /// <summary>
    /// Sprites, a step back and another sprite make a badge, such as digits on a shield. Joining them into one piece
    /// keeps them centred, on one line and in order whatever the direction of the text.
    /// </summary>
    private string[] TakeOverlay()
    {
        // On empty text this is -1, which finds no inline.
        int step = text.Length - 1;
        if (inlines.GetValueOrDefault(step) is not InlineSpace { Width: < 0 })
            return [];
        var names = new Stack<string>();
        int first = step;
        while (
            inlines.GetValueOrDefault(first - 1) is InlinePicture { Overlay: [] } sprite && styles[first - 1] == style
        )
        {
            names.Push(sprite.Name);
            first--;
        }
        if (names.Count > 0)
            RemoveFrom(first);
        // The stack reverses the backward walk: sprites "1" and "2", a negative space, then
        // "shield" give shield the overlay ["1", "2"] at index 0.
        return [.. names];
    }

    private void RemoveFrom(int index)
    {
        for (int i = index; i < text.Length; i++)
            inlines.Remove(i);
        styles.RemoveRange(index, text.Length - index);
        text.Length = index;
    }

    private void Append(Inline inline)
    {
        // Must come before the mark is appended, while text.Length is still its index.
        inlines[text.Length] = inline;
        Append(StyledText.InlineMark);
    }

    private void Append(char character)
    {
        text.Append(character);
        styles.Add(style);
    }
}
