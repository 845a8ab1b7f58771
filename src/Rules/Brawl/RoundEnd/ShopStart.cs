namespace Duskmoot.Rules;

// From the end of a fight to the next shop.
public static partial class BrawlFunctions
{
    /// <summary>Turns the own board, as the fight left it, into the one that opens the next recruit phase.</summary>
    public static void onBrawlFinishShopStart(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        int winner,
        int hpBefore
    ) => throw new NotImplementedException();
}
