using System.Globalization;

namespace Duskmoot.Client;

/// <summary>Which number each character shows on its card, and where that comes from.</summary>
/// <param name="bound">The board that the card was given, if any.</param>
/// <param name="board">That board, or else the player's.</param>
public sealed class CounterTable(
    GameDataDto data,
    CharacterBase def,
    CharData c,
    BoardDto? bound,
    BoardDto board,
    bool inBrawl
)
{
    private const int DwarvesPerLordyStep = 7;
    private const int LongestWalk = 6;

    /// <summary>Whether this is a potato that has been kept too long.</summary>
    public bool IsColdPotato => c.name == "potato" && c.persist["potato"] > def.stat1 * Up;

    private int Up => c.UpValue();

    private int QuestsDone => c.persist["quest"];

    /// <summary>A part of a whole, and nothing of an empty one.</summary>
    public static float Share(int part, int whole) => whole == 0 ? 0 : (float)part / whole;

    /// <summary>What the quest scroll reads; null for a card without one.</summary>
    public string? QuestText()
    {
        if (!c.HasTag("quest") || c.questComplete)
            return c.name == "lordy" ? $"{(bound?.heroSpecific["dwarvesBought"] ?? 0) / DwarvesPerLordyStep}" : null;

        var left = Math.Max(0, QuestTarget() - c.quest);
        return c.name switch
        {
            "percival" or "cinderella" or "prince charming" => "",
            "polywoggle" when c.upgraded => null,
            _ when left < 1000 || c.name == "tinkerbell" => $"{left}",
            _ => string.Format(CultureInfo.InvariantCulture, "{0:F1}k", left / 1000f),
        };
    }

    /// <summary>
    /// Whether the ring of <see cref="Progress" /> shows. A hidden one still takes its number, so that it bounces only
    /// for a change that came about out of sight, not for having been out of sight.
    /// </summary>
    public bool ShowsProgress =>
        c.name switch
        {
            "rotten appletree" => inBrawl,
            "box" => def.stat3 + def.stat4 > 0,
            _ => true,
        };

    /// <summary>The number in the ring and how full that is; null for a card without one.</summary>
    public (int Number, float Fill)? Progress() =>
        c.name switch
        {
            "rotten appletree" => Toward(def.stat2 - c.custom["lorelei"], def.stat2),
            "feasting dragon" when c.persist.ContainsKey("tomorrow") => Toward(c.persist["tomorrow"], 1),
            "humpty dumpty" => Toward(c.persist["eggDeath"], def.stat1 * Up),
            "golden goose" => Laps(c.persist["goose"], def.stat3, laps => laps * Up + 1),
            "funny cat" or "catnip" or "supply cabinet" or "cat lord" => (
                bound?.heroSpecific["catsSummonedLast"] ?? 0,
                1
            ),
            "archdemon" when inBrawl => Toward(c.custom["archdemon"], def.stat1 * Up),
            "high demon" => Laps(c.persist["drac"], def.stat5, laps => laps),
            "archangel" when inBrawl => Toward(c.persist["archangel"], def.stat3),
            "frankenstein" when inBrawl => Frankenstein(bound?.evilDeadCurrent.Count ?? 0),
            "phoenix" when inBrawl => Toward(c.persist["phoenix"], 1),
            "tyrannical nero" or "howling husky" => Toward(Math.Abs(c.PosCurrent() - c.persist["p1"]), LongestWalk),
            "sunlord" => Cycle(
                Up * (def.stat1 + Quotient(board.heroSpecific["stealth"], def.stat3) * def.stat2),
                def.stat3
            ),
            "potato" => Toward(c.persist["potato"], def.stat1 * Up),
            "todays trader" => Toward(
                bound?.custom["animal"] ?? 0,
                data.lobbyData.chars_front + data.lobbyData.chars_back
            ),
            "stork" => Toward(c.persist["stork"], def.stat3),
            "merlin" when def.stat4 > 0 && def.stat5 > 0 => Laps(c.persist["spells"], def.stat4, laps => laps),
            "apollo" => Laps(c.persist["apollo"], Math.Max(1, def.stat4), laps => Up * (def.stat1 + def.stat3 * laps)),
            "selene" when def.stat1 > 0 && def.stat2 > 0 => Toward(board.heroSpecific["b-items"], 1),
            "rapunzels prince" or "galahad" when def.stat3 + def.stat4 > 0 => Toward(board.heroSpecific["quests"], 1),
            "gwen" when def.stat1 + def.stat2 > 0 => Toward(board.heroSpecific["quests"], 1),
            "box" => Toward(BoxLevel(), 1),
            "darkwood creeper" when inBrawl => Toward(c.custom["bark"], def.stat5 * Up),
            "admiri" => Cycle(board.custom["items"], def.stat3),
            _ => null,
        };

    private static int Quotient(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    private static float LapShare(int count, int length) => length == 0 ? 0 : Share(count % length, length);

    private static (int, float) Toward(int number, int goal) => (number, Share(number, goal));

    private static (int, float) Cycle(int number, int length) => (number, LapShare(number, length));

    /// <summary>The ring fills lap by lap, and the number follows from the laps that are complete.</summary>
    private static (int, float) Laps(int count, int length, Func<int, int> number) =>
        (number(Quotient(count, length)), LapShare(count, length));

    private (int, float) Frankenstein(int dead) =>
        (def.stat1 + Quotient(dead * def.stat2, def.stat3), LapShare(dead, def.stat3));

    private int BoxLevel() =>
        Math.Min(
            def.stat3 + def.stat4 * Math.Max(0, board.custom["furniture"] - board.custom["box-onboard"]),
            board.levelBefore
        );

    private int QuestTarget() =>
        c.name switch
        {
            "tinkerbell" => def.stat2 + QuestsDone * def.stat3,
            "odette" => def.stat2,
            "princess wight" => QuestsDone * def.stat4 + 7,
            "klek" => def.stat3 + QuestsDone * def.stat4,
            "lancelot" => def.stat1 + QuestsDone * def.stat2,
            "beauty" or "beast" or "beast prince" or "rapunzel" or "polywoggle" => def.stat3,
            _ => def.stat1,
        };
}
