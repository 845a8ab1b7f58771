/*
 * Moves a standing character or an attached familiar to another place on the board. MoveCharacter
 * validates the request, then hands it to MoveStanding or MoveAttached, depending on whether a
 * familiar index was given. Each changes the board and returns the record to add, holding the
 * places and indexes as they were before the move. Stats are refreshed last, once everyone has
 * settled.
 */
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
    ) => PerformIfPermitted(() => MoveCharacter(position, target, familiarIndex, swapFamiliarIndex));

    private ActionResult MoveCharacter(int source, int target, int familiarIndex, int swapIndex)
    {
        if (source == target || !Placement.IsPlace(data, target) || CharacterAt(source, familiarIndex) is not { } mover)
            return ActionResult.Refuse();
        if (familiarIndex == -1 && TutorialGates.MoveCharacter(data, board, source, target) is { } offScript)
            return ActionResult.Refuse(offScript);
        var record =
            familiarIndex == -1
                ? MoveStanding(mover, source, target)
                : MoveAttached(mover, source, target, familiarIndex, swapIndex);
        // A null record is a refusal, which relies on MoveAttached returning null only before it
        // has changed the board.
        if (record is null)
            return ActionResult.Refuse();

        var done = ActionAdd(record);
        CharactersBoardSetStats();
        return done;
    }

    /// <summary>
    /// An empty target is simply taken. A familiar joins an occupant that has room for it; in the
    /// other cases the two trade places, so a mover from 2 onto an occupant at 5 leaves the
    /// occupant at 2.
    /// </summary>
    private ActionMove MoveStanding(CharData mover, int source, int target)
    {
        if (board.characters.Get(target) is not { } occupant)
        {
            board.characters.Remove(source);
            Placement.Stand(board, mover, target);
        }
        else if (mover.IsFamiliar() && HasRoomForFamiliar(data, occupant))
        {
            RulesLog.Info("Move: Familiar on char");
            board.characters.Remove(source);
            Placement.Attach(mover, occupant);
        }
        else
        {
            RulesLog.Info("Move: Normal swap");
            Placement.Stand(board, mover, target);
            Placement.Stand(board, occupant, source);
        }
        return new(source, target);
    }

    /// <summary>Moves a familiar away from its owner; null when the target will not take it.</summary>
    private ActionMove? MoveAttached(CharData familiar, int source, int target, int familiarIndex, int swapIndex)
    {
        var owner = board.characters[source];
        // The swap index counts only when the occupant is not itself a familiar; the first two
        // branches ignore it and leave it out of the record.
        if (board.characters.Get(target) is not { } occupant)
        {
            owner.familiars.Remove(familiarIndex);
            Placement.Stand(board, familiar, target);
        }
        else if (occupant.IsFamiliar())
        {
            RulesLog.Info("Move: swap familiar from char to space");
            Placement.Stand(board, familiar, target);
            // Passing familiarIndex gives the former occupant the slot that the mover held, which
            // is why this branch has no Remove of its own.
            Placement.Attach(occupant, owner, familiarIndex);
        }
        else if (swapIndex != -1)
        {
            RulesLog.Info("Move: familiar from char to char swapping fam");
            // Each side gives one familiar and gets one, so room is not tested. Both are detached
            // before either is attached, and a missing swap familiar refuses the move with nothing
            // changed.
            if (!occupant.familiars.Remove(swapIndex, out var traded))
                return null;
            owner.familiars.Remove(familiarIndex);
            Placement.Attach(traded, owner);
            Placement.Attach(familiar, occupant);
            return new(source, target, familiarIndex, swapIndex);
        }
        else
        {
            RulesLog.Info("Move: familiar from char to char");
            if (!HasRoomForFamiliar(data, occupant))
                return null;
            owner.familiars.Remove(familiarIndex);
            Placement.Attach(familiar, occupant);
        }
        return new(source, target, familiarIndex);
    }
}
