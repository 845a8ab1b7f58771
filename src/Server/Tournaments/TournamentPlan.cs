namespace Duskmoot.Server;

/// <summary>
/// What every tournament that the server holds is like: its rules, its rewards, and how long it waits. Each tournament
/// keeps a copy of the plan that it was opened with.
/// </summary>
internal sealed class TournamentPlan
{
    public string Name { get; init; } = "Cup";

    /// <summary>From the opening to the first round; again whenever nobody has come.</summary>
    public int LeadSeconds { get; init; } = 180;

    /// <summary>Bots that enter with the first person, and stay in the standings.</summary>
    public int HouseBots { get; init; }

    /// <summary>Between two rounds, where no break applies.</summary>
    public int GapSeconds { get; init; } = 30;

    /// <summary>The fields of the rules; the state that it holds is ignored.</summary>
    public TournamentDto Rules { get; init; } = new();

    public List<TournamentRewardDto> Rewards { get; init; } = [];

    public static TournamentPlan Standard => ServerContent.Read<TournamentPlan>("tournament.json");

    public int PointsFor(int placing) => Rules.finishPoints.LastOrDefault(row => row.placement == placing)?.points ?? 0;

    /// <summary>The wait after a round: the longest break that falls after it, else the gap.</summary>
    public int SecondsAfter(int round)
    {
        var breaks = Rules.breaks.Where(rule => Follows(rule, round)).Select(rule => rule.breakSeconds).ToList();
        return breaks.Count > 0 ? breaks.Max() : GapSeconds;
    }

    public RuleSet RuleSet =>
        Rules.lobbyRule switch
        {
            "1v1" => RuleSet.Duel,
            "chaos" => RuleSet.Chaos,
            _ => RuleSet.Normal,
        };

    private static bool Follows(TournamentRoundRule rule, int round) =>
        round == rule.round
        || (rule.roundRepeat > 0 && round > rule.round && (round - rule.round) % rule.roundRepeat == 0);
}
