/*
 * Plays a fixed series of hero, treasure and shop steps for each treasure under generated rules,
 * once with a screen attached and once without. Both runs must end with the same board and seed.
 */
namespace Duskmoot.Rules.Tests;

public sealed class HeroRobustnessTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryHeroAndTreasurePlaysOutAlikeWithAndWithoutAScreenUnderOddRules(int ruleSet)
    {
        var data = GameData.Generated(ruleSet, lowestStat: -3);
        var (heroes, treasures) = (data.heroes.Keys, data.treasures.Keys);

        foreach (var (index, treasure) in treasures.Index())
        {
            // Heroes are dealt out in turn and start again from the first when there are more
            // treasures than heroes.
            string hero = heroes[index % heroes.Count];
            Assert.Equal(
                PlayOut(data, index, hero, treasure, watched: false),
                PlayOut(data, index, hero, treasure, watched: true)
            );
        }
    }

    private static (string Board, int Seed) PlayOut(
        GameDataDto data,
        int seed,
        string hero,
        string treasure,
        bool watched
    )
    {
        var setup = new BoardBuilder(data).LateGame(seed).Hero(hero).TreasureChoice(treasure).TreasureChoice();
        var (seat, board) = (setup.Seat(), setup.Board);
        if (watched)
            _ = new RecordingScreen(seat);
        // Levels run from 1 to 9, so some boards stand above the usual top level of 6.
        board.level = 1 + seed % 9;
        using var scope = seat.Enter();

        HeroFunctions.HeroInit(data, board);
        // An index of -1 means that no treasure is given up; otherwise the seed picks one that the
        // board owns.
        int replace = ShopFunctions.PickNeedsReplacement(data, board) ? seed % board.treasures.Count : -1;
        Assert.True(ShopFunctions.ActionTreasure(data, board, 0, replace).Accepted);
        ShopFunctions.roll(board, manual: false);
        HeroFunctions.heroRoundStart(data, board);
        ShopFunctions.roll(board, manual: true);
        HeroFunctions.hpNonLethal(data, board, 99);
        board.treasureChoices.Insert(
            0,
            HeroFunctions.heroTreasure(data, board, data.characters["blind mouse"], 3, fromTripling: true)
        );
        Assert.True(ShopFunctions.ActionTreasureRoll(data, board).Accepted);
        ShopFunctions.checkRerolledTreasures(data, board, 1);
        // Returning the seed as well exposes a random draw made by only one of the runs, even if
        // the boards agree.
        return (Json.Write(board), seat.seed);
    }
}
