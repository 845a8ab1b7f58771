/*
 * Swaps the special marker in a hero's template for a sentence built from the hero's stats, and
 * for one hero from the board; any other template passes through unchanged. The result is still a
 * CardText, which the caller renders.
 */
namespace Duskmoot.Client;

/// <summary>Prepares a hero's template: two heroes have a text that only code can write.</summary>
internal static class HeroText
{
    public static CardText Of(CardText text) =>
        (text.Template, text.Stats.name) switch
        {
            (CardText.Special, "grandmother") => text with { Template = Grandmother(text) },
            (CardText.Special, "king midas") => text with { Template = KingMidas(text.Stats, text.Board) },
            _ => text,
        };

    private static string Grandmother(CardText text)
    {
        // Quote expands the wolf's template with the wolf's own stats before it is embedded here.
        // Without a display text or a definition for the wolf, the parentheses stay empty.
        var wolfText =
            Data.DisplayData.heroes.TryGetValue("big bad wolf", out var display)
            && text.GameData?.heroes.Get("big bad wolf") is { } wolf
                ? text.Quote(display, wolf, isReference: false)
                : "";
        return $"When you reach level {text.Stats.stat1} transform into Big Bad Wolf ({wolfText})";
    }

    private static string KingMidas(StatBase midas, BoardDto? board)
    {
        var text =
            $"You only need 2 copies to upgrade a character, but you only get each {Ordinal(midas.stat1)} treasure. "
            + $"Increase by {midas.stat2} when you get a treasure.";
        if (board is null || !board.heroSpecific.TryGetValue("midas", out var upgrades))
            return text;
        // With stat1 3, stat2 1 and 2 treasures, needed is 3 + 2 * 1 = 5, so 4 upgrades show as
        // "4/5".
        var needed = midas.stat1 + board.heroSpecific["midasTreasures"] * midas.stat2;
        return text + $" (Current: {upgrades}/{needed}).";
    }

    private static string Ordinal(int number) =>
        number
        + number switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
}
