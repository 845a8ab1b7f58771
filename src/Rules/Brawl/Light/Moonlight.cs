namespace Duskmoot.Rules;

// Moonlight during a fight.
public static partial class AuraDeathFunctions
{
    /// <summary>Adds moonlight to a place for this fight and gives it to whoever stands there.</summary>
    public static void moonlightSetTemp(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        int position,
        int moonlight
    ) => throw new NotImplementedException();

    /// <summary>Fires a character's moonbathing ability, once a fight.</summary>
    public static void moonlightActivate(GameDataDto data, BoardDto board, BoardDto? board2, CharData character) =>
        throw new NotImplementedException();
}
