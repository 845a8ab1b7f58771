/*
 * Lets a Monkey take 150 steps through the real scenes for each of three fixed seeds, so a failing
 * run can be repeated by its seed.
 */
namespace Duskmoot.Game.Tests;

public class MonkeyTests : HomeTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seeded_monkey_meets_no_fault_and_leaves_a_way_home(int seed)
    {
        var player = Launch(player => player.WithRealScenes()).Register();
        var monkey = new Monkey(Game, player, seed);

        monkey.Play(steps: 150);

        monkey.AssertNotStuck();
    }
}
