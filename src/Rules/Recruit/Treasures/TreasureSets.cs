namespace Duskmoot.Rules;

// Drawing sets of treasures to choose from.
public static partial class HeroFunctions
{
    /// <summary>
    /// Draws the set that a card earns, for the caller to offer. A blank definition with only a level stands for no
    /// card.
    /// </summary>
    public static List<TreasureData> heroTreasure(
        GameDataDto data,
        BoardDto board,
        CharacterBase character_tripled_base,
        int count,
        bool quest = false,
        bool fromTripling = false,
        bool allowEight = false,
        List<string>? notAllowed = null,
        List<string>? effects = null,
        bool fromTransform = false,
        CharData? character = null
    ) => throw new NotImplementedException();
}
