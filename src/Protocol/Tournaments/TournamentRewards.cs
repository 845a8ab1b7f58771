using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>A tournament's rewards and the player's placings in its lobbies.</summary>
public sealed class TournamentRewardsRequestDto
{
    public List<int> placements = [];
    public List<TournamentRewardDto> rewards = [];
}

/// <summary>A reward and its conditions. A condition of 0 does not apply.</summary>
public sealed class TournamentRewardDto : RedeemDto
{
    /// <summary>1 once claimed.</summary>
    public int redeemed;

    /// <summary>The worst lobby placing that counts towards <see cref="placementCount" />.</summary>
    public int placementMin;
    public int placementCount;

    /// <summary>The worst final placing that qualifies.</summary>
    public int finalMin;

    /// <summary>The top share of the field that qualifies.</summary>
    public int finalMinPercentage;

    [JsonIgnore]
    public bool canRedeem;

    /// <summary>Works out <see cref="canRedeem" /> for the player to whom the two answers were given.</summary>
    public void SetRedeem(TournamentDto tournament, TournamentRewardsRequestDto answer, int userId) =>
        canRedeem =
            redeemed != 1
            && HasLobbyPlacings(answer.placements)
            && tournament.finished == 1
            && HasFinalPlacing(tournament.standings?.standings, userId);

    private bool HasLobbyPlacings(List<int> placements) =>
        placementMin <= 0 || placements.Count(placing => placing <= placementMin) >= Math.Max(placementCount, 1);

    private bool HasFinalPlacing(List<TournamentStandingPlayerDto>? standings, int userId)
    {
        var fieldSize = standings?.Count ?? int.MaxValue;
        var placing = FinalPlacing(standings ?? [], userId);
        return (finalMin <= 0 || placing <= finalMin)
            && (finalMinPercentage <= 0 || placing * 100.0 / fieldSize <= finalMinPercentage);
    }

    private static int FinalPlacing(List<TournamentStandingPlayerDto> standings, int userId)
    {
        var index = standings.FindIndex(player => player.id == userId);
        return index < 0 ? int.MaxValue : standings[index].placement ?? index + 1;
    }
}
