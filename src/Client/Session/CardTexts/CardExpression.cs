/*
 * Works out the text for one bracketed group from the card, its board and counters, and the
 * translations. The constructor splits the group, and Replace chooses by the key: exact keys
 * first, then prefixes, then a leading operator sign. Longer prefixes must stay ahead of shorter
 * ones, or "char" would take "charu" and "item" would take "itemn". Part and Number give empty
 * text or null for a missing argument, so each case decides on its own fallback.
 */
using System.Globalization;

namespace Duskmoot.Client;

/// <summary>One group <c>[key;argument;…]</c> of a template, with no group left inside it. docs/cards.md lists them.</summary>
internal sealed partial class CardExpression(CardText text, string group)
{
    /// <summary>
    /// [+;4;2] gives "+", "4" and "2". Split yields at least one part, so Key has something to
    /// read; an argument cannot itself hold a semicolon.
    /// </summary>
    private readonly string[] parts = group[1..^1].Split(';');

    private string Key => parts[0];

    private string Default => Part(2);

    /// <summary>The text that takes the group's place; empty for an unknown key.</summary>
    public string Replace() =>
        Key switch
        {
            "?" => Ternary(),
            "cmp" => Compare(),
            "stat1" => Show(text.Stats.stat1),
            "stat2" => Show(text.Stats.stat2),
            "stat3" => Show(text.Stats.stat3),
            "stat4" => Show((text.Stats as CharacterBase)?.stat4),
            "stat5" => Show((text.Stats as CharacterBase)?.stat5),
            "refskip" => text.IsReference ? "" : Part(1),
            "up" => IsUpgraded ? Part(1) : Default,
            "quest" => text.Character is null ? "" : Part(text.Character.questComplete ? 2 : 1),
            "spell" => SpellName(),
            "treasure" => TreasureWithText(),
            "persist" => PieceCounter(text.Character?.persist ?? text.Treasure?.persist),
            "custom" => PieceCounter(text.Character?.custom ?? text.Treasure?.custom),
            "board" => Counter(text.Board?.heroSpecific),
            "boardCustom" => Counter(text.Board?.custom),
            "counter" => text.Treasure is null ? Default : Show(text.Treasure.counter),
            "pos" => Show(text.Character?.positionCurrent),
            "abs" => Number(1) is { } number ? Show(Math.Abs((long)number)) : "",
            "oc" => Occurrences(Part(1)),
            "ct" => Util.translateCard("count-" + Part(1)) ?? Part(1),
            "grow" => Grow(),
            "unstable" => Unstable(),
            _ when KeyStarts("uchar") || KeyStarts("charu") => SummonText(Part(1), 1, uniqueChar: true),
            _ when KeyStarts("char") => SummonText(Part(1), SummonCount(), uniqueChar: false),
            _ when KeyStarts("itemn") => ItemName(),
            _ when KeyStarts("item") => ItemWithText(),
            ['-', ..] when parts.Length < 3 => Show(-Number(1)),
            ['-', ..] => Show(First - (Number(2) ?? 0)),
            ['+', ..] => Show(First + (Number(2) ?? 0)),
            ['*', ..] => Show(First * (Number(2) ?? 1)),
            ['/' or ':', ..] => Show(First / Divisor),
            ['%', ..] => Percentage(),
            _ => "",
        };

    private bool IsUpgraded => text.Character is { upgradedCurrent: true };

    /// <summary>
    /// An unreadable operand counts as 0, so sums and quotients still print a number, where "abs"
    /// and a minus with one argument print nothing.
    /// </summary>
    private int First => Number(1) ?? 0;

    /// <summary>
    /// A missing, zero or negative divisor becomes 1, which rules out a division by zero.
    /// </summary>
    private int Divisor => Math.Max(Number(2) ?? 1, 1);

    private bool KeyStarts(string prefix) => Key.StartsWith(prefix, StringComparison.Ordinal);

    private string Part(int index) => index < parts.Length ? parts[index] : "";

    /// <summary>
    /// Null for text that is missing, fractional or beyond the range of int; a leading sign is
    /// accepted.
    /// </summary>
    private int? Number(int index) => int.TryParse(Part(index), CultureInfo.InvariantCulture, out var n) ? n : null;

    private static string Show(long? number) => number?.ToString(CultureInfo.InvariantCulture) ?? "";

    private string Percentage()
    {
        // The cast makes the division fractional, and halves round to the even number: [%;1;8] is
        // 12.5 and shows as 12%.
        var percent = Show((long)MathF.Round((float)First / Divisor * 100)) + "%";
        // An "a" in the key, as in "%a", asks for the translated wording of the percentage; the
        // digits remain if there is none.
        var inWords = Key.Contains('a') ? Util.translateCard("desc-" + percent) : null;
        return inWords ?? percent;
    }

    /// <summary>
    /// No counters at all gives an empty text here, whereas Counter answers null with the group's
    /// default.
    /// </summary>
    private string PieceCounter(Counters? counters) => counters is null ? "" : Counter(counters);

    private string Counter(Counters? counters) =>
        counters is not null && counters.TryGetValue(Part(1), out var count) ? Show(count) : Default;

    /// <summary>
    /// Tries a phrase for this very count, then the count followed by the general wording, then the
    /// bare count.
    /// </summary>
    private static string Occurrences(string count) =>
        Util.translateCard("repeat-" + count)
        ?? (Util.translateCard("repeat-n") is { } times ? $"{count} {times}" : count);

    private string Grow()
    {
        // Levels up to 2, or no board, add nothing. With levelBefore at 5, [grow;3;2] gives 3 + 3
        // * 2 = 9.
        var levelsGained = Math.Max((text.Board?.levelBefore ?? 0) - 2, 0);
        return Show(First + levelsGained * (Number(2) ?? 0));
    }

    // While a character is unstable its text already starts with the rounds left.
    private string Unstable() =>
        text.Character?.persist["mixa-c"] > 0 ? "" : $"{Util.translateCard("keywords-unstable-s")} {Part(1)}";
}
