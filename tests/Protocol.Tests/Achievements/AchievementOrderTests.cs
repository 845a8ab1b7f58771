namespace Duskmoot.Protocol.Tests;

public class AchievementOrderTests
{
    [Fact]
    public void Each_order_puts_its_own_first_and_falls_back_on_the_name()
    {
        List<AchievementDto> all =
        [
            new()
            {
                name = "a",
                display = "Rare",
                countGoal = 100,
                progress = 1,
                userDto = new() { claimed = 1 },
            },
            new()
            {
                name = "c",
                display = "epic",
                countGoal = 100,
                progress = 0.5005f,
                progressAdd = 4,
            },
            new()
            {
                name = "b",
                display = "epic",
                countGoal = 100,
                progress = 0.5f,
            },
            new()
            {
                name = "d",
                display = "rare",
                countGoal = 100,
                progress = 0.2f,
                progressAdd = 20,
            },
            new()
            {
                name = "e",
                display = "common",
                countGoal = 100,
                progress = 1,
            },
        ];

        Assert.Equal("ebcda", Sorted(AchievementDto.SortByProgress));
        Assert.Equal("edbca", Sorted(AchievementDto.SortByRarity));
        Assert.Equal("edbca", Sorted(AchievementDto.SortForFinishScreen));

        string Sorted(Comparison<AchievementDto> order) =>
            string.Concat(all.Order(Comparer<AchievementDto>.Create(order)).Select(achievement => achievement.name));
    }
}
