/*
 * Checks the tournament rules that are read from JSON: the sentence each one gives through
 * Describe, and whether a reward can be redeemed. SetRedeem weighs the standings, the placings in
 * the rewards answer and the player's id, and leaves its verdict in canRedeem.
 */
using Duskmoot.Rules;

namespace Duskmoot.Protocol.Tests;

public class TournamentTests
{
    [Fact]
    public void Rules_read_as_one_line_each()
    {
        // A roundRepeat of 2 reads as "every 2 rounds", 1 as "every round", and a rule without one
        // names just its first round.
        Assert.Equal(
            "After round 3 every 2 rounds 60s break if not overlapping with another break.",
            Json.Read<TournamentBreakDto>("{round:3,roundRepeat:2,breakSeconds:60,overlayType:'ignore'}").Describe()
        );
        Assert.Equal(
            "After round 5 drop to 16 players.",
            Json.Read<TournamentDropoutDto>("{round:5,dropoutTo:16}").Describe()
        );
        Assert.Equal(
            "After round 1 every round if at least 9 players are left drop 10% players and reset advancing players' points.",
            Json.Read<TournamentDropoutDto>(
                    "{round:1,roundRepeat:1,dropoutConditionMin:9,dropoutPercentage:10,resetAdvancingPoints:true}"
                )
                .Describe()
        );
        // The async part comes first although the JSON names the peak first, so the wording does
        // not depend on the order of the input.
        Assert.Equal(
            "Async mmr >= 3000, Sync mmr peak >= 10",
            Json.Read<TournamentEntryMmrRequirementDto>("{mmrPeak:10,mmrAsync:3000}").Describe()
        );
    }

    // Players 1 to 30 stand in that order, but player 30 holds the final placing 2.
    [Theory]
    [InlineData("{}", 99, true)]
    [InlineData("{redeemed:1}", 1, false)]
    [InlineData("{placementMin:2}", 1, true)]
    [InlineData("{placementMin:1}", 1, false)]
    [InlineData("{placementMin:5,placementCount:3}", 1, false)]
    [InlineData("{finalMinPercentage:10}", 3, true)]
    [InlineData("{finalMinPercentage:10}", 4, false)]
    [InlineData("{finalMinPercentage:100}", 99, false)]
    [InlineData("{finalMin:2}", 30, true)]
    [InlineData("{finalMin:2}", 3, false)]
    public void A_reward_needs_its_placings_and_a_finished_tournament(string conditions, int player, bool redeemable)
    {
        // Ten percent of 30 players is 3, so player 3 passes and player 4 does not. Player 99 is
        // missing from the standings and fails even at 100 percent, but passes when the reward
        // sets no condition.
        var players = Enumerable.Range(1, 30).Select(id => new TournamentStandingPlayerDto { id = id }).ToList();
        players[^1].placement = 2;
        var tournament = new TournamentDto { standings = new() { standings = players } };
        // Of these placings 5 and 2 satisfy a placementMin of 5, which is one short of a
        // placementCount of 3; none satisfies a placementMin of 1.
        var answer = new TournamentRewardsRequestDto { placements = [5, 2, 8] };
        var reward = Json.Read<TournamentRewardDto>(conditions);

        // The first call runs before the tournament is finished and must refuse even a reward
        // whose conditions are met. The second call shows that the verdict is worked out anew.
        reward.SetRedeem(tournament, answer, player);
        Assert.False(reward.canRedeem);

        tournament.finished = 1;
        reward.SetRedeem(tournament, answer, player);
        Assert.Equal(redeemable, reward.canRedeem);
    }
}
