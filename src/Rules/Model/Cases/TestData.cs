namespace Duskmoot.Rules;

/// <summary>The catalogue that the developer test runner plays.</summary>
public static class TestData
{
    /// <summary>A new list of the cases. The game ships none; a developer adds theirs here.</summary>
    public static List<TestDto> AddTestData(GameDataDto data) => [];

    /// <summary>What the rule set adds to the hero damage at the end of a lost brawl.</summary>
    public static int HpEndLoss(GameDataDto data, int opponentLevel, int unitsBeforeHeroAttack) =>
        data.lobbyData.fight_finish_type switch
        {
            1 => unitsBeforeHeroAttack,
            2 => -opponentLevel,
            _ => 0,
        };
}
