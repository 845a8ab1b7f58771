/*
 * Checks the comparisons that order achievements by progress, by rarity and for the finish screen,
 * along with the progress they depend on. The first test sorts five records with LINQ and reads
 * the order off their joined names. The second hands AchievementDto.Sort a list on which a
 * tolerant comparison contradicts itself, and the third covers a goal of zero.
 */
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

        // The claimed a ends up last in all three orders. Here e leads with 1, then 0.5 and 0.5005
        // count as equal, so the name puts b before c, and d follows with 0.2.
        Assert.Equal("ebcda", Sorted(AchievementDto.SortByProgress));
        Assert.Equal("edbca", Sorted(AchievementDto.SortByRarity));
        // The record d, which gained 20 of 100, comes before b and c, while c's gain of 4 does not
        // carry it past b.
        Assert.Equal("edbca", Sorted(AchievementDto.SortForFinishScreen));

        string Sorted(Comparison<AchievementDto> order) =>
            string.Concat(all.Order(Comparer<AchievementDto>.Create(order)).Select(achievement => achievement.name));
    }

    [Fact]
    public void Sorting_by_the_tolerant_orders_never_throws_and_keeps_every_record()
    {
        // Progresses 0.0004 apart chain into a circle of "equal" neighbours whose ends are not equal.
        var chain = Enumerable
            .Range(0, 200)
            .Select(i => new AchievementDto
            {
                name = $"{(i * 37) % 200:D3}",
                countGoal = 10000,
                progress = i * 0.0004f,
            })
            .ToList();
        foreach (
            var order in new Comparison<AchievementDto>[]
            {
                AchievementDto.SortByProgress,
                AchievementDto.SortForFinishScreen,
            }
        )
        {
            // Sort rearranges the list it is given, so each order starts from a fresh copy.
            var list = chain.ToList();
            AchievementDto.Sort(list, order);
            // A circular comparison has no single right order, so the names are sorted again here
            // and just their completeness is checked. They are unique because 37 and 200 share no
            // divisor.
            Assert.Equal(chain.Select(a => a.name).Order(), list.Select(a => a.name).Order());
        }
    }

    [Fact]
    public void A_goal_of_zero_gives_no_progress_nor_gain()
    {
        // The goal is left at 0, so a plain division of 3 by it would give infinity instead of 0;
        // the raw count of 3 must survive in progressNumber.
        var zero = new AchievementDto
        {
            name = "zero",
            userDto = new() { count = 3 },
            progressAdd = 2,
        };
        zero.ProgressCalculate();
        var other = new AchievementDto
        {
            name = "other",
            countGoal = 4,
            progressAdd = 2,
        };

        Assert.Equal((0f, 3), (zero.progress, zero.progressNumber));
        // The other record gains 2 of 4, whereas the same 2 against a goal of zero counts as no
        // gain.
        Assert.True(AchievementDto.SortForFinishScreen(other, zero) < 0);
    }
}
