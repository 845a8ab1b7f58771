namespace Duskmoot.Rules;

// The geometry of a board. Places are given whether or not anyone stands there.
public static partial class BrawlFunctions
{
    /// <summary>The places of the row that holds a place, ascending; none for a place in neither row.</summary>
    public static List<int> getRowPositions(GameDataDto data, int position)
    {
        int front = data.lobbyData.chars_front;
        if (data.IsFrontRow(position))
            return [.. Enumerable.Range(1, front)];
        return data.IsBackRow(position) ? [.. Enumerable.Range(front + 1, data.lobbyData.chars_back)] : [];
    }

    /// <summary>The places of the staggered back row that stand behind a place, ascending.</summary>
    public static List<int> getPositionsBehind(GameDataDto data, int position)
    {
        int front = data.lobbyData.chars_front;
        if (position > front)
            return [];
        if (front < data.lobbyData.chars_back)
            return [position + front, position + front + 1];

        var behind = new List<int>(2);
        if (position >= 2)
            behind.Add(position + front - 1);
        if (position < front)
            behind.Add(position + front);
        return behind;
    }

    /// <summary>The neighbours of a place within its row, the lower first.</summary>
    public static List<int> getAdjacentPositions(GameDataDto data, int position)
    {
        int front = data.lobbyData.chars_front;
        var adjacent = new List<int>(2);
        if (position > 1 && position != front + 1)
            adjacent.Add(position - 1);
        if (position != front && position < data.boardSize)
            adjacent.Add(position + 1);
        return adjacent;
    }

    /// <summary>Those who stand on the other places of a character's row, ascending.</summary>
    internal static List<CharData> RowMates(GameDataDto data, BoardDto board, CharData character)
    {
        var mates = new List<CharData>();
        foreach (int place in getRowPositions(data, character.PosCurrent()))
        {
            if (place != character.PosCurrent() && board.characters.Get(place) is { } mate)
                mates.Add(mate);
        }
        return mates;
    }
}
