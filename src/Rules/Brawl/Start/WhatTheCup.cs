/*
 * Trades the strongest characters of two boards, pair by pair, when the first board has the
 * treasure. SwapStrongest asks StrongestPlace for the best remaining place on either side, lets
 * Swap exchange the two characters, and notes both places so that they are not picked again. The
 * number of trades is the treasure's multiplier times its stat1, or fewer if a side runs out.
 */
namespace Duskmoot.Rules;

/// <summary>The treasure that trades the strongest characters of the two sides.</summary>
internal static class WhatTheCup
{
    private const string Name = "what the cup";

    public static void SwapStrongest(GameDataDto data, BoardDto board, BoardDto board2)
    {
        if (!board.HasTreasure(Name))
            return;

        var card = data.treasures[Name];
        int swaps = BrawlFunctions.FightTreasureMult(data, board, card) * card.stat1;
        List<int> swapped = [],
            swapped2 = [];
        for (int swap = 0; swap < swaps; swap++)
        {
            // One side without a candidate ends the whole effect, even if the other still has
            // some.
            if (StrongestPlace(board, swapped) is not { } place || StrongestPlace(board2, swapped2) is not { } place2)
                return;

            Swap(board, place, board2, place2);
            // Places are noted, not characters. Without this, the strong character just received
            // could be picked in the next round and sent back.
            swapped.Add(place);
            swapped2.Add(place2);
        }
    }

    // Both keep their old positionCurrent, as they do on the server.
    private static void Swap(BoardDto board, int place, BoardDto board2, int place2)
    {
        // Both are read before either place is overwritten, and each character's board id must
        // change along with its place.
        var (given, taken) = (board.characters[place], board2.characters[place2]);
        (board.characters[place], taken.board) = (taken, board.uid);
        (board2.characters[place2], given.board) = (given, board2.uid);
        AddVisual(Visuals?.VisualTransform(board.uid, given.CloneStatsFull()));
        AddVisual(Visuals?.VisualTransform(board2.uid, taken.CloneStatsFull()));
    }

    /// <summary>The last in slot order wins a tie.</summary>
    private static int? StrongestPlace(BoardDto board, List<int> swapped)
    {
        int? strongest = null;
        int highest = 0;
        foreach (var (place, character) in board.characters)
        {
            // Starting from 0 with >= lets a character with 0 attack qualify, while one with
            // negative attack is passed over.
            if (character.attackCurrent >= highest && !swapped.Contains(place))
                (strongest, highest) = (place, character.attackCurrent);
        }
        return strongest;
    }
}
