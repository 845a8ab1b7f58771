namespace Duskmoot.Rules;

/// <summary>Who strikes first, and who can be struck.</summary>
public static partial class FightUtilFunctions
{
    /// <summary>
    /// The places that can be hit, ascending: the preferred row before the other, the visible before the hidden.
    /// </summary>
    public static List<int> getTargetFrontOrBackElseRandom(
        GameDataDto data,
        BoardDto board,
        bool targetFront,
        int selfPos = -1,
        bool targetStealth = false
    )
    {
        var (front, back) = (data.lobbyData.chars_front, data.lobbyData.chars_back);
        var (first, last) = targetFront ? (1, front) : (back == 0 ? front : front + 1, front + back);
        return getTargetFrontOrBackElseRandomGeneral(board, first, last, selfPos, targetStealth);
    }

    /// <summary>The places that can be hit, ascending, preferring any range of places.</summary>
    public static List<int> getTargetFrontOrBackElseRandomGeneral(
        BoardDto board,
        int targetMin,
        int targetMax,
        int selfPos = -1,
        bool targetStealth = false
    )
    {
        var targets = new List<int>();
        int leastCover = int.MaxValue;
        foreach (var (place, character) in board.characters)
        {
            bool inRange = place >= targetMin && place <= targetMax;
            bool hidden = !targetStealth && character.keywordsCurrent.Contains("stealth");
            int cover = (inRange ? 0 : 2) + (hidden ? 1 : 0);
            if (place == selfPos || cover > leastCover)
                continue;
            if (cover < leastCover)
                targets.Clear();
            leastCover = cover;
            targets.Add(place);
        }
        targets.Sort();
        return targets;
    }
}

public static partial class BrawlFunctions
{
    /// <summary>Draws the place on <paramref name="board2"/> that a character attacks; -1 when nobody is there.</summary>
    public static int getCharacterPositionToAttack(
        GameDataDto data,
        BoardDto board2,
        CharData character,
        bool attackOtherBoard
    )
    {
        var targets = FightUtilFunctions.getTargetFrontOrBackElseRandom(
            data,
            board2,
            targetFront: !character.keywordsCurrent.Contains("flying"),
            selfPos: attackOtherBoard ? -1 : character.positionCurrent
        );
        if (character.keywordsCurrent.Contains("target:low"))
            targets = PreferKillable(board2, targets, character.attackCurrent);
        return targets.Count == 0 ? -1 : Util.Draw(targets);
    }

    private static List<int> PreferKillable(BoardDto board, List<int> targets, int damage) =>
        targets.FindAll(place => board.characters[place].hpCurrent <= damage) is { Count: > 0 } killable
            ? killable
            : targets;
}
