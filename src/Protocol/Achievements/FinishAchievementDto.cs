using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>What one match adds to an achievement or to a counter that achievements read.</summary>
/// <param name="highscore">The value is a best value rather than a count.</param>
public sealed record FinishAchievementDto(string name, int progressAdd, bool highscore = false)
{
    /// <summary>
    /// All that a final board has counted. The server stores, and the end-of-game screen shows, the same.
    /// </summary>
    public static List<FinishAchievementDto> AllOf(BoardDto board)
    {
        var counters = board.heroSpecific;
        return
        [
            new("chars", counters["bought"]),
            new("treasures", counters["treasures"]),
            new("spells", board.spells_cast),
            new("items", counters["b-items"]),
            new("rolls", counters["rolls"]),
            new("locks", counters["locks"]),
            new("fight_win", counters["wins"]),
            new("fight_tie", counters["ties"]),
            new("fight_lose", counters["losses"]),
            .. Family(counters, "b-").Where(c => c.name != "items").Select(c => c with { name = "t-" + c.name }),
            .. Family(counters, "ach-"),
            .. Family(counters, "achset-").Select(c => c with { highscore = true }),
        ];
    }

    private static IEnumerable<FinishAchievementDto> Family(Counters counters, string prefix) =>
        counters
            .Where(counter => counter.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(counter => new FinishAchievementDto(counter.Key[prefix.Length..], counter.Value));
}
