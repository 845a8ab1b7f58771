namespace Duskmoot.Client;

// The steps on the rows beside a board: treasures, stars and combat spells.
public sealed partial class BrawlVisuals
{
    public IVisualStep VisualTreasureActivate(BoardDto board, TreasureData treasure, float wait) =>
        Step(() =>
        {
            Util.getIndexByName(board.treasures, treasure.name).ForEach(index => Flash(board.uid, index));
            return wait;
        });

    public IVisualStep VisualTreasureActivateByIndex(BoardDto board, IReadOnlyList<int> indices, float wait) =>
        Step(() => indices.All(index => Flash(board.uid, index)) ? wait : 0);

    public IVisualStep VisualTreasureDestroy(int boardUid, int index) =>
        Step(() =>
        {
            TreasureSlotAt(boardUid, index)?.DestroyVisuals();
            return 0;
        });

    public IVisualStep VisualTreasureCounter(ITreasureDisplay slot, int counter) =>
        Step(() =>
        {
            (slot as TreasureDisplayBehaviour)?.ShowCounter(counter);
            return 0;
        });

    public IVisualStep VisualStarNew(int boardUid, StarData star) =>
        Step(() =>
        {
            var display = StarOf(boardUid, star);
            display?.Activate(star);
            return display is null ? 0 : 0.25f;
        });

    public IVisualStep VisualStarTimer(int boardUid, StarData star) =>
        Step(() =>
        {
            var display = StarOf(boardUid, star);
            display?.TimerUpdate(star);
            return display is null ? 0 : 0.1f;
        });

    public IVisualStep CombatListUpdate(int uid, IReadOnlyList<string> spells) =>
        StepThenFrame(() => screen.Side(uid).spellCombatList.Show(spells));

    private StarDisplay? StarOf(int uid, StarData star) =>
        screen.Side(uid).starContainer.Stars.GetValueOrDefault(star.sIndex);

    private TreasureDisplayBehaviour? TreasureSlotAt(int uid, int index) =>
        screen.Side(uid).Treasures.TreasureDisplays.ElementAtOrDefault(index);

    /// <param name="copy">Counts among the treasures of that name; one that is not there stands for the first.</param>
    private TreasureDisplayBehaviour? TreasureSlotOf(BoardDto board, TreasureData treasure, int copy = 0) =>
        Util.getIndexByName(board.treasures, treasure.name) is [_, ..] indices
            ? TreasureSlotAt(board.uid, indices[copy > 0 && copy < indices.Count ? copy : 0])
            : null;

    private bool Flash(int uid, int index)
    {
        if (TreasureSlotAt(uid, index) is not { } slot)
            return false;
        slot.particleActivate.Play();
        return true;
    }
}
