namespace Duskmoot.Protocol;

/// <summary>A rule that applies after a round, once or at intervals.</summary>
public abstract class TournamentRoundRule
{
    public int round;

    /// <summary>The rounds between repeats; 0 for none.</summary>
    public int roundRepeat;

    protected string DescribeWhen() =>
        roundRepeat switch
        {
            <= 0 => $"After round {round}",
            1 => $"After round {round} every round",
            _ => $"After round {round} every {roundRepeat} rounds",
        };
}

/// <summary>A break between rounds.</summary>
public sealed class TournamentBreakDto : TournamentRoundRule
{
    public int id;
    public int tid;
    public int breakSeconds;

    /// <summary>"ignore" skips the break when it overlaps another.</summary>
    public string? overlayType;

    public string Describe() =>
        $"{DescribeWhen()} {breakSeconds}s break"
        + (overlayType == "ignore" ? " if not overlapping with another break." : "");
}

/// <summary>A cut of the field. An amount of 0 does not apply.</summary>
public sealed class TournamentDropoutDto : TournamentRoundRule
{
    public bool resetAdvancingPoints;
    public int dropoutPercentage;
    public int dropoutCount;
    public int dropoutTo;

    /// <summary>The cut is made only while at least this many players are left.</summary>
    public int dropoutConditionMin;

    public string Describe() =>
        DescribeWhen()
        + (dropoutConditionMin > 0 ? $" if at least {dropoutConditionMin} players are left" : "")
        + (dropoutPercentage > 0 ? $" drop {dropoutPercentage}% players" : "")
        + (dropoutCount > 0 ? $" drop {dropoutCount} players" : "")
        + (dropoutTo > 0 ? $" drop to {dropoutTo} players" : "")
        + (resetAdvancingPoints ? " and reset advancing players' points" : "")
        + ".";
}
