/*
 * Lets a player put the first pending set of treasures aside and get a fresh one of like levels
 * some rounds later. PutSetAside moves the set from board.treasureChoices to
 * board.other.treasuresRolled, where checkRerolledTreasures counts it down; once due, RedrawSet
 * draws its successor, which joins the end of the pending sets. Portals shorten the wait and can
 * end it within the same action.
 */
namespace Duskmoot.Rules;

// Putting a set of treasures aside, and its return.
public static partial class ShopFunctions
{
    /// <summary>Player action: puts the first pending set aside for some rounds.</summary>
    public static ActionResult ActionTreasureRoll(GameDataDto data, BoardDto board) =>
        PerformOnPendingSet(board, set => PutSetAside(data, board, set));

    /// <summary>Counts down the sets put aside and brings the due ones back, drawn afresh.</summary>
    public static void checkRerolledTreasures(GameDataDto data, BoardDto board, int decreaseTimerBy)
    {
        var waiting = board.other.treasuresRolled;
        // Runs backwards because due sets are removed on the way; of several due at once, the one
        // put aside last is queued first.
        for (int index = waiting.Count - 1; index >= 0; index--)
        {
            var rolled = waiting[index];
            rolled.rounds -= decreaseTimerBy;
            if (rolled.rounds > 0)
                continue;

            waiting.RemoveAt(index);
            if (RedrawSet(data, board, rolled) is { Count: > 0 } set)
                board.treasureChoices.Add(set);
        }
    }

    private static ActionResult PutSetAside(GameDataDto data, BoardDto board, List<TreasureData> set)
    {
        if (data.lobbyData.treasure_roll != 1)
            return ActionResult.Refuse();

        board.treasureChoices.RemoveAt(0);
        var rolled = new TreasureRollData(data.lobbyData.treasure_roll_rounds, set) { effects = SetEffects(board) };
        board.other.treasuresRolled.Add(rolled);
        board.heroSpecific["goldLose"] += data.lobbyData.treasure_roll_gold;
        board.heroSpecific["tReroll"]++;
        HastenByPortals(data, board, rolled);

        var done = inst.ActionAdd(new ActionTreasureRoll());
        ShowNextSet(board);
        inst.HeroVisual();
        return done;
    }

    // These have shaped the set's levels already, and must not do so again when it returns.
    private static List<string> SetEffects(BoardDto board)
    {
        // Only what the board has now is recorded, so a spyglass gained during the wait still
        // improves the returning set. So do treasure map, magic runes and pirate safe, which are
        // not listed.
        string[] heroes = ["hoard dragon", "morgan"];
        string[] treasures = ["spyglass", "ship in bottle"];
        return [.. heroes.Where(board.HasHero), .. treasures.Where(board.HasTreasure)];
    }

    private static void HastenByPortals(GameDataDto data, BoardDto board, TreasureRollData rolled)
    {
        if (rolled.rounds < 1 || Util.getOwnedTreasure(data, board, "portal") is not { } portal)
            return;

        // Highest slot first, so that a removal leaves the remaining indexes valid. With 3 rounds
        // to wait and portals worth 2 each, the first leaves 1, the second 0, and a third stays
        // unspent.
        foreach (int index in Enumerable.Reverse(Util.getIndexByName(board.treasures, "portal")))
        {
            UseUpTreasure(board, index);
            rolled.rounds = Math.Max(0, rolled.rounds - portal.Mult * portal.Card.stat1);
            if (rolled.rounds == 0)
            {
                // Zero brings back what is due without costing the other waiting sets a round.
                checkRerolledTreasures(data, board, decreaseTimerBy: 0);
                return;
            }
        }
    }

    private static List<TreasureData> RedrawSet(GameDataDto data, BoardDto board, TreasureRollData rolled)
    {
        // A curse is neither counted nor redrawn but returns at the head of the set, so putting
        // the set aside does not shed it. The other old treasures are barred from the new draw.
        var replaced = rolled.choices.FindAll(treasure => !IsCurse(treasure));
        var levels = TreasureDraw.CountLevels(data, replaced);
        var drawn = HeroFunctions.heroTreasureLevels(
            data,
            board,
            levels,
            allowEight: levels.ContainsKey(GameDataDto.TopLevel),
            notAllowed: replaced.ConvertAll(treasure => treasure.name),
            rolled.effects
        );
        return [.. rolled.choices.Where(IsCurse), .. drawn];
    }
}
