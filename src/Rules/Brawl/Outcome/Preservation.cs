namespace Duskmoot.Rules;

// How much food outlasts a fight.
public static partial class BrawlFunctions
{
    /// <summary>Writes the shares of food that the board's characters preserve for each other.</summary>
    public static void SetPreserveInfo(GameDataDto data, BoardDto board) => throw new NotImplementedException();

    /// <summary>The share of a character's food that lasts into the next round.</summary>
    public static (int mult, int divide) getPreserve(GameDataDto data, BoardDto board, CharData character) =>
        throw new NotImplementedException();
}
