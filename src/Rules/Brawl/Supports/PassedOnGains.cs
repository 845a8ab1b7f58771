namespace Duskmoot.Rules;

// Gains that a supporter passes on.
public static partial class AuraDeathFunctions
{
    /// <summary>Passes a source's food or sunlight gain on to the characters it supports.</summary>
    public static void milkwomanAdjust(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        int hpAdd,
        int attackAdd,
        bool brawlInit,
        bool food
    ) => throw new NotImplementedException();
}
