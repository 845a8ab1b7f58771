/*
 * Plays many generated late-game rounds to catch failures that hand-made boards would miss. Fights
 * pairs each seed with a rule set, Pairing.LateGame builds the boards from both, and the round is
 * run to its end. One test asks that the own board can still be copied through JSON, the other
 * that Play gives the same outcome each time.
 */
namespace Duskmoot.Rules.Tests;

/// <summary>Whole rounds between random late-game boards, under random numbers for every card.</summary>
public class RandomBrawlTests
{
    private const int FightsPerRuleSet = 100;

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void EveryRoundEndsWithABoardThatCanBeSent(int lowestStat)
    {
        foreach (var (data, seed) in Fights(1000, lowestStat))
        {
            var pairing = Pairing.LateGame(data, seed);
            // The exception is caught so that the failure message can name the seed, which is
            // enough to replay the fight.
            var error = Record.Exception(() =>
            {
                pairing.Prepare().Run();
                Assert.Equal(pairing.Own.characters.Count, Json.Copy(pairing.Own).characters.Count);
            });
            Assert.True(error is null, $"Fight {seed}: {error}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void ARoundIsTheSameEveryTimeWithOrWithoutAScreen(int lowestStat)
    {
        foreach (var (data, seed) in Fights(200, lowestStat))
        {
            string[] outcome = Play(data, seed, onScreen: false);
            Assert.Equal(outcome, Play(data, seed, onScreen: false));
            Assert.Equal(outcome, Play(data, seed, onScreen: true));
        }
    }

    /// <summary>
    /// A rule set is generated once for each chunk of 100 seeds and shared by its fights, so 1000
    /// fights use ten sets, generated from 0, 100, 200 and so on.
    /// </summary>
    private static IEnumerable<(GameDataDto Data, int Seed)> Fights(int count, int lowestStat) =>
        from seeds in Enumerable.Range(0, count).Chunk(FightsPerRuleSet)
        let data = GameData.Generated(seeds[0], lowestStat)
        from seed in seeds
        select (data, seed);

    private static string[] Play(GameDataDto data, int seed, bool onScreen)
    {
        var pairing = Pairing.LateGame(data, seed);
        pairing.Seat.KeepsTranscript = true;
        if (onScreen)
            _ = new RecordingScreen(pairing.Seat);
        pairing.Prepare().Run();
        // The transcript is copied into a new array because the next run writes to the same data
        // object.
        return
        [
            .. data.brawlTranscript,
            $"fight {seed} ends at seed {pairing.Seat.seed}",
            Json.Write(pairing.Own),
            Json.Write(pairing.Opponent),
        ];
    }
}
