namespace Duskmoot.Rules;

/// <summary>The catalogue that the developer test runner plays.</summary>
public static class TestData
{
    /// <summary>A new list of the cases. A developer adds theirs here.</summary>
    public static List<TestDto> AddTestData(GameDataDto data) => [LoneFighter(data)];

    // The hero without a power.
    private const string PlainHero = "mask";

    // The strongest plain character of the first level against nobody: the other hero must be hurt.
    private static TestDto LoneFighter(GameDataDto data)
    {
        var card = data
            .characters.Values.Where(card => card is { weight: > 0, attack: > 0 })
            .OrderBy(card => card.level)
            .ThenByDescending(card => card.attack)
            .FirstOrDefault();
        string hero = data.heroes.ContainsKey(PlainHero) ? PlainHero : data.heroes.Keys.FirstOrDefault() ?? "";
        var test = new TestDto(nameof(TestData), 0)
        {
            name = "a lone character hurts an empty board",
            fightseed = 1,
            board1 = new()
            {
                hero = hero,
                hp = 30,
                level = 1,
            },
            board2 = new()
            {
                hero = hero,
                hp = 30,
                level = 1,
            },
        };
        if (card is not null)
            test.board1.characters[1] = new CharData(card) { positionCurrent = 1 };
        return test;
    }
}
