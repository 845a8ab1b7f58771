namespace Duskmoot.Rules;

/// <summary>A character's card on screen. Rules carry the handle along and never branch on it.</summary>
public interface ICharDisplay;

/// <summary>An item's card on screen. Rules carry the handle along and never branch on it.</summary>
public interface IItemDisplay;

/// <summary>A spell's card on screen. Rules carry the handle along and never branch on it.</summary>
public interface ISpellDisplay;

/// <summary>A treasure on screen, which is told whenever one of the treasure's two counters is set.</summary>
public interface ITreasureDisplay
{
    void CounterSet(int counter);
}
