namespace Duskmoot.Rules.Tests;

public class RuleChainTests
{
    private readonly GameManager seat = new BoardBuilder(GameData.Plain()).Seat();

    [Fact]
    public void AnEndlessChainEndsWithinASmallStack()
    {
        int ran = 0;
        var thread = new Thread(
            () =>
            {
                using var scope = seat.Enter();
                ran = Branch(levels: int.MaxValue);
            },
            maxStackSize: 1 << 20
        );
        thread.Start();
        thread.Join();

        // No second branch ran: the first cut ended the whole chain.
        Assert.Equal(RuleChain.MaxDepth, ran);
    }

    [Fact]
    public void AWideChainEndsToo()
    {
        using var scope = seat.Enter();
        Assert.Equal(RuleChain.MaxLinks, Branch(levels: 60));
    }

    [Theory]
    [InlineData(SeatPhase.Recruit, false)]
    [InlineData(SeatPhase.Fighting, true)]
    public void OnlyAFightStaysCut(SeatPhase phase, bool staysCut)
    {
        using var scope = seat.Enter();
        seat.phase = phase;
        Branch(levels: int.MaxValue);

        Assert.Equal(staysCut, GameManager.Chain.FightOverran);
        Assert.Equal(staysCut ? 0 : 3, Branch(levels: 2));

        seat.phase = SeatPhase.Settling;
        Assert.Equal(3, Branch(levels: 2));

        seat.phase = SeatPhase.Fighting;
        GameManager.Chain.BeginFight();
        Assert.Equal(3, Branch(levels: 2));
    }

    [Fact]
    public void APreviewDoesNotCountAgainstTheChainAroundIt()
    {
        using var scope = seat.Enter();
        using var outer = GameManager.Chain.Enter();
        using (GameManager.Chain.SetApart())
            Assert.Equal(RuleChain.MaxDepth, Branch(levels: int.MaxValue));

        Assert.Equal(RuleChain.MaxDepth - 1, Branch(levels: int.MaxValue));
    }

    /// <summary>A rule with a heavy frame that sets itself off twice; returns how often it ran.</summary>
    private static int Branch(int levels)
    {
        if (levels == 0)
            return 0;

        using var link = GameManager.Chain.Enter();
        if (link.IsCut)
            return 0;

        Span<byte> frame = stackalloc byte[2048];
        frame[0] = 1;
        return Branch(levels - 1) + Branch(levels - 1) + frame[0];
    }
}
