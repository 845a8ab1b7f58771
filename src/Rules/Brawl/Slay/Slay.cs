namespace Duskmoot.Rules;

// What a kill sets off.
public static partial class BrawlFunctions
{
    /// <summary>Fires everything that reacts to <paramref name="character"/> having made a kill.</summary>
    public static void onSlay(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        CharData? slayedCharacter
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }

    /// <summary>
    /// How many times a character's slay effects repeat; with <paramref name="use"/> the charges are spent.
    /// </summary>
    public static int getSlayMult(GameDataDto data, BoardDto board, CharData character, bool use) =>
        throw new NotImplementedException();
}
