namespace Duskmoot.Client;

/// <summary>A side's treasure slots.</summary>
public sealed class TreasureRow : Node
{
    private readonly List<TreasureDisplayBehaviour> slots = [];

    public IReadOnlyList<TreasureDisplayBehaviour> TreasureDisplays => slots;

    /// <summary>Shows the board's treasures, and empty slots after them.</summary>
    public void TreasureUpdate(BoardDto board) { }
}
