namespace Duskmoot.Rules;

// The other catalogues of cases, by subject. The runner plays only TestData, and a developer moves cases there to run
// them.

public static class TestDataBoards
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataBoards2
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataHeroes
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataItems
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataSpells
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataTreasures
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestData2
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataBaseChars
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}

public static class TestDataCharsNew
{
    public static List<TestDto> AddTestData(GameDataDto data) => [];
}
