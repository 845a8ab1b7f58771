namespace Duskmoot.Rules;

// The slots of the treasure row.
public sealed partial class GameManager
{
    /// <summary>Exchanges two owned treasures.</summary>
    public ActionResult ActionTreasureSwap(int index, int index2) => throw new NotImplementedException();

    /// <summary>How many treasure slots the row shows.</summary>
    public int TreasureSpaces() => throw new NotImplementedException();
}
