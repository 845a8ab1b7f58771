/*
 * Checks what the end of a brawl does to a hero: the damage dealt before and after the parting
 * blow, the record of wins, ties and losses, and what treasures and characters pay or cost. The
 * part before the blow is called directly, while Finish runs the part after it inside the seat's
 * scope and returns the damage of that part.
 */
namespace Duskmoot.Rules.Tests;

public class HeroDamageTests
{
    private readonly FightOpening fight = new();

    private BoardDto Board => fight.Board;

    private BoardDto Enemy => fight.Enemy.Board;

    /// <summary>
    /// The level gives 6, and the characters give 4 while both stand or 3 once place 1 is empty.
    /// Type 1 deals the characters' part first and type 2 the level's part first; types 0 and 7
    /// deal it all afterwards. A poisoned well takes away only the characters' part.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 6 + 3)]
    [InlineData(7, false, 0, 6 + 3)]
    [InlineData(1, false, 4, 6)]
    [InlineData(2, false, 6, 3)]
    [InlineData(1, true, 0, 6)]
    [InlineData(2, true, 6, 0)]
    public void TheFinishTypeSplitsTheDamageAroundThePartingBlow(int type, bool poisonedWell, int before, int after)
    {
        fight.Data.lobbyData.fight_finish_type = type;
        fight.Enemy.Character(1, FightOpening.Plain).Character(2, FightOpening.Plain).Familiar(2, "dog familiar");
        (Enemy.levelBefore, Enemy.characters[2].upgradedCurrent) = (6, true);
        Enemy.combat_spells = poisonedWell ? ["poisoned well"] : [];

        Assert.Equal(0, BrawlFunctions.onBrawlFinishBeforeHeroAttack(fight.Data, Enemy, Board, winner: 2));
        Assert.Equal(before, BrawlFunctions.onBrawlFinishBeforeHeroAttack(fight.Data, Board, Enemy, winner: -2));
        // Emptying place 1 between the two calls shows that the second one counts the characters
        // still standing then.
        Enemy.characters.Remove(1);
        Assert.Equal(after, Finish(winner: -1));
        Assert.Equal(40 - before - after, Board.hp);
    }

    /// <summary>
    /// The pig's 3 gold comes with each result. A loss also breaks the stash, which pays 10 hp and
    /// 5 gold, so gold is 10 + 3 + 5 = 18.
    /// </summary>
    [Theory]
    [InlineData(1, "1 0 0", 40, 13, "needle nose daggers,secret stash,easter egg,")]
    [InlineData(0, "0 1 0", 40, 13, "needle nose daggers,secret stash,easter egg,")]
    [InlineData(-1, "0 0 1", 40 - 2 + 10, 18, "easter egg,")]
    public void PigsAndEggsAlwaysPayAndOnlyALossCostsTreasures(int winner, string record, int hp, int gold, string kept)
    {
        fight.Data.treasures["secret stash"].WithStats(10, 5);
        fight.Data.treasures["easter egg"].WithStats(9, 2);
        fight.Data.characters["prized pig"].WithStats(3);
        fight.Own.Treasures("needle nose daggers", "secret stash", "easter egg").Character(1, "prized pig");
        Finish(winner);

        // All three counters are written after a single brawl, the two that did not occur as 0.
        Assert.Equal(["wins", "ties", "losses"], Board.heroSpecific.Keys);
        Assert.Equal(record, string.Join(' ', Board.heroSpecific.Values));
        Assert.Equal((hp, gold, kept), (Board.hp, Board.gold, Util.NamedToString(Board.treasures)));
        Assert.Equal((3, 3), (fight[1].attack, fight[1].hp));
    }

    [Fact]
    public void ASleighPaysForEveryWinUntilItFindsTreasuresToSteal()
    {
        fight.Own.Treasures("krampus sleigh", "mimic", "krampus sleigh");
        Finish(winner: 1);
        Assert.Equal((14, 3, 0), (Board.gold, Board.treasures.Count, Board.treasureChoices.Count));

        fight.Enemy.Treasures("seat", "carrot");
        var screen = new RecordingScreen(fight.Seat);
        Finish(winner: 1);
        // The win that steals still pays its 4 gold, and each sleigh is used up for one set of
        // choices.
        Assert.Equal((18, "mimic,"), (Board.gold, Util.NamedToString(Board.treasures)));
        Assert.Equal(["seat,carrot,", "seat,carrot,"], Board.treasureChoices.Select(Util.NamedToString));
        // The sleigh in slot 2 goes before the one in slot 0, so the first removal does not shift
        // the second one's index.
        Assert.Equal([2, 0], screen.Queued.Select(destroyed => destroyed.Arguments[1]));
    }

    private int Finish(int winner)
    {
        using var scope = fight.Seat.Enter();
        return BrawlFunctions.onBrawlFinishSurviving(fight.Data, Board, Enemy, winner);
    }
}
