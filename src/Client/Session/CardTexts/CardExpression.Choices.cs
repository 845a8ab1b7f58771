/*
 * Picks one of two texts by comparing two whole numbers. Both entry points rely on Choice, where
 * null means that a number or the operator could not be read, while an empty text is a valid
 * result. Operation tests the two-character operators first, so that ">=" is not taken for ">".
 */
namespace Duskmoot.Client;

// [?;a;op;b;then;else] and [cmp;a;op;b;then;else], which differ only in how they report a mistake.
internal sealed partial class CardExpression
{
    private string Ternary()
    {
        if (Choice() is { } choice)
            return choice;
        Log.Error($"Could not parse ternary of {text.Stats.name}: {group}");
        return "";
    }

    private string Compare()
    {
        // Five parts reach as far as the "then" text; the "else" text may be left out and is then
        // empty.
        if (parts.Length < 5)
            return "";
        if (Choice() is { } choice)
            return choice;
        var unreadable = Number(1) is null ? "nr" : "nr2";
        Log.Info($"StatDisplay: Could not parse {unreadable} match {group} of {text.Stats.name}");
        return "";
    }

    /// <summary>
    /// In [cmp;3;&gt;=;2;many;few] the comparison holds, so part 4, "many", is the result.
    /// </summary>
    private string? Choice() =>
        Number(1) is { } a && Operation(Part(2)) is { } holds && Number(3) is { } b ? Part(holds(a, b) ? 4 : 5) : null;

    /// <summary>The comparison that a text starts with, whatever follows it.</summary>
    private static Func<int, int, bool>? Operation(string op) =>
        op switch
        {
            ['>', '=', ..] => (a, b) => a >= b,
            ['<', '=', ..] => (a, b) => a <= b,
            ['!', '=', ..] => (a, b) => a != b,
            ['>', ..] => (a, b) => a > b,
            ['<', ..] => (a, b) => a < b,
            ['=', ..] => (a, b) => a == b,
            _ => null,
        };
}
