namespace Duskmoot.Rules;

// The slots of the treasure row.
public sealed partial class GameManager
{
    /// <summary>
    /// Exchanges two owned treasures, also while a hero is to be chosen. Never in a brawl nor in round 0: the round's
    /// end reads their order, and the server takes no swap in between.
    /// </summary>
    public ActionResult ActionTreasureSwap(int index, int index2) =>
        ShopIsOpen() ? Perform(() => SwapTreasures(index, index2)) : ActionResult.Refuse();

    /// <summary>How many treasure slots the row shows.</summary>
    public int TreasureSpaces() => 3 + data.lobbyData.treasure_space_add + board.heroSpecific["daedalusSpace"];

    private ActionResult SwapTreasures(int index, int index2)
    {
        var treasures = board.treasures;
        if (treasures.Count < 2 || Math.Min(index, index2) < 0 || Math.Max(index, index2) >= treasures.Count)
            return ActionResult.Refuse();
        (treasures[index], treasures[index2]) = (treasures[index2], treasures[index]);

        var done = ActionAdd(new ActionTreasureSwapDto(index, index2));
        CharactersBoardSetStats();
        HeroVisual();
        View?.Treasures.TreasureUpdate();
        return done;
    }
}
