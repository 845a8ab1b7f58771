namespace Duskmoot.Rules;

// The spells that are settled after a fight.
public static partial class SpellFunctions
{
    /// <summary>Settles the spells that waited for the result, and empties the list.</summary>
    public static void combatSpellsEndBrawl(GameDataDto data, BoardDto board, BoardDto board2, int winner) =>
        throw new NotImplementedException();
}
