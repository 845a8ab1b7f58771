using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>One tag taken apart: <c>&lt;name=value key=value&gt;</c> or <c>&lt;/name&gt;</c>.</summary>
internal sealed partial class MarkupTag(Match match)
{
    private const string ValuePattern = """(?:"[^"<>]*"|[^\s"<>]*)""";

    public int Length => match.Length;

    public bool Closes => match.Groups["slash"].Success;

    public string Name => match.Groups["name"].Value.ToLowerInvariant();

    public string Value => match.Groups["value"].Value.Trim('"');

    /// <summary>The tag that starts at the index, if one does.</summary>
    public static MarkupTag? At(string markup, int index) =>
        Pattern().Match(markup, index) is { Success: true } match ? new MarkupTag(match) : null;

    public static float? Number(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : null;

    public string? Attribute(string key)
    {
        var keys = match.Groups["key"].Captures;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i].Value == key)
                return match.Groups["attribute"].Captures[i].Value.Trim('"');
        }
        return null;
    }

    /// <summary>The value in em, from "125%", "1.25em" or a number of pixels.</summary>
    public float? Ems(float fontSize) =>
        Value switch
        {
            [.. var percent, '%'] => Number(percent) / 100,
            [.. var ems, 'e', 'm'] => Number(ems),
            var pixels => Number(pixels) / fontSize,
        };

    /// <summary>The value as "#rgb", "#rrggbb", "#rrggbbaa" or the name of a web colour.</summary>
    public SKColor? Color() => Colors.Parse(Value);

    [GeneratedRegex(
        $@"\G<(?<slash>/)?(?<name>[a-zA-Z]+)(?:=(?<value>{ValuePattern}))?(?: +(?<key>[a-z]+)=(?<attribute>{ValuePattern}))* *>"
    )]
    private static partial Regex Pattern();
}
