namespace Duskmoot.Rules;

// What all player actions have in common.
public sealed partial class GameManager
{
    /// <summary>The seconds that the screen gets to show what earned a choice of treasures before offering it.</summary>
    internal const float ChoiceDelay = 2;

    /// <summary>Whether the player may act at all: the shop is open, no choice is pending, and the match not over.</summary>
    public bool ActionsPermitted() => ShopIsOpen() && board.heroes.Count == 0;

    /// <summary>The notice with which the tutorial holds back the brawl at its stage; null when it may start.</summary>
    public string? TutorialRefusesBrawl()
    {
        using var scope = Enter();
        return TutorialGates.Ready();
    }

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

    /// <summary>
    /// The round's shop is open, for a match that is not over, and no treasure is to be picked; a hero may be.
    /// </summary>
    private bool ShopIsOpen() =>
        !finished && phase == SeatPhase.Recruit && data.lobby.round > 0 && board.treasureChoices.Count == 0;

    /// <summary>Performs an action that is silently refused unless <see cref="ActionsPermitted"/>.</summary>
    private ActionResult PerformIfPermitted(Func<ActionResult> action) =>
        ActionsPermitted() ? Perform(action) : ActionResult.Refuse();

    /// <summary>The character on a place of the rows or the hand, or one of its familiars; null when there is none.</summary>
    private CharData? CharacterAt(int place, int familiarIndex = -1)
    {
        var standing = Placement.IsPlace(data, place) ? board.characters.Get(place) : null;
        return familiarIndex == -1 ? standing : standing?.familiars.Get(familiarIndex);
    }
}
