namespace Duskmoot.Rules;

// The stats that the cards will have when the fight starts.
public sealed partial class GameManager
{
    /// <summary>
    /// Previews the own board and redraws it. Does nothing during a brawl; running it twice changes nothing.
    /// </summary>
    public void CharactersBoardSetStats() => throw new NotImplementedException();

    /// <summary>
    /// Runs the start of a fight on any board without an opponent. <paramref name="previewEntrance"/> changes
    /// neither hash nor seed.
    /// </summary>
    public static void CharacterBoardSetStatsForBoard(GameDataDto data, BoardDto board, bool previewEntrance)
    {
        using var apart = Chain.SetApart();
        throw new NotImplementedException();
    }
}
