namespace Duskmoot.Rules;

/// <summary>The rules of a fight. The shop borrows some of them, without an opponent, for its stat preview.</summary>
public static partial class BrawlFunctions
{
    /// <summary>Resolves one attack. Without an <paramref name="attackPosition"/> the target is drawn.</summary>
    public static void onAttack(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData attacker,
        bool attackOtherBoard = true,
        int attackPosition = -1
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }
}
