namespace Duskmoot.Rules;

// Reactions that the shop and the fight share.
public static partial class ShopFunctions
{
    /// <summary>Reacts to a character's alignment having changed.</summary>
    public static void onAlignmentChange(GameDataDto data, BoardDto board, CharData character, int alignmentBefore) =>
        throw new NotImplementedException();

    /// <summary>Grows every mycroft on the board.</summary>
    public static void mycroftIncrease(GameDataDto data, BoardDto board, int repeat = 1) =>
        throw new NotImplementedException();

    /// <summary>Lights a place: at once during a brawl, otherwise for the coming one.</summary>
    public static void sunlightSetTempShopOrCombat(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        int position,
        int sunlight
    ) => throw new NotImplementedException();
}
