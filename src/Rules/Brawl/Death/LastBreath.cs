namespace Duskmoot.Rules;

// Last breaths.
public static partial class AuraDeathFunctions
{
    /// <summary>Fires the last breath of a character, dead or alive, <paramref name="count"/> times.</summary>
    public static void triggerLastBreath(
        GameDataDto data,
        BoardDto board,
        BoardDto board2,
        CharData character,
        int count = 1
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }
}
