using Duskmoot.Rules;

namespace Duskmoot.Protocol;

/// <summary>One page of the leaderboard.</summary>
public sealed class LeaderboardDto
{
    public int? pageCount;

    /// <summary>The player's own rank.</summary>
    public int? position;
    public List<UserLeaderboardDto> users = [];
}

/// <summary>A player's rating, games and average placing in each of the four kinds of match.</summary>
public sealed class UserLeaderboardDto : UserDisplayDto
{
    public int mmr;
    public int mmrChaos;
    public int mmrAsync;
    public int mmrChaosAsync;
    public int gameCount;
    public int gameCountChaos;
    public int gameCountAsync;
    public int gameCountChaosAsync;
    public float avgPlacement;
    public float avgPlacementChaos;
    public float avgPlacementAsync;
    public float avgPlacementChaosAsync;
}
