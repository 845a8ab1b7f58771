using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A text without its tags, and what they said about each of its characters.</summary>
/// <param name="Inlines">What stands at each index that holds <see cref="InlineMark"/>.</param>
internal sealed record StyledText(string Text, SpanStyle[] Styles, IReadOnlyDictionary<int, Inline> Inlines)
{
    public const char InlineMark = '\uFFFC';

    public static StyledText Literal(string text) =>
        new(text, [.. Enumerable.Repeat(SpanStyle.Plain, text.Length)], new Dictionary<int, Inline>());

    /// <summary>The first characters, followed by an ellipsis in the style of the last of them.</summary>
    public StyledText CutShort(int length)
    {
        string kept = Text[..length].TrimEnd();
        return new StyledText(
            kept + "…",
            [.. Styles.AsSpan(0, kept.Length), kept.Length > 0 ? Styles[kept.Length - 1] : SpanStyle.Plain],
            Inlines.Where(inline => inline.Key < kept.Length).ToDictionary()
        );
    }
}

/// <summary>The tags in force at one character.</summary>
internal sealed record SpanStyle
{
    public static readonly SpanStyle Plain = new();

    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Underline { get; init; }
    public bool Strike { get; init; }
    public bool NoBreak { get; init; }
    public float Scale { get; init; } = 1;
    public SKColor? Color { get; init; }
    public Wave? Wave { get; init; }
    public string? Link { get; init; }
}

/// <summary>A ripple through the letters: its height in em and its beats per second.</summary>
internal readonly record struct Wave(float Amplitude, float Frequency);

/// <summary>Something other than a letter that takes room in a line.</summary>
internal abstract record Inline;

/// <summary>A gap in em, which may be negative.</summary>
internal sealed record InlineSpace(float Width) : Inline;

/// <summary>A sprite, and the sprites that lie side by side on top of it.</summary>
internal sealed record InlinePicture(string Name, string[] Overlay) : Inline;
