/*
 * Summons copies of the first characters on a board that has enough free places. SummonCopies
 * works out how many copies the diamonds give, picks that many sources in place order, and sends a
 * Copy of each through BrawlFunctions.onSummon, so that the copies set off the usual reactions to
 * a summon. It stops at the first summon that fails.
 */
namespace Duskmoot.Rules;

/// <summary>The treasure that fills a sparse board with copies of its first characters.</summary>
internal static class DoppelDiamond
{
    private const string Name = "doppel diamond";

    public static void SummonCopies(GameDataDto data, BoardDto board, BoardDto board2)
    {
        int diamonds = board.TreasureCount(Name);
        if (diamonds == 0 || board.custom["boardSpacesFree"] < data.treasures[Name].stat1)
            return;

        var card = data.treasures[Name];
        // Diamonds multiply the number of copies: a multiplier of 2, stat2 1 and 3 diamonds ask
        // for 6. The result is held to at least 1.
        int copies = Math.Max(BrawlFunctions.FightTreasureMult(data, board, card) * card.stat2 * diamonds, 1);
        // The list is complete before the first summon changes the board, so a copy cannot become
        // a source.
        var sources = board
            .characters.SortedKeys()
            .Where(data.IsOnBoard)
            .Take(copies)
            .Select(place => board.characters[place])
            .ToList();
        foreach (var source in sources)
        {
            if (!BrawlFunctions.onSummon(data, board, board2, Copy(source), fromPosition: 1))
                break;
        }
    }

    /// <summary>A character whose lasting values are the source's fight values.</summary>
    private static CharData Copy(CharData source)
    {
        // The temporary part is taken out here because it is carried over separately below: 10
        // current hp with 3 temporary becomes 7 lasting and 3 temporary.
        var (hp, attack) = (source.hpCurrent - source.hpTemp, source.attackCurrent - source.attackTemp);
        var copy = new CharData(source.name, hp, attack, source.alignmentCurrent, source.keywordsCurrent)
        {
            upgraded = source.upgradedCurrent,
            quest = source.quest,
            questComplete = source.questComplete,
            eaten = source.eaten.ConvertAll(meal => meal.CloneStatsSummon()),
            hpTemp = source.hpTemp,
            attackTemp = source.attackTemp,
        };
        if (source.persist.TryGetValue("quest", out int questsDone))
            copy.persist["quest"] = questsDone;
        // With hpStart already present, Summon.Resolve leaves the starting stats alone, so these
        // values stand.
        copy.custom["hpStart"] = source.hpCurrent;
        copy.custom["attackStart"] = source.attackCurrent;
        return copy;
    }
}
