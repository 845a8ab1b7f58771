namespace Duskmoot.Rules;

/// <summary>The cards that last breaths draw their summons from. Each list is built once and kept with the game data.</summary>
internal static class SummonPools
{
    private const int LastClosedGoodLevel = 5;

    /// <summary>The good characters of a level, by weight. Level 2 takes in level 1, and 6 and up all above them.</summary>
    public static List<string> Goods(GameDataDto data, int level)
    {
        if (data.goods.Get(level) is { } known)
            return known;
        int first = level <= 2 ? 0 : LastIndex(data, level - 1) + 1;
        int last = level <= LastClosedGoodLevel ? LastIndex(data, level) : data.weighted.characters.Count - 1;
        return data.goods[level] = Range(data, first, last, card => card.alignment > 0);
    }

    /// <summary>The evil characters of exactly that level, by weight.</summary>
    public static List<string> Evils(GameDataDto data, int level)
    {
        if (data.evils.Get(level) is { } known)
            return known;
        int first = LastIndex(data, level - 1) + 1;
        return data.evils[level] = Range(data, first, LastIndex(data, level), card => card.alignment < 0);
    }

    /// <summary>Every trickster that the shop can offer, once each.</summary>
    public static List<string> Tricksters(GameDataDto data) =>
        data.tricksters ??= data.characters.Keys.FindAll(name =>
            data.characters[name] is { weight: > 0 } card && card.race.Contains("trickster")
        );

    private static int LastIndex(GameDataDto data, int level) =>
        data.cutoffs.characters[Math.Min(level, GameDataDto.TopLevel)];

    private static List<string> Range(GameDataDto data, int first, int last, Predicate<CharacterBase> fits) =>
        data.weighted.characters[first..(last + 1)].FindAll(name => fits(data.characters[name]));
}
