namespace Duskmoot.Rules;

// Bringing a character into a fight.
public static partial class BrawlFunctions
{
    /// <summary>The free place for a summon: its origin, else below, else above; -1 on a full board.</summary>
    public static int summonPosition(GameDataDto data, BoardDto board, int fromPosition) =>
        throw new NotImplementedException();

    /// <summary>
    /// Places a character and fires what reacts to it; false, with nothing changed, when there is no room.
    /// </summary>
    public static bool onSummon(GameDataDto data, BoardDto board, BoardDto board2, CharData character, int fromPosition)
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return false;

        throw new NotImplementedException();
    }
}
