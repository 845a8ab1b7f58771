using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A second palette on part of the figure.</summary>
/// <param name="Box">The part, in hundredths of the figure's square.</param>
/// <param name="WholePieces">Colours the separate pieces that lie inside the box, not the box itself.</param>
internal sealed record Dye(Palette Palette, SKRect Box, bool WholePieces);

/// <summary>A further figure. Its place and size are in hundredths of the main figure's square.</summary>
internal sealed record Prop(string Figure, Palette Palette, SKPoint Place, float Size, float Turn, bool Behind);

/// <summary>A point of light on the figure, such as an eye or a gem.</summary>
internal sealed record Gleam(Palette Palette, SKPoint Place, float Size);

/// <summary>Everything that decides how one card's picture looks. <c>docs/assets.md</c> describes the written form.</summary>
internal sealed record Recipe(string Figure, Palette Colors, Palette Backdrop, Scenery Scenery)
{
    public Dye[] Dyes { get; private init; } = [];
    public Prop[] Props { get; private init; } = [];
    public Gleam[] Gleams { get; private init; } = [];
    public Accent[] Accents { get; private init; } = [];
    public Palette? Filling { get; private init; }
    public string? Motion { get; private init; }
    public bool Flip { get; private init; }
    public bool Fade { get; private init; }
    public float Scale { get; private init; } = 1;
    public float Turn { get; private init; }
    public SKPoint Offset { get; private init; }

    /// <exception cref="FormatException">A word is unknown or malformed. Figures are only looked up by painting.</exception>
    public static Recipe Parse(string[] words) =>
        words is [var figure, var colors, var backdrop, var scenery, .. var options]
            ? options.Aggregate(
                new Recipe(figure, Palette.Parse(colors), Palette.Parse(backdrop), Scenery.Named(scenery)),
                (recipe, option) => recipe.With(option.Split('=', ','))
            )
            : throw new FormatException("A recipe starts with a figure, its palette, a backdrop and a scenery.");

    private Recipe With(string[] option) =>
        option switch
        {
            ["flip"] => this with { Flip = true },
            ["fade"] => this with { Fade = true },
            ["fill", var palette] => this with { Filling = Palette.Parse(palette) },
            ["scale", _] => this with { Scale = option.Number(1) },
            ["turn", _] => this with { Turn = option.Number(1) },
            ["at", _, _] => this with { Offset = new(option.Number(1), option.Number(2)) },
            ["dye" or "dip", _, ..] => this with { Dyes = [.. Dyes, ParseDye(option)] },
            ["prop" or "back", _, _, ..] => this with { Props = [.. Props, ParseProp(option)] },
            ["gleam", _, ..] => this with { Gleams = [.. Gleams, ParseGleam(option)] },
            ["motion", var name] when Motions.MovesFigure(name) => this with { Motion = name },
            [var name, .. { Length: < 2 } palette] when Accent.Named(name) is { } accent => this with
            {
                Accents = [.. Accents, palette is [var own] ? accent with { Palette = Palette.Parse(own) } : accent],
            },
            _ => throw new FormatException($"Unknown option '{string.Join(',', option)}'."),
        };

    private static Dye ParseDye(string[] option) =>
        new(
            Palette.Parse(option[1]),
            new(option.Number(4, 0), option.Number(2), option.Number(5, 100), option.Number(3)),
            WholePieces: option[0] == "dye"
        );

    private static Prop ParseProp(string[] option)
    {
        var behind = option[0] == "back";
        return new(
            option[1],
            Palette.Parse(option[2]),
            new(option.Number(3, behind ? 50 : 82), option.Number(4, behind ? 42 : 76)),
            option.Number(5, behind ? 115 : 44),
            option.Number(6, 0),
            behind
        );
    }

    private static Gleam ParseGleam(string[] option) =>
        new(Palette.Parse(option[1]), new(option.Number(2), option.Number(3)), option.Number(4, 10));
}
