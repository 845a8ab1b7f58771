namespace Duskmoot.Rules;

// Taking support away.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Withdraws all that a leaving character gave; <paramref name="celery"/> marks one that is replaced rather than
    /// dead.
    /// </summary>
    public static void supportRemove(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool celery
    ) => throw new NotImplementedException();

    /// <summary>Withdraws health, using up the damage already taken first.</summary>
    public static void supportDeathReduceHp(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hp,
        bool canDie = false
    ) => throw new NotImplementedException();
}
