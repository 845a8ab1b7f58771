/*
 * Sums the repeats of slay effects from the character's own multiplier, the slayAdd counter that
 * is written before the fight, the trophy hunter hero, the sea witch bargains and a front-row
 * bonus. Asking with use false leaves the charges as they are.
 */
namespace Duskmoot.Rules;

// How often a kill counts.
public static partial class BrawlFunctions
{
    /// <summary>
    /// How many times a character's slay effects repeat; with <paramref name="use"/> the charges are spent.
    /// </summary>
    public static int getSlayMult(GameDataDto data, BoardDto board, CharData character, bool use)
    {
        int mult = character.slayMultCurrent + board.custom["slayAdd"];
        mult += SlaysFromTrophyHunter(data, board, use);
        mult += SlaysFromSeaWitches(board, use);
        if (character.PosCurrent() <= data.lobbyData.chars_front)
            mult += board.custom["sea witch"];
        return mult;
    }

    private static int SlaysFromTrophyHunter(GameDataDto data, BoardDto board, bool use)
    {
        if (data.HeroOf(board, "trophy hunter") is not { } hunter)
            return 0;
        // With a hero multiplier of 2 and a stat1 of 3, the sixth use is the last that pays.
        if (board.custom.Ensure("trophy hunter") >= HeroFunctions.getHeroMult(data, board) * hunter.stat1)
            return 0;
        if (use)
            board.custom["trophy hunter"]++;
        return hunter.stat2;
    }

    private static int SlaysFromSeaWitches(BoardDto board, bool use)
    {
        var bargains = board.other.seaWitchList;
        int slays = 0;
        // Runs backwards because RemoveAt shifts the later bargains down.
        for (int index = bargains.Count - 1; index >= 0; index--)
        {
            slays += bargains[index].effect;
            if (use && --bargains[index].charges <= 0)
                bargains.RemoveAt(index);
        }
        return slays;
    }
}
