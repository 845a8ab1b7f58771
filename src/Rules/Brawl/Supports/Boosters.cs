namespace Duskmoot.Rules;

// Characters that support others or carry a boost for them.
public static partial class AuraDeathFunctions
{
    /// <summary>Whether the character supports by nature, or carries boost stats to pass on.</summary>
    public static bool isBooster(CharData character) =>
        character.HasTag("support") || character.custom["boost-hp"] > 0 || character.custom["boost-attack"] > 0;

    /// <summary>Applies or withdraws a source's support and boost, without its aura, if they reach the target.</summary>
    internal static void applyAuraFromCharacterToCharacterBoost(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false,
        bool death = false,
        bool utherOverride = false
    )
    {
        if (!PassesOnSupport(cAura) || (fromInit && !death && cAura.name == "merlin"))
            return;

        var reached = BrawlFunctions.getSupportsPositionsFromSupport(data, board, cAura, utherOverride);
        if (!reached.Contains(character.PosCurrent()))
            return;

        using var link = Chain.Enter();
        if (!link.IsCut)
            new Support(data, board, board2, cAura, character, brawlInit, fromInit, death).Apply();
    }

    private static bool PassesOnSupport(CharData character) =>
        character.HasTag("support") || character.custom["boost-count"] >= 1;
}
