using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A side's treasure slots: an upper and a lower group, which meet at this node's place.</summary>
public sealed class TreasureRow(bool isOpponent) : Node
{
    private const int Columns = 3;

    // Lines beyond the middle two go away from the stars, and end short of the corner control.
    private const int MostLines = 5;

    private readonly List<TreasureDisplayBehaviour> slots = [];

    public IReadOnlyList<TreasureDisplayBehaviour> TreasureDisplays => slots;

    /// <summary>Rebuilds the row with as many slots as that board has, and fills them.</summary>
    public void TreasureSpacesSpawn(GameDataDto data, BoardDto board)
    {
        DestroyChildren();
        slots.Clear();
        int count = Util.getTreasureSpaces(data, board);
        int columns = Math.Max(Columns, (count + MostLines - 1) / MostLines);
        float fit = Math.Min(1, (Columns + 1f) / columns);
        for (int index = 0; index < count; index++)
        {
            var place = PlaceOf(index, count, columns);
            var holder = Add(
                new Node
                {
                    Position = (isOpponent ? place with { Y = -place.Y } : place) * MatchLayout.TreasurePitch * fit,
                    Scale = new(fit),
                }
            );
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

    // The first lines meet in the middle; any more follow below them, in reading order.
    private static Vector2 PlaceOf(int index, int count, int columns)
    {
        int inMiddle = Math.Min(count, 2 * columns);
        int upper = inMiddle / 2;
        if (index < upper)
            return new(Centred(index, upper), 0.47f);
        if (index < inMiddle)
            return new(Centred(index - upper, inMiddle - upper), -0.47f);
        int line = index / columns;
        return new(Centred(index % columns, Math.Min(columns, count - line * columns)), 0.53f - line);

        static float Centred(int column, int columns) => column - (columns - 1) / 2f;
    }
}
