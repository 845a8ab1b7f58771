namespace Duskmoot.Rules;

// Putting a set of treasures aside, and its return.
public static partial class ShopFunctions
{
    /// <summary>Player action: puts the first pending set aside for some rounds.</summary>
    public static ActionResult ActionTreasureRoll(GameDataDto data, BoardDto board) =>
        throw new NotImplementedException();

    /// <summary>Counts down the sets put aside and brings the due ones back, drawn afresh.</summary>
    public static void checkRerolledTreasures(GameDataDto data, BoardDto board, int decreaseTimerBy) =>
        throw new NotImplementedException();
}
