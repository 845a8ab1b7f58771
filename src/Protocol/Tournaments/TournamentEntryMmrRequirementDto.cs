/*
 * Holds the minimum ratings of one entry condition of a tournament and turns them into a line of
 * text for display. Describe only words the numbers: it compares nothing with a player's rating
 * and does not read logicType, so whoever joins several requirements has to express the "and" or
 * "or" between them.
 */
namespace Duskmoot.Protocol;

/// <summary>The ratings needed to enter: current, peak, last season's and its peak. A threshold of 0 is none.</summary>
public sealed class TournamentEntryMmrRequirementDto
{
    public int id;

    /// <summary>"and" when it must be met; otherwise one such requirement is enough.</summary>
    public string? logicType;

    public int mmr;
    public int mmrChaos;
    public int mmrAsync;
    public int mmrChaosAsync;
    public int mmrPeak;
    public int mmrChaosPeak;
    public int mmrAsyncPeak;
    public int mmrChaosAsyncPeak;
    public int mmrLast;
    public int mmrChaosLast;
    public int mmrAsyncLast;
    public int mmrChaosAsyncLast;
    public int mmrLastPeak;
    public int mmrChaosLastPeak;
    public int mmrAsyncLastPeak;
    public int mmrChaosAsyncLastPeak;

    /// <summary>
    /// Thresholds of 0 or below are left out, and a requirement with none set gives an empty
    /// string. With mmr 5000 and mmrPeak 6000 the result is "Sync mmr &gt;= 5000, Sync mmr peak
    /// &gt;= 6000", in the order of the table.
    /// </summary>
    public string Describe()
    {
        (string Label, int Rating)[] thresholds =
        [
            ("Sync mmr >= ", mmr),
            ("Chaos mmr >= ", mmrChaos),
            ("Async mmr >= ", mmrAsync),
            ("Chaos Async mmr >= ", mmrChaosAsync),
            ("Sync mmr peak >= ", mmrPeak),
            ("Chaos mmr peak >= ", mmrChaosPeak),
            ("Async mmr peak >= ", mmrAsyncPeak),
            ("Async Chaos mmr peak >= ", mmrChaosAsyncPeak),
            ("Sync mmrLast >= ", mmrLast),
            ("Chaos mmr Last >= ", mmrChaosLast),
            ("Async mmr Last >= ", mmrAsyncLast),
            ("Async Chaos mmr Last >= ", mmrChaosAsyncLast),
            ("Sync mmr last peak >= ", mmrLastPeak),
            ("Chaos mmr last peak >= ", mmrChaosLastPeak),
            ("Async mmr last peak >= ", mmrAsyncLastPeak),
            ("Async Chaos mmr last peak >= ", mmrChaosAsyncLastPeak),
        ];
        return string.Join(", ", thresholds.Where(t => t.Rating > 0).Select(t => t.Label + t.Rating));
    }
}
