namespace Duskmoot.Rules;

/// <summary>Steps on the rows beside a board: treasures, stars and combat spells.</summary>
public interface IRowSteps
{
    /// <summary>Flashes every treasure of that name, then waits.</summary>
    IVisualStep VisualTreasureActivate(BoardDto board, TreasureData treasure, float wait);

    /// <summary>Flashes the treasures in those slots, then waits.</summary>
    IVisualStep VisualTreasureActivateByIndex(BoardDto board, IReadOnlyList<int> indices, float wait);

    /// <summary>A used-up treasure leaves its slot.</summary>
    IVisualStep VisualTreasureDestroy(int boardUid, int index);

    /// <summary>A treasure's slot shows the value that its counter had at this point of the fight.</summary>
    IVisualStep VisualTreasureCounter(ITreasureDisplay slot, int counter);

    /// <summary>A star lights up or grows.</summary>
    IVisualStep VisualStarNew(int boardUid, StarData star);

    /// <summary>Redraws a star's damage and timer.</summary>
    IVisualStep VisualStarTimer(int boardUid, StarData star);

    /// <summary>Redraws a side's combat spells.</summary>
    IVisualStep CombatListUpdate(int uid, IReadOnlyList<string> spells);
}
