namespace Duskmoot.Rules.Tests;

public class GeneratorTests
{
    private const int Start = Util.StartSeed;

    [Theory]
    [InlineData(Start, 5, 5, 5, Start)]
    [InlineData(Start, 7, 3, 7, Start)]
    [InlineData(Start, 0, 9, 7, 49708817)]
    [InlineData(Start, 1, 4, 2, 49708821)]
    [InlineData(Start, 0, 7, 1, 49708821)]
    [InlineData(Start, 0, 11, 5, 49708819)]
    [InlineData(-1, 0, 99, 82, 982)]
    [InlineData((1 << 30) + 5, 0, 99, 4, 1204)]
    public void ADraw(int seed, int min, int max, int result, int seedAfter)
    {
        Util.seed = seed;
        Assert.Equal((result, seedAfter), (Util.getSeededRandom(min, max), Util.seed));
    }

    [Theory]
    [InlineData("abcd", 2, "", "", "bc", 765485572)]
    [InlineData("abcd", 4, "", "", "bcda", 405679759)]
    [InlineData("abbc", 2, "", "b", "bc", 405679759)]
    [InlineData("abcd", 3, "ab", "", "ab", Start)] // too few left: the start of the unfiltered range
    [InlineData("abcd", 0, "", "", "", Start)]
    [InlineData("bb", 2, "", "b", "b", 49708817)] // the candidates run out
    public void APick(string pool, int count, string forbidden, string unique, string picked, int seedAfter) =>
        Cultures.UnderEach(() =>
        {
            Util.seed = Start;
            var names = Util.getSeededPickArray(Names(pool), count, 0, -1, Names(forbidden), Names(unique));
            Assert.Equal((picked, seedAfter), (string.Concat(names), Util.seed));
        });

    [Theory]
    [InlineData(4, 4, "efghi")]
    [InlineData(1, 2, "abcd")]
    [InlineData(3, 3, "abcd")] // an empty level
    [InlineData(4, 8, "efghij")]
    [InlineData(5, 5, "efghi")] // a level of one entry
    public void APickBetweenLevelsMovesDownUntilItHasAChoice(int levelMin, int levelMax, string range)
    {
        var data = Pool();
        var seen = Enumerable
            .Range(0, 200)
            .Select(seed =>
            {
                Util.seed = seed;
                return Util.getRandomOfLevel(data, "characters", levelMin, levelMax);
            });
        Assert.Equal(Names(range), seen.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void APickWithoutCandidatesDrawsNothing()
    {
        Util.seed = Start;
        Assert.Equal("half angel", Util.getRandomOfLevel(Pool(), "characters", 2, 2, Names("abcd")));
        Assert.Equal(
            "unknown type items",
            Assert.Throws<ArgumentException>(() => Util.getRandomOfLevel(Pool(), "items", 2, 2)).Message
        );
        Assert.Equal(Start, Util.seed);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 8)]
    [InlineData(12, 10, 9)]
    public void TheRangeOfOneLevel(int level, int min, int max) =>
        Assert.Equal(new CutoffMinMax(min, max), Util.getCutoffsForLevel(Pool().cutoffs.characters, level));

    private static GameDataDto Pool() =>
        new()
        {
            weighted = { characters = Names("abcdefghij") },
            cutoffs =
            {
                characters =
                {
                    [1] = 0,
                    [2] = 3,
                    [3] = 3,
                    [4] = 8,
                    [5] = 9,
                    [6] = 9,
                    [7] = 9,
                    [8] = 9,
                },
            },
        };

    private static List<string> Names(string letters) => [.. letters.Select(letter => letter.ToString())];
}
