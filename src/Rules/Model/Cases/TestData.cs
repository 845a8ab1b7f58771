namespace Duskmoot.Rules;

/// <summary>The catalogue that the developer test runner plays; a developer adds cases here.</summary>
public static class TestData
{
    // The finish types whose first share of a lost brawl's damage is the survivors', or the winner's level.
    private const int FinishSurvivorsFirst = 1;
    private const int FinishLevelFirst = 2;

    /// <summary>A new list of the cases.</summary>
    public static List<TestDto> AddTestData(GameDataDto data) => [];

    /// <summary>What a case may expect of the loser's health, by the lobby's finish type.</summary>
    public static int HpEndLoss(GameDataDto data, int opponentLevel, int unitsBeforeHeroAttack) =>
        data.lobbyData.fight_finish_type switch
        {
            FinishSurvivorsFirst => unitsBeforeHeroAttack,
            FinishLevelFirst => -opponentLevel,
            _ => 0,
        };
}
