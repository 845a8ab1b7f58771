namespace Duskmoot.Rules;

// Picking or skipping a treasure.
public static partial class ShopFunctions
{
    // The picker has closed by then.
    private const float NextSetDelay = 2;

    /// <summary>
    /// Player action: settles the first pending set. A negative choice skips it; a negative replacement names no
    /// slot.
    /// </summary>
    public static ActionResult ActionTreasure(
        GameDataDto data,
        BoardDto board,
        int choiceIndex,
        int replaceIndex = -1
    ) => PerformOnPendingSet(board, set => SettleSet(data, board, set, choiceIndex, replaceIndex));

    /// <summary>The gold for skipping a set now. A set left over from an earlier round pays nothing.</summary>
    public static int GetTreasureSkipGold(GameDataDto data, IReadOnlyList<TreasureData> choices) =>
        choices is [var first, ..] && first.roundGotten != data.lobby.round
            ? 0
            : GetTreasureSkipGoldAmount(data, choices);

    /// <summary>Whether a set may be skipped: one that holds a curse may not.</summary>
    public static bool CanSkipTreasures(IReadOnlyList<TreasureData> choices) => !choices.Any(IsCurse);

    /// <summary>Whether a pick has to name an owned treasure to give up.</summary>
    public static bool PickNeedsReplacement(GameDataDto data, BoardDto board) =>
        TreasureSlotsFull(data, board) && board.treasures.Count > 0 && !board.HasTreasure("baby mimic");

    private static ActionResult PerformOnPendingSet(BoardDto board, Func<List<TreasureData>, ActionResult> action)
    {
        var seat = board.Owner ?? inst;
        return seat.Perform(() =>
            seat.finished || InBrawl || board.treasureChoices is not [var set, ..] ? ActionResult.Refuse() : action(set)
        );
    }

    private static ActionResult SettleSet(
        GameDataDto data,
        BoardDto board,
        List<TreasureData> set,
        int choiceIndex,
        int replaceIndex
    )
    {
        if (choiceIndex >= set.Count || replaceIndex >= board.treasures.Count)
            return ActionResult.Refuse();
        if (choiceIndex < 0 ? !CanSkipTreasures(set) : !FitsTreasureRow(data, board, replaceIndex))
            return ActionResult.Refuse();

        board.treasureChoices.RemoveAt(0);
        View?.HideDescriptions();
        RallyBySirGalahad(data, board);
        if (choiceIndex < 0)
            SkipSet(data, board, set);
        else
            replaceIndex = new TreasureArrival(data, board, set[choiceIndex]).Run(set, replaceIndex);

        inst.CharactersBoardSetStats();
        View?.Treasures.TreasureUpdate();
        var done = inst.ActionAdd(new ActionTreasureDto(choiceIndex, replaceIndex), sendAtOnce: true);
        View?.Treasures.Finish();
        ShowNextSet(board);
        inst.HeroVisual();
        return done;
    }

    // A treasure can be given up only from a full row.
    private static bool FitsTreasureRow(GameDataDto data, BoardDto board, int replaceIndex) =>
        replaceIndex < 0
            ? !PickNeedsReplacement(data, board)
            : TreasureSlotsFull(data, board) || board.HasTreasure("baby mimic");

    private static void RallyBySirGalahad(GameDataDto data, BoardDto board)
    {
        if (data.HeroOf(board, "sir galahad") is not { } galahad)
            return;

        View?.Hero.Rally();
        foreach (var (_, character) in board.characters)
            Util.AddLastingStats(data, board, character, galahad.stat1, galahad.stat2, set: false);
    }

    private static void SkipSet(GameDataDto data, BoardDto board, List<TreasureData> set)
    {
        View?.Treasures.ChoiceRemove();
        board.gold += GetTreasureSkipGold(data, set);
        board.heroSpecific["skipped"]++;
        View?.Hero.SetCounters();
        View?.Sfx("treasure-skip");
    }

    private static int GetTreasureSkipGoldAmount(GameDataDto data, IReadOnlyList<TreasureData> choices)
    {
        int level = choices.Count == 0 ? 2 : choices.Min(treasure => data.Card(treasure).level);
        return data.lobbyData.treasure_gold + data.lobbyData.treasure_gold_level * (level - 2);
    }

    private static void ShowNextSet(BoardDto board)
    {
        if (board.treasureChoices.Count > 0)
            View?.Treasures.ShowChoices(NextSetDelay);
    }

    private static bool IsCurse(TreasureData treasure) => treasure.name == "cassandras curse";
}
