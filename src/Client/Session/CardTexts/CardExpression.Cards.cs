/*
 * Turns the groups that name another card into that card's display name, with a count for summons,
 * or the card's quoted text in brackets for some items and for treasures. Replace picks the method
 * by the key, and Find looks the first argument up in both the display texts and the game data.
 * The quote itself comes from CardText.
 */
using System.Text.RegularExpressions;

namespace Duskmoot.Client;

// The groups that name another card. A card that lacks its definition or its texts gives nothing.
internal sealed partial class CardExpression
{
    private int SummonCount()
    {
        // A missing count is normal and means 1 without a log line; only text that is there but is
        // no whole number is logged, and it then counts as 1 too.
        if (Part(2).Length > 0 && Number(2) is null)
            Log.Info($"StatDisplay{text.Display.displayName}: could not parse number {Part(2)}");
        return Number(2) ?? 1;
    }

    private string SummonText(string summonName, int summonCount, bool uniqueChar)
    {
        // Find takes the name from the group's first argument; summonName serves only the log
        // line.
        if (Find(Data.DisplayData.characters, text.GameData?.characters) is not var (display, _))
        {
            Log.Error($"Character {summonName} not found");
            return "";
        }
        if (uniqueChar)
            return $"<i>{display.displayName}</i>";
        var count = summonCount == 1 ? Util.translateCard("summon-a") ?? "a" : Show(summonCount);
        return IsUpgraded ? $"{count}<i> {display.displayName}</i>" : $"<u>{count}<i></u> {display.displayName}</i>";
    }

    private string SpellName() =>
        Find(Data.DisplayData.spells, text.GameData?.spells) is var (display, _) ? $"<i>{display.displayName}</i>" : "";

    private string ItemName() =>
        Find(Data.DisplayData.items, text.GameData?.items) is var (display, _) ? display.displayName : "";

    private string ItemWithText() => NameWithText(Find(Data.DisplayData.items, text.GameData?.items));

    private string TreasureWithText() =>
        RemoveUnderline(NameWithText(Find(Data.DisplayData.treasures, text.GameData?.treasures)));

    // Only a card that quotes itself gives an empty quote: every other leads with the hidden digits.
    private string NameWithText((StatDisplay, StatBase)? card) =>
        card is var (display, stats) && text.Quote(display, stats, isReference: true) is var quoted
            ? display.displayName + (quoted.Length == 0 ? "" : $" ({quoted})")
            : "";

    private (StatDisplay, StatBase)? Find<T>(DisplayMap displays, SlotMap<string, T>? definitions)
        where T : StatBase =>
        displays.TryGetValue(Part(1), out var display)
        && definitions is not null
        && definitions.TryGetValue(Part(1), out var definition)
            ? (display, definition)
            : null;

    /// <summary>Drops the underlines around plain text; those around other tags stay.</summary>
    private static string RemoveUnderline(string desc)
    {
        // A pass removes only the innermost underlines, so a number underlined twice takes two.
        // Each replacement shortens the text, so the loop ends.
        while (PlainUnderline.IsMatch(desc))
            desc = PlainUnderline.Replace(desc, "$1");
        return desc;
    }

    /// <summary>
    /// The content may not hold a closing angle bracket, so an underline around a complete tag does
    /// not match.
    /// </summary>
    [GeneratedRegex("<u>([^>]+)</u>")]
    private static partial Regex PlainUnderline { get; }
}
