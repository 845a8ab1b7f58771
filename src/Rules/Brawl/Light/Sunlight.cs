namespace Duskmoot.Rules;

// Sunlight during a fight.
public static partial class AuraDeathFunctions
{
    /// <summary>Adds sunlight to a place for this fight and gives it to whoever stands there.</summary>
    public static void sunlightSetTemp(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        int position,
        int sunlight
    ) => throw new NotImplementedException();

    /// <summary>Fires a character's sunbathing ability, once a fight.</summary>
    public static void sunlightActivate(GameDataDto data, BoardDto board, BoardDto? board2, CharData character) =>
        throw new NotImplementedException();
}
