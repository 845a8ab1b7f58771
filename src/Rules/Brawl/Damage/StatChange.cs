namespace Duskmoot.Rules;

// Gaining and losing stats.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Changes a character's health and attack. <paramref name="set"/> leaves out its own multipliers.
    /// </summary>
    public static void onAddStats(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpAdd,
        int attackAdd,
        bool brawlInit = false,
        bool animation = false,
        bool set = false,
        bool permanent = false,
        bool food = false,
        bool sunlight = false
    ) => throw new NotImplementedException();
}
