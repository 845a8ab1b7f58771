/*
 * Checks the gold, mana and xp a player gets for a new round, and which marks of the last round
 * are cleared. SetGold runs the rule inside the seat's scope on both boards, since a hero may pay
 * the opponent too. The purse starts at 10, so expected values tell kept gold from the round's own
 * 2.
 */
namespace Duskmoot.Rules.Tests;

public class IncomeTests
{
    private const int RoundGold = 2;

    private readonly FightOpening fight = new();

    private BoardDto Board => fight.Board;

    [Fact]
    public void ARoundsPurseAndMarksGiveWayToTheNext()
    {
        fight.Data.treasures["mana stone"].WithStats(1, 3);
        fight.Own.Hero("merlin").Treasures("mana stone", "mimic").Character(1, "feasting dragon");
        (Board.mana, Board.rolls, fight[1].persist["tomorrow"]) = (1, 4, 1);
        foreach (string key in "vendi rose ys cricket medea godmother sct:a sct:b quests".Split(' '))
            Board.heroSpecific[key] = 1;
        Board.heroSpecific["goldLose"] = 5;
        SetGold();

        // Losing 5 from a round's gold of 2 stops at 0, and the mimic doubles the stone's 3 mana.
        Assert.Equal((0, 5 + 2 * 3, 0), (Board.gold, Board.mana, Board.rolls));
        Assert.Equal((10, 10, 1), (Board.goldBefore, Board.custom["goldBeforeYuk"], Board.manaBefore));
        // Of the marks, vendi is reset to 0 and quests is kept, while the others are removed.
        Assert.Equal([new("vendi", 0), new("quests", 1)], Board.heroSpecific.ToArray());
        Assert.Empty(fight[1].persist);
    }

    /// <summary>
    /// Ten gold holds three full lots of 3, each paying 5, so a bank pays 15. Both banks reckon
    /// from the same 10, and a lot size of 0 pays no interest.
    /// </summary>
    [Theory]
    [InlineData(3, 10 + 2 * 3 * 5)]
    [InlineData(0, 10)]
    public void PiggieBanksKeepTheGoldAndEachPaysInterest(int goldPerLot, int expected)
    {
        fight.Data.treasures["piggie bank"].WithStats(5, goldPerLot);
        fight.Own.Treasures("piggie bank", "piggie bank");
        SetGold();

        Assert.Equal((RoundGold + expected, 0), (Board.gold, Board.goldBefore));
    }

    /// <summary>
    /// From 9, prices 2, 3 and 4 allow three payments, while 0 and 5 allow two because the next
    /// costs 10. A falling price ends the payments when it reaches 0, and a price fixed at 0 pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(0, 5, 2)]
    [InlineData(2, -1, 2)]
    [InlineData(0, 0, 0)]
    public void FafnewIsPaidAtAChangingPrice(int firstPrice, int change, int payments)
    {
        fight.Data.heroes["fafnew"].WithStats(firstPrice, change, 10);
        fight.Own.Hero("fafnew");
        Board.heroSpecific["ach-tfound"] = 9;
        SetGold();

        Assert.Equal(RoundGold + 10 * payments, Board.gold);
    }

    [Fact]
    public void SharebearPaysBothSidesAndIcarusLearnsUnlessHeFell()
    {
        fight.Data.heroes["sharebear"].WithStats(3, 4);
        fight.Own.Hero("sharebear", "icarus");
        Board.heroSpecific["icarus"] = 0;
        SetGold();
        Assert.Equal((RoundGold + 3, 14, 0), (Board.gold, fight.Enemy.Board.gold, Board.xp));

        // The icarus mark held back xp in the first call only.
        SetGold();
        Assert.Equal(1, Board.xp);
    }

    private void SetGold()
    {
        using var scope = fight.Seat.Enter();
        BrawlFunctions.setGold(fight.Data, Board, fight.Enemy.Board);
    }
}
