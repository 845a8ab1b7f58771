/*
 * Checks the numbers that CounterTable works out for a card's quest and progress counters. Each
 * test fills a character record and its stats, builds a table through the helper at the end and
 * compares the result, so no card or match is needed.
 */
namespace Duskmoot.Game.Tests;

public sealed class CounterTableTests
{
    private readonly BoardDto board = new();

    /// <summary>
    /// The steps left are target less done: 1234 - 235 gives 999, while 5 - 9 stops at 0.
    /// Cinderella gets an empty text, frog null.
    /// </summary>
    [Theory]
    [InlineData("lancelot", 1234, 0, "1.2k")]
    [InlineData("lancelot", 1234, 235, "999")]
    [InlineData("lancelot", 5, 9, "0")]
    [InlineData("cinderella", 5, 0, "")]
    [InlineData("frog", 5, 0, null)]
    public void AQuestShowsTheStepsThatAreLeft(string name, int target, int done, string? shown) =>
        Assert.Equal(shown, Table(new() { name = name, quest = done }, new() { stat1 = target }).QuestText());

    /// <summary>
    /// With 7 counted and a stat of 3, one is left over, filling a third. A stat of 0 must give a
    /// fill of 0.
    /// </summary>
    [Theory]
    [InlineData("golden goose", "goose", 7, 3, 5, 1 / 3f)]
    [InlineData("golden goose", "goose", 7, 0, 1, 0)]
    [InlineData("potato", "potato", 3, 3, 3, 0.5f)]
    [InlineData("stork", "stork", 2, 0, 2, 0)]
    [InlineData("apollo", "apollo", 5, 2, 12, 0.5f)]
    [InlineData("apollo", "apollo", 5, 1, 12, 0)]
    public void AGoldenCardCountsByItsOwnRuleAndNeverDividesByZero(
        string name,
        string key,
        int count,
        int stat,
        int number,
        float fill
    )
    {
        var character = new CharData { name = name, upgraded = true };
        character.persist[key] = count;

        // Characters read different stats, so the three used here get the same value.
        var table = Table(
            character,
            new()
            {
                stat1 = stat,
                stat3 = stat,
                stat4 = stat,
            }
        );

        Assert.Equal((number, fill), table.Progress());
    }

    [Fact]
    public void SomeCountersShowOnlyInABrawl()
    {
        var (phoenix, stats) = (new CharData { name = "phoenix" }, new CharacterBase());

        // Null means no progress at all, unlike the tree, which has a value but hides it.
        Assert.Null(Table(phoenix, stats).Progress());
        Assert.NotNull(Table(phoenix, stats, inBrawl: true).Progress());

        // Out of a brawl, the tree's ring still counts the blows it has left.
        var tree = new CharData { name = "rotten appletree" };
        tree.custom["lorelei"] = 1;
        var tables = new[] { Table(tree, new() { stat2 = 4 }), Table(tree, new() { stat2 = 4 }, inBrawl: true) };
        Assert.Equal([false, true], tables.Select(table => table.ShowsProgress));
        Assert.All(tables, table => Assert.Equal((3, 0.75f), table.Progress()));
    }

    private CounterTable Table(CharData character, CharacterBase stats, bool inBrawl = false) =>
        new(new GameDataDto(), stats, character, board, board, inBrawl);
}
