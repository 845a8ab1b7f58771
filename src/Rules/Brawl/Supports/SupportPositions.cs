namespace Duskmoot.Rules;

// Who supports whom.
public static partial class BrawlFunctions
{
    /// <summary>
    /// The places that support a character; without <paramref name="allPositions"/>, only those that hold a booster.
    /// </summary>
    public static List<int> getSupportsPositions(
        GameDataDto data,
        BoardDto board,
        CharData character,
        bool allPositions = false
    )
    {
        List<int> positions;
        if (!data.IsFrontRow(character.positionCurrent))
            positions = UtherCount(board) > 0 ? FrontRowPlaces(data) : [];
        else if (board.HasTreasure("horn of olympus"))
            positions = BackRowPlaces(data);
        else
            positions = getPositionsBehind(data, character.positionCurrent);

        return allPositions
            ? positions
            : positions.FindAll(place =>
                board.characters.Get(place) is { } other && AuraDeathFunctions.isBooster(other)
            );
    }

    /// <summary>
    /// The places that a character's support reaches, ascending. The front row supports the back row only under Uther,
    /// or with <paramref name="utherOverride"/>.
    /// </summary>
    public static List<int> getSupportsPositionsFromSupport(
        GameDataDto data,
        BoardDto board,
        CharData character,
        bool utherOverride = false
    )
    {
        if (character.positionCurrent <= data.lobbyData.chars_front)
            return utherOverride || UtherLeads(data, board) ? BackRowPlaces(data) : [];

        bool reachesAll = board.HasTreasure("horn of olympus");
        var positions = new List<int>();
        for (int place = 1; place <= data.lobbyData.chars_front; place++)
        {
            if (reachesAll || getPositionsBehind(data, place).Contains(character.positionCurrent))
                positions.Add(place);
        }
        return positions;
    }

    private static List<int> FrontRowPlaces(GameDataDto data) => [.. Enumerable.Range(1, data.lobbyData.chars_front)];

    private static List<int> BackRowPlaces(GameDataDto data) => getRowPositions(data, data.lobbyData.chars_front + 1);

    private static int UtherCount(BoardDto board) => Util.getCharsByName(board.characters, "uther").Count;

    // In the shop he may be waiting in the hand.
    private static bool UtherLeads(GameDataDto data, BoardDto board)
    {
        foreach (var uther in Util.getCharsByName(board.characters, "uther"))
        {
            if (InBrawlRunning || data.IsOnBoard(uther.positionCurrent))
                return true;
        }
        return false;
    }
}
