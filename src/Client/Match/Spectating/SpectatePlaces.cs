namespace Duskmoot.Client;

/// <summary>Where a record lies on a board, as a spectator's replay names it.</summary>
public static class SpectatePlaces
{
    /// <summary>The place of a character of the board; null for one that is not on it.</summary>
    public static int? Of(BoardDto? board, CharData character)
    {
        foreach (var (place, standing) in board?.characters ?? new())
        {
            if (standing == character)
                return place;
        }
        return null;
    }
}
