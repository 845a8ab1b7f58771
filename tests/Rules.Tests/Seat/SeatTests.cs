namespace Duskmoot.Rules.Tests;

public class SeatTests
{
    [Fact]
    public void ScopesNestAndEachSeatKeepsItsSeedAndPhase()
    {
        var (outer, inner) = (NewSeat(), NewSeat());
        inner.phase = SeatPhase.Settling;

        using (outer.Enter())
        {
            using (inner.Enter())
            {
                Util.seed = 5;
                Assert.Equal((true, false), (GameManager.InBrawl, GameManager.InBrawlRunning));
            }
            Assert.Same(outer, GameManager.inst);
            Assert.Equal((Util.StartSeed, false), (Util.seed, GameManager.InBrawl));
        }

        Assert.Equal(5, inner.seed);
        Assert.Throws<InvalidOperationException>(() => GameManager.inst);
    }

    [Fact]
    public void RulesWriteNumbersAlikeInEveryCulture() =>
        Cultures.UnderEach(() =>
        {
            var culture = Thread.CurrentThread.CurrentCulture;
            using (NewSeat().Enter())
                Assert.Equal("sun--1", "sun-" + -1);
            Assert.Same(culture, Thread.CurrentThread.CurrentCulture);
        });

    [Fact]
    public async Task SeatsOnTwoThreadsDoNotDisturbEachOther()
    {
        using var lockstep = new Barrier(2);
        (string Draws, int Seed) Play()
        {
            using var scope = NewSeat().Enter();
            string draws = "";
            for (int draw = 0; draw < 5; draw++)
            {
                lockstep.SignalAndWait();
                draws += Util.getSeededRandom(0, 9);
            }
            return (draws, Util.seed);
        }

        var results = await Task.WhenAll(Task.Run(Play), Task.Run(Play));

        Assert.All(results, result => Assert.Equal(("74381", 243609141), result));
    }

    private static GameManager NewSeat() => new(new GameDataDto(), new BoardDto());
}
