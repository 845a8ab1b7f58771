using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A side's treasure slots: an upper and a lower group, which meet at this node's place.</summary>
public sealed class TreasureRow : Node
{
    private const int Columns = 3;

    private readonly List<TreasureDisplayBehaviour> slots = [];

    public IReadOnlyList<TreasureDisplayBehaviour> TreasureDisplays => slots;

    /// <summary>Rebuilds the row with as many slots as that board has, and fills them.</summary>
    public void TreasureSpacesSpawn(GameDataDto data, BoardDto board)
    {
        DestroyChildren();
        slots.Clear();
        int count = Util.getTreasureSpaces(data, board);
        for (int index = 0; index < count; index++)
        {
            var holder = Add(new Node { Position = PlaceOf(index, count) * MatchLayout.TreasurePitch });
            slots.Add(holder.Add(new TreasureDisplayBehaviour()));
            slots[index].InitNoTreasure(index, board);
        }
        TreasureUpdate(board);
    }

    /// <summary>Shows the board's treasures, and empty slots after them.</summary>
    public void TreasureUpdate(BoardDto board)
    {
        for (int index = slots.Count - 1; index >= 0; index--)
        {
            if (index < board.treasures.Count)
                slots[index].InitWithTreasure(board.treasures[index], board);
            else
                slots[index].InitNoTreasure(index, board);
        }
    }

    // The first six share the two middle lines; any more stack up above them.
    private static Vector2 PlaceOf(int index, int count)
    {
        int inMiddle = Math.Min(count, 2 * Columns);
        int upper = inMiddle / 2;
        if (index < upper)
            return new(Centred(index, upper), 0.47f);
        if (index < inMiddle)
            return new(Centred(index - upper, inMiddle - upper), -0.47f);
        return new(Centred(index % Columns, Columns), index / Columns - 0.53f);

        static float Centred(int column, int columns) => column - (columns - 1) / 2f;
    }
}
