namespace Duskmoot.Rules;

// Moving characters and familiars.
public sealed partial class GameManager
{
    /// <summary>
    /// Moves the character at a place, or one of its familiars, optionally trading it for a familiar of the target.
    /// </summary>
    public ActionResult ActionMoveCharacter(
        int position,
        int target,
        int familiarIndex = -1,
        int swapFamiliarIndex = -1
    ) => throw new NotImplementedException();
}
