namespace Duskmoot.Rules;

/// <summary>Auras, supports and light, and what happens when a character dies.</summary>
public static partial class AuraDeathFunctions
{
    /// <summary>Applies every aura, support and boost of a board.</summary>
    public static void applyAllAuraToOthers(GameDataDto data, BoardDto board, BoardDto? board2, bool brawlInit) =>
        throw new NotImplementedException();

    /// <summary>Applies one source to itself, to its board and, outside a brawl, to the shop.</summary>
    public static void applyAuraToOthers(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false
    ) => throw new NotImplementedException();

    /// <summary>Applies every source of the board to a character that arrived late.</summary>
    public static void applyAura(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData character,
        bool brawlInit
    ) => throw new NotImplementedException();

    /// <summary>
    /// Applies one source's aura and support to one target, or with <paramref name="death"/> withdraws them.
    /// </summary>
    public static void applyAuraFromCharacterToCharacter(
        GameDataDto data,
        BoardDto board,
        BoardDto? board2,
        CharData cAura,
        CharData character,
        bool brawlInit = false,
        bool fromInit = false,
        bool death = false,
        bool utherOverride = false
    ) => throw new NotImplementedException();
}
