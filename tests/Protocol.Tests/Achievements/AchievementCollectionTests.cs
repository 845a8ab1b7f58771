/*
 * Checks how Link joins the achievement list to the player's own records and works out progress
 * and canClaim. The test links once, then attaches a claimed record by hand and calls SetCanClaim
 * again to refresh the flag.
 */
namespace Duskmoot.Protocol.Tests;

public class AchievementCollectionTests
{
    [Fact]
    public void Progress_comes_from_the_target_counter_or_else_the_own_record()
    {
        var collection = new AchievementCollectionDto
        {
            list =
            [
                new()
                {
                    name = "slayer",
                    targetName = "slays",
                    countGoal = 10,
                },
                new()
                {
                    name = "orphan",
                    targetName = "unknown",
                    countGoal = 4,
                },
                new() { name = "untouched", countGoal = 1 },
            ],
            selfList =
            [
                new()
                {
                    name = "slays",
                    count = 15,
                    claimed = 1,
                },
                new() { name = "orphan", count = 1 },
            ],
        };

        collection.Link();

        // Slayer takes 15 of 10 from its target's counter, 1.5 without a cap; orphan finds no
        // record called unknown and uses its own 1 of 4; untouched has no record at all.
        Assert.Equal([1.5f, 0.25f, 0], collection.list.Select(achievement => achievement.progress));
        Assert.Equal(["slays"], collection.AchievementRefs.Keys);
        // The claimed mark on slays belongs to that record, so slayer itself is still open.
        Assert.True(collection.canClaim);

        collection.AchievementDictionary["slayer"].userDto = new() { claimed = 1 };
        collection.SetCanClaim();
        Assert.False(collection.canClaim);
    }
}
