namespace Duskmoot.Rules;

// Picking or skipping a treasure.
public static partial class ShopFunctions
{
    /// <summary>
    /// Player action: settles the first pending set. A negative choice skips it; a negative replacement names no
    /// slot.
    /// </summary>
    public static ActionResult ActionTreasure(
        GameDataDto data,
        BoardDto board,
        int choiceIndex,
        int replaceIndex = -1
    ) => throw new NotImplementedException();

    /// <summary>The gold for skipping a set now.</summary>
    public static int GetTreasureSkipGold(GameDataDto data, IReadOnlyList<TreasureData> choices) =>
        throw new NotImplementedException();
}
