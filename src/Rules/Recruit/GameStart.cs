namespace Duskmoot.Rules;

// Entering a match.
public sealed partial class GameManager
{
    /// <summary>
    /// Takes up the board's seed and lock and, before the first round, applies the heroes and deals the first shop.
    /// </summary>
    public void GameStart() => throw new NotImplementedException();
}
