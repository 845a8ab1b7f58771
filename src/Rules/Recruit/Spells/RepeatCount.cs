namespace Duskmoot.Rules;

// How many times a cast takes effect.
public static partial class SpellFunctions
{
    /// <summary>
    /// How many times a spell takes effect. With <paramref name="use"/> the counters advance; without, nothing
    /// changes.
    /// </summary>
    public static int getSpellRepeatCount(GameDataDto data, BoardDto board, SpellData spell, bool use) =>
        throw new NotImplementedException();

    /// <summary>Creates the counters that the shop's spells are counted by, and redraws their counts.</summary>
    public static void ShopSpellUpdateCount(GameDataDto data, BoardDto board) => throw new NotImplementedException();
}
