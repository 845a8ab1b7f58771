namespace Duskmoot.Rules;

public static partial class Util
{
    private const int BaseTreasureSpaces = 3;

    /// <summary>How strongly one copy of a treasure works on this board: its numbers are multiplied by this.</summary>
    public static int getTreasureMult(GameDataDto data, BoardDto board, TreasureBase treasure) =>
        getTreasureMult(data, board, treasure, getMimicValue(board));

    /// <summary>The same with a given mimic value, such as the one saved at the start of a brawl.</summary>
    public static int getTreasureMult(GameDataDto data, BoardDto board, TreasureBase treasure, int mimicValue) =>
        getMimicTreasureValueCombined(mimicValue, getMimicTreasureValue(data, board, treasure, heroAffected: true));

    /// <summary>The board's copies of a treasure taken together, or null when it owns none.</summary>
    public static OwnedTreasure? getOwnedTreasure(GameDataDto data, BoardDto board, string key)
    {
        int count = board.TreasureCount(key);
        if (count == 0)
            return null;
        var card = data.treasures[key];
        return new OwnedTreasure(card, count, getTreasureMult(data, board, card));
    }

    /// <summary>The <see cref="OwnedTreasure.Amount"/> of a treasure, or 0 when the board owns none.</summary>
    public static int getTreasureAmount(GameDataDto data, BoardDto board, string key) =>
        getOwnedTreasure(data, board, key)?.Amount ?? 0;

    /// <summary>The multiplier that applies to all of the board's treasures.</summary>
    public static int getMimicValue(BoardDto board) =>
        1 + board.TreasureCount("mimic") + 3 * board.TreasureCount("wish for nothing");

    /// <summary>The multiplier that applies to this treasure alone.</summary>
    public static int getMimicTreasureValue(GameDataDto data, BoardDto board, TreasureBase treasure, bool heroAffected)
    {
        int value = 1;
        if (heroAffected)
        {
            // Above the tiger's level nothing counts, not even a baby mimic.
            if (board.HasHero("celestial tiger") && treasure.level > data.heroes["celestial tiger"].stat1)
                return 1;
            value += HeroFunctions.getHeroMult(data, board) * HeroTreasureBonus(data, board, treasure);
        }
        return board.heroSpecific.ContainsKey("baby mimic:" + treasure.name) ? value + 1 : value;
    }

    public static int getMimicTreasureValueCombined(int mimicValue, int mimicTreasureValue) =>
        mimicValue + mimicTreasureValue - 1;

    public static int getTreasureSpaces(GameDataDto data, BoardDto board) =>
        BaseTreasureSpaces + data.lobbyData.treasure_space_add + board.heroSpecific["tSpace"];

    /// <summary>The highest mana cap among a comma-separated list of heroes, and at least 0.</summary>
    public static int getManaMaxForHeroes(GameDataDto data, string? heroList) =>
        string.IsNullOrEmpty(heroList) ? 0 : Math.Max(0, heroList.Split(',').Max(key => data.heroes[key].mana));

    private static int HeroTreasureBonus(GameDataDto data, BoardDto board, TreasureBase treasure)
    {
        int bonus = 0;
        if (board.HasHero("celestial tiger"))
            bonus += data.heroes["celestial tiger"].stat2;
        if (board.HasHero("aladdin") && SitsInLastSpaces(data, board, treasure, data.heroes["aladdin"].stat1))
            bonus += data.heroes["aladdin"].stat2;
        if (board.HasHero("sinbad") && treasure.level <= LowestTreasureLevel(data, board))
            bonus += data.heroes["sinbad"].stat1;
        return bonus;
    }

    private static bool SitsInLastSpaces(GameDataDto data, BoardDto board, TreasureBase treasure, int spaces)
    {
        int index = board.treasures.FindLastIndex(owned => owned.name == treasure.name);
        return index >= 0 && index >= getTreasureSpaces(data, board) - spaces;
    }

    private static int LowestTreasureLevel(GameDataDto data, BoardDto board) =>
        board.treasures.Min(owned => data.treasures.Get(owned.name)?.level) ?? 100;
}
