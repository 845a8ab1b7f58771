namespace Duskmoot.Rules;

// One source's aura on one target.
public static partial class AuraDeathFunctions
{
    /// <summary>Applies or withdraws the aura alone, without the support.</summary>
    public static void applyAuraFromCharacterToCharacterAura(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false,
        bool death = false
    ) => throw new NotImplementedException();
}
