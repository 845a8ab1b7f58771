namespace Duskmoot.Rules;

// Actions that arrive as records.
public sealed partial class GameManager
{
    /// <summary>
    /// Checks and performs a recorded action. The record may come from anyone; its seed is never loaded.
    /// </summary>
    public ActionResult Apply(ActionDto action) => throw new NotImplementedException();

    /// <summary>Whether the player may act at all: no fight, no pending choice, and the match not over.</summary>
    public bool ActionsPermitted() => throw new NotImplementedException();
}
