namespace Duskmoot.Rules;

// Experience and levels.
public sealed partial class GameManager
{
    /// <summary>Adds experience, which may be negative, and settles the level.</summary>
    public void gainXp(BoardDto board, int xpGain, bool mycroftIncrease = true) => throw new NotImplementedException();
}
