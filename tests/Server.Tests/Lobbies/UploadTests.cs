/*
 * Tests how the server keeps its board in step with the player's when batches of actions arrive
 * altered, repeated, late, out of order or malformed. The player acts on a local seat first and
 * then sends the records with the resulting hash; an empty answer means agreement, and otherwise
 * the server's board comes back and is adopted. The constructor brings one player to round 4, and
 * the tests go on from there. Many end with an empty batch, which compares the boards without
 * changing them.
 */
namespace Duskmoot.Server.Tests;

public sealed class UploadTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly ScriptedPlayer player;

    // Round 4 has gold for a few rolls.
    public UploadTests()
    {
        player = server.StartPractice().PlayAlone(untilRound: 4);
        // ActionsPermitted can still be false on arrival, and a roll made then would not give the
        // record that the tests need.
        while (!player.Seat.ActionsPermitted())
            player.Shop(attempts: 1);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void ATamperedBoardIsCorrected_AndPlayGoesOnInStep()
    {
        string honest = player.Hash;
        // This changes the local board alone, so the hash sent with the upload no longer matches
        // and the server's board replaces it.
        player.Board.gold += 50;

        player.Upload();

        Assert.Equal((1, honest), (player.Corrections, player.Hash));
        // The count stays at 1, so the correction left nothing behind that would differ later.
        Assert.Equal(1, player.PlayAlone(untilRound: 7).Corrections);
    }

    [Fact]
    public void ABatchThatIsSentAgain_SameLongerLateOrAfterARestart_IsAppliedOnce()
    {
        var first = Roll();
        string afterFirst = player.Hash;
        Assert.Equal("", player.Send([first]).Ok());
        Assert.Equal("", player.Send([first]).Ok());

        var second = Roll();
        // The longer batch begins with a roll already applied, so only the second roll may take
        // effect.
        Assert.Equal("", player.Send([first, second]).Ok());
        server.Restart();
        Assert.Equal("", player.Send([first, second]).Ok());
        // The late batch carries the hash of its own time, which is out of date by now. Only its
        // success is checked here; the empty batch below shows that the board has not moved.
        player.Send([first], afterFirst).Ok();

        Assert.Equal("", player.Send([]).Ok());
    }

    [Fact]
    public void ABatchThatOvertakesItsShorterSelfIsAppliedOnce()
    {
        var first = Roll();
        string afterFirst = player.Hash;

        Assert.Equal("", player.Send([first, Roll()]).Ok());
        player.Send([first], afterFirst).Ok();

        Assert.Equal("", player.Send([]).Ok());
    }

    [Fact]
    public void TheSameThingDoneAgainIsNotMistakenForARepetition()
    {
        // The five batches look alike but are separate presses. If one were dropped as a
        // repetition, the hashes would part and the answer would not be empty.
        for (int press = 0; press < 5; press++)
            Assert.Equal("", player.Send([player.Seat.ActionLock().Record]).Ok());
    }

    [Theory]
    [InlineData("""{"t":"buy","index":99,"position":1}""")]
    [InlineData("""{"t":"sell","position":"x"}""")]
    [InlineData("""{"t":"hero","hero":"merlin"}""")]
    [InlineData("""{"t":"dragStop"}""")]
    [InlineData("null")]
    [InlineData("[1e999]")]
    public void ABadActionEndsTheBatch_AndGetsTheBoardBack(string bad)
    {
        // Roll has already changed the local seat, so the hash below covers the first action of
        // the batch and not the two after it.
        string roll = Json.Write(Roll());

        var answer = player.User.Put(
            $"/game/lobby.php?lobby={player.Lobby}&r=4&h={player.Hash}",
            $$"""[{{roll}},{{bad}},{"t":"roll"}]"""
        );

        var board = answer.As<BoardDto>();
        player.Seat.AdoptBoard(board);
        // The roll before the bad action counts and the one after it does not, which leaves 2.
        Assert.Equal(2, board.rolls);
        Assert.Equal("", player.Send([]).Ok());
    }

    [Fact]
    public void AnUploadAfterTheBrawlGetsTheBoardThatFought_AndAnotherRoundIsRefused()
    {
        string fighting = player.Hash;
        player.Ask("brawl&round=4").Ok();
        Assert.Equal("", player.Send([]).Ok());

        // The brawl has been fought, so this roll comes too late and the board that fought is sent
        // back.
        player.Upload(Roll());

        Assert.Equal((1, fighting), (player.Corrections, player.Hash));
        Assert.Equal(5, player.TryBrawl()?.round);
        // Play is now in round 5, and uploads for the rounds listed are refused outright and not
        // corrected.
        Assert.All(
            [0, 3, 6],
            r => Assert.Equal(409, player.User.Put($"/game/lobby.php?lobby={player.Lobby}&r={r}&h=x", "[]").Status)
        );
        Assert.Equal(409, player.Ask("brawl&round=6").Status);
    }

    /// <summary>
    /// Rolls on the local seat only, which moves player.Hash; the caller has to send the record.
    /// The type check stops the test if the roll gave some other result.
    /// </summary>
    private ActionDto Roll() => Assert.IsType<ActionRollDto>(player.Seat.ActionRoll().Record);
}
