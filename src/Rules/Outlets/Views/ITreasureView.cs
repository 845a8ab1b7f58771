namespace Duskmoot.Rules;

/// <summary>The seat's treasure row and the treasure picker.</summary>
public interface ITreasureView
{
    /// <summary>Rebuilds the row after its number of slots changed.</summary>
    void TreasureSpacesSpawn();

    /// <summary>Redraws every slot.</summary>
    void TreasureUpdate();

    /// <summary>A new treasure arrives in its slot, to the sound "treasure-get" and at its speed.</summary>
    void NewTreasureVisuals(TreasureData treasure);

    /// <summary>The treasure in a slot is used up. Rules use <see cref="GameManager.TreasureDestroy"/>.</summary>
    void DestroyVisuals(int index);

    /// <summary>Flashes the treasures that answer to a trigger such as "roll".</summary>
    void TreasureVisualByAction(string action);

    /// <summary>Flashes every treasure of that name.</summary>
    void TreasureVisualByName(string treasureName);

    /// <summary>Flashes the treasure in a slot.</summary>
    void TreasureVisualByIndex(int index);

    /// <summary>After <paramref name="delay"/> seconds, offers the first pending set, if there still is one.</summary>
    void ShowChoices(float delay = 0);

    /// <summary>The offered set was skipped: no card counts as chosen.</summary>
    void ChoiceRemove();

    /// <summary>The offered set is settled: the picker closes.</summary>
    void Finish();
}
