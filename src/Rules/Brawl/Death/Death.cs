namespace Duskmoot.Rules;

// Dying.
public static partial class AuraDeathFunctions
{
    /// <summary>
    /// Handles a death, once; <paramref name="courtProc"/> marks a character slain by an enemy's attack.
    /// </summary>
    public static void onDeath(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        bool courtProc = false
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }
}
