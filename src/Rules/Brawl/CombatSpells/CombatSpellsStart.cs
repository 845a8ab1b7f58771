namespace Duskmoot.Rules;

// The spells that open a fight.
public static partial class SpellFunctions
{
    /// <summary>Casts the spells of the board's treasures, then those gathered in the shop.</summary>
    public static void combatSpellsStart(GameDataDto data, BoardDto board, BoardDto board2) =>
        throw new NotImplementedException();
}
