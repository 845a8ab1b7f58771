using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Duskmoot.Client;

/// <summary>Fills the placeholders in braces of a text.</summary>
public static class Placeholders
{
    private static readonly SmartFormatter Formatter = new SmartFormatter(
        new SmartSettings { Parser = { ConvertCharacterStringLiterals = false } }
    )
        .AddExtensions(new DictionarySource(), new ReflectionSource(), new DefaultSource())
        .AddExtensions(new DefaultFormatter());

    /// <summary>
    /// <c>{name}</c> is a member or an entry of the first value, <c>{a.b}</c> goes deeper, and <c>{0}</c>, <c>{1}</c>
    /// are the values themselves. It throws on a name that does not exist and on a stray brace.
    /// </summary>
    public static string Fill(string template, params object?[] values) =>
        template.AsSpan().ContainsAny('{', '}')
            ? Formatter.Format(CultureInfo.InvariantCulture, template, values)
            : template;
}
