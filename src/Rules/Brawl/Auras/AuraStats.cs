namespace Duskmoot.Rules;

// Stats that can be taken back.
public static partial class AuraDeathFunctions
{
    /// <summary>
    /// Grants an amount to a living character or, with <paramref name="death"/>, withdraws it without killing.
    /// </summary>
    public static void applyAuraStats(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpAdd,
        int attackAdd,
        bool brawlInit = false,
        bool death = false,
        bool sunlight = false
    )
    {
        using var link = Chain.Enter();
        if (link.IsCut)
            return;

        throw new NotImplementedException();
    }

    /// <summary>Passes a change of its items' stats on to their wearer.</summary>
    public static void onItemStatChange(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpTotalOrig,
        int attackTotalOrig,
        bool brawlInit = false
    ) => throw new NotImplementedException();

    /// <summary>Reacts to a change of a character's health.</summary>
    public static void fightOnHpChange(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        int hpChange
    ) => throw new NotImplementedException();
}
