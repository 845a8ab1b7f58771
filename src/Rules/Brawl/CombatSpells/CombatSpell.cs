namespace Duskmoot.Rules;

// Choosing and casting a spell in a fight.
public static partial class SpellFunctions
{
    /// <summary>Draws a combat spell by weight and makes it less likely for the rest of the fight.</summary>
    public static string chooseCombatSpell(GameDataDto data, BoardDto board) => throw new NotImplementedException();

    /// <summary>
    /// Casts a combat spell for <paramref name="board"/>; with <paramref name="heroSpellTrigger"/> it counts as a
    /// new cast.
    /// </summary>
    public static void triggerCombatSpell(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        string spellName,
        bool heroSpellTrigger = true,
        IReadOnlyDictionary<string, int>? dict = null,
        int count = 1
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }
}
