namespace Duskmoot.Rules;

// What all player actions have in common.
public sealed partial class GameManager
{
    /// <summary>
    /// Runs a player action in this seat, then tells the player of a refusal or hands the record on. The record
    /// leaves only now, so that an upload never hashes a board in the middle of an action.
    /// </summary>
    internal ActionResult Perform(Func<ActionResult> action)
    {
        using var scope = Enter();
        var result = action();
        if (result.Message is { } message)
            Message(message);
        if (result.Record is { } record)
            Outlets.Actions?.ActionTaken(record, result.SendAtOnce);
        return result;
    }

    /// <summary>Books an action at the point where its record is stamped. The action returns the result at its end.</summary>
    internal ActionResult ActionAdd(ActionDto action, bool sendAtOnce = false)
    {
        board.heroSpecific.Max("achset-rainbow double", board.gold);
        Tutorial?.Action(action);
        return ActionResult.Accept(action, sendAtOnce);
    }
}
