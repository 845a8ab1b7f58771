namespace Duskmoot.Rules;

// Completing a quest.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Completes a character's quest: it turns golden and, with <paramref name="treasure"/>, earns a set to choose
    /// from.
    /// </summary>
    public static void questComplete(
        GameDataDto data,
        BoardDto board,
        CharData c,
        bool inFight = false,
        bool treasure = true
    ) => throw new NotImplementedException();
}
