namespace Duskmoot.Rules;

// Taking damage.
public static partial class BrawlFunctions
{
    /// <summary>
    /// Delivers damage to a character of <paramref name="board"/> and returns how much it took itself.
    /// </summary>
    public static int onTakeDamage(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        int damage,
        string damageSource,
        bool courtProc = false,
        bool attacking = false,
        bool triggerDeath = true,
        bool linked = false
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return 0;

        throw new NotImplementedException();
    }
}
