namespace Duskmoot.Client;

/// <summary>The spells that wait for a side's next fight.</summary>
public sealed class SpellCombatList : Node
{
    public void Show(IReadOnlyList<string> spells) { }
}
