/*
 * Checks which enemy places an attacker may hit. getCharacterPositionToAttack draws one place at
 * random, so the test draws repeatedly and compares the set of places seen;
 * getTargetFrontOrBackElseRandom returns its candidates directly. Places 1 to 4 form the front row
 * and 5 to 7 the back row.
 */
namespace Duskmoot.Rules.Tests;

public class TargetTests
{
    private readonly FightOpening fight = new();

    [Theory]
    [InlineData("", new[] { 3, 1, 5 }, new[] { 2 }, new[] { 1, 3 })]
    [InlineData("", new[] { 5 }, new[] { 2 }, new[] { 2 })]
    [InlineData("", new[] { 6 }, new[] { 5 }, new[] { 6 })]
    [InlineData("flying", new[] { 1, 7 }, new[] { 5 }, new[] { 7 })]
    [InlineData("flying", new[] { 1 }, new[] { 2 }, new[] { 1 })]
    [InlineData("target:low", new[] { 1, 2, 3 }, new int[0], new[] { 1, 2 })]
    [InlineData("target:low", new[] { 3, 4 }, new[] { 1 }, new[] { 3, 4 })]
    [InlineData("", new int[0], new int[0], new[] { -1 })]
    public void An_attacker_prefers_its_row_then_the_visible(string keywords, int[] visible, int[] hidden, int[] hit)
    {
        fight.Own.Fighters(2, 1, 1).Keywords(1, keywords);
        foreach (int place in visible.Concat(hidden))
            fight.Enemy.Fighters(1, hp: place, place).Keywords(place, hidden.Contains(place) ? "stealth" : "");
        fight.SetUp();

        // The seed runs on between the draws, so 40 of them bring up each allowed place. A hidden
        // enemy in the preferred row goes before a visible one in the other row, and an empty
        // board gives -1.
        var drawn = Enumerable
            .Range(0, 40)
            .Select(_ =>
                fight.Run((data, _, enemy) => BrawlFunctions.getCharacterPositionToAttack(data, enemy, fight[1], true))
            );

        Assert.Equal(hit, drawn.Distinct().Order());
    }

    [Fact]
    public void Targets_are_listed_ascending_and_without_a_back_row_the_last_front_place_stands_in()
    {
        fight.Own.Fighters(1, 1, 4, 1, 2);
        fight.Data.lobbyData.chars_back = 0;

        // The fighters were placed as 4, 1, 2, yet come back sorted and without place 2, which is
        // selfPos.
        Assert.Equal(
            [1, 4],
            FightUtilFunctions.getTargetFrontOrBackElseRandom(fight.Data, fight.Board, true, selfPos: 2)
        );
        Assert.Equal([4], FightUtilFunctions.getTargetFrontOrBackElseRandom(fight.Data, fight.Board, false));
    }
}
