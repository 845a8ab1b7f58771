/*
 * Works out the factor for hero powers as a sum: 1, or 0 with the suppression treasure, plus what
 * the helix and the meta mimic add.
 */
namespace Duskmoot.Rules;

public static partial class HeroFunctions
{
    /// <summary>What the numbers of the board's hero powers are multiplied by.</summary>
    public static int getHeroMult(GameDataDto data, BoardDto board)
    {
        int mult = board.HasTreasure("suppression") ? 0 : 1;
        // The helix counts only in the first slot, so swapping treasures can change the result.
        if (board.treasures is [{ name: "hero helix" } helix, ..])
        {
            int helixValue = Util.getMimicTreasureValue(data, board, data.Card(helix), heroAffected: false);
            mult += Util.getMimicTreasureValueCombined(Util.getMimicValue(board), helixValue);
        }
        if (board.HasHero("meta mimic"))
            mult += data.heroes["meta mimic"].stat1;
        return mult;
    }
}
