namespace Duskmoot.Rules;

// Who supports whom.
public static partial class BrawlFunctions
{
    /// <summary>
    /// The places that support a character; without <paramref name="allPositions"/>, only those that hold a booster.
    /// </summary>
    public static List<int> getSupportsPositions(
        GameDataDto data,
        BoardDto board,
        CharData character,
        bool allPositions = false
    ) => throw new NotImplementedException();
}
