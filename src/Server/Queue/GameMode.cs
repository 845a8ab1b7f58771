namespace Duskmoot.Server;

/// <summary>A kind of match that the server sets up itself.</summary>
/// <param name="Type">The lobby's type, which also decides whether it is realtime.</param>
/// <param name="Rating">The rating at stake; none in a practice with ordinary bots.</param>
internal sealed record GameMode(string Type, RuleSet Rules, int Seats, Rating? Rating = null)
{
    /// <summary>The realtime modes. A queue is named for its mode's type.</summary>
    public static IReadOnlyList<GameMode> Queues { get; } =
    [
        new("normal", RuleSet.Normal, 8, Server.Rating.mmr),
        new("1v1", RuleSet.Duel, 2, Server.Rating.mmr1v1),
        new("random", RuleSet.Chaos, 8, Server.Rating.mmrChaos),
    ];

    private static IReadOnlyList<GameMode> Practices { get; } =
    [
        new("async-normal", RuleSet.Normal, 8, Server.Rating.mmrAsync),
        new("async-1v1", RuleSet.Duel, 2, Server.Rating.mmrAsync),
        new("async-all", RuleSet.Chaos, 8, Server.Rating.mmrChaosAsync),
        new("async-tutorial", RuleSet.Normal, 8),
        new("practice-normal", RuleSet.Normal, 8),
        new("practice-1v1", RuleSet.Duel, 2),
        new("practice-all", RuleSet.Chaos, 8),
        new("practice-tutorial", RuleSet.Normal, 8),
    ];

    public bool IsChaos => Rules == RuleSet.Chaos;

    /// <summary>Null for a lobby that someone else has set up.</summary>
    public static GameMode? Of(LobbyDto lobby) =>
        Queues.Concat(Practices).FirstOrDefault(mode => mode.Type == lobby.type);

    /// <summary>Null for an unknown practice type.</summary>
    public static GameMode? Practice(string practiceType, bool realBots) =>
        Practices.FirstOrDefault(mode => mode.Type == (realBots ? "async-" : "practice-") + practiceType);
}
