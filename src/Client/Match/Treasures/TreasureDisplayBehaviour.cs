namespace Duskmoot.Client;

/// <summary>A treasure slot, empty or filled.</summary>
public sealed class TreasureDisplayBehaviour : Node, ITreasureDisplay
{
    public TreasureDisplayBehaviour() => Size = MatchLayout.TreasureSize;

    public static bool Dragging => false;

    public TreasureData? treasureData { get; private set; }

    /// <summary>Puts the lifted treasure down, if there is one.</summary>
    public static void CancelDrag() { }

    public void InitNoTreasure(int position, BoardDto? board) => treasureData = null;

    public void InitWithTreasure(TreasureData treasure, BoardDto? board) => treasureData = treasure;

    public void CounterSet(int counter) { }

    public void NewTreasureVisuals(float audioSpeed) { }

    public void DestroyVisuals() { }
}
