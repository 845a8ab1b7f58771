namespace Duskmoot.Server;

/// <summary>A tournament as stored: its plan, where it stands, and when its next round begins.</summary>
internal sealed record Tournament
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Plan { get; init; } = "";
    public long Created { get; init; }

    /// <summary>When the next round begins; null while one is played, and once it has finished.</summary>
    public long? GoAt { get; init; }

    /// <summary>When the first round began.</summary>
    public long? Started { get; init; }

    /// <summary>The round being played or last played; 0 before the first.</summary>
    public int Round { get; init; }
    public bool Finished { get; init; }

    public TournamentPlan Rules => field ??= Json.Read<TournamentPlan>(Plan);

    /// <summary>Whether a newcomer may still enter: not once its last round is under way.</summary>
    public bool TakesEntries => !Finished && (GoAt is not null || Round < Rules.Rules.roundsFixed);
}
