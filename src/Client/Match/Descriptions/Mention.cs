/*
 * Finds the other card that a character's text refers to, trying a fixed table of partners first,
 * then one special case, and last the tags in the text's template.
 */
using System.Text.RegularExpressions;

namespace Duskmoot.Client;

/// <summary>The other card that a character's text speaks of.</summary>
public readonly record struct Mention(string Name, bool IsSpell = false)
{
    private const string SpellTag = "spell";

    /// <summary>
    /// "uchar" must come before "char": "[uchar;x]" also contains "char;", and choosing that tag
    /// would leave the pattern without a match and the name empty.
    /// </summary>
    private static readonly string[] Tags = ["uchar", "charu", "char", SpellTag];

    public static Mention? In(CharacterBase card, string template)
    {
        if (NameTables.charaterMentinoDict.TryGetValue(card.name, out var partner))
            return new(partner);
        if (card is { name: "rapunzel", stat3: > 0 })
            return new("rapunzels prince");
        return Array.Find(Tags, tag => template.Contains(tag + ";")) is { } first
            ? new(Regex.Match(template, $@"\[{first};([^\[\];]+)").Groups[1].Value, first == SpellTag)
            : null;
    }
}
