namespace Duskmoot.Rules;

// Hero powers, light and entrances at the start of a fight.
public static partial class BrawlFunctions
{
    /// <summary>Sets the hand aside, then fires hero powers, light, entrances and copies.</summary>
    public static void onBrawlStartBuffs(GameDataDto data, BoardDto board, BoardDto? board2, bool onlyMock) =>
        throw new NotImplementedException();

    /// <summary>Fires the entrances that need the opponent's final stats, then the swaps.</summary>
    public static void onBrawlStartAfterBuffs(GameDataDto data, BoardDto board, BoardDto board2) =>
        throw new NotImplementedException();
}
