namespace Duskmoot.Rules;

/// <summary>The rules of the shop: its refill, prices and hooks, and the treasure picks.</summary>
public static partial class ShopFunctions
{
    /// <summary>
    /// Refills the shop. A <paramref name="manual"/> refill replaces every card; the one that opens a round keeps
    /// the locked ones.
    /// </summary>
    public static void roll(BoardDto board, bool manual) => new Refill(inst.data, board, manual).Run();
}
