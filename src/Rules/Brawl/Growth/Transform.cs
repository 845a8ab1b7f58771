namespace Duskmoot.Rules;

// Becoming another card.
public static partial class BrawlFunctions
{
    /// <summary>Turns a character into another card, keeping what it has gained.</summary>
    public static void transform(GameDataDto data, BoardDto board, CharData c, string charName, int whimsyCount) =>
        throw new NotImplementedException();
}
