namespace Duskmoot.Rules;

// The roll button and the shop's lock.
public sealed partial class GameManager
{
    /// <summary>Refills the shop for gold, or for free while free rolls last.</summary>
    public ActionResult ActionRoll() => throw new NotImplementedException();

    /// <summary>Locks or unlocks the whole shop.</summary>
    public ActionResult ActionLock() => throw new NotImplementedException();

    /// <summary>How many free rolls the board has left this round.</summary>
    public int RollsFreeLeft(BoardDto board) => throw new NotImplementedException();
}
