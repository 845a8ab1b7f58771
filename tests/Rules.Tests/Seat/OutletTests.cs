/*
 * Checks how a seat reports to its screen: directly while in the shop, through a queue of steps
 * during a brawl, and in a transcript when asked. A RecordingScreen attaches itself to the seat
 * when constructed and keeps direct calls and queued steps apart. The static GameManager calls act
 * on the seat that was entered, so tests using them hold its scope.
 */
namespace Duskmoot.Rules.Tests;

public class OutletTests
{
    private readonly GameManager seat = new BoardBuilder(GameData.Plain(), uid: 7).Character(2, "doubly").Seat();

    [Fact]
    public void StepsPlayAtOnceInTheShopAndQueueInOrderDuringABrawl()
    {
        var screen = new RecordingScreen(seat);
        using var scope = seat.Enter();
        GameManager.AddVisual(Step("shop"));

        seat.phase = SeatPhase.Fighting;
        // On an empty queue there is nothing to step back over, so an offset of 1 still adds the
        // step.
        GameManager.AddVisual(Step("first"), offsetFromBack: 1);
        int mark = GameManager.VisualMark;
        GameManager.AddVisual(Step("death"));
        GameManager.AddVisual(Step("damage"), offsetFromBack: 1);
        // The mark was taken at length 1. Death and damage came later as damage, death, and the
        // shot goes in at index 1, ahead of both.
        GameManager.InsertVisual(mark, Step("shot"));
        // An offset of 9 exceeds the four steps queued, and the step lands at the end.
        GameManager.AddVisual(Step("last"), offsetFromBack: 9);

        Assert.Equal(["shop"], screen.Calls.Select(call => call.Name));
        Assert.Equal(["first", "shot", "damage", "death", "last"], screen.Queued.Select(step => step.Name));
    }

    /// <summary>
    /// At most four steps survive, from the back: of seven, "defg" remains, and a shorter queue is
    /// kept whole. The clearing step goes in front.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("abcdefg", "defg")]
    public void ASkipClearsTheBoardAndKeepsTheLastSteps(string queued, string kept)
    {
        var screen = new RecordingScreen(seat);
        seat.phase = SeatPhase.Fighting;
        seat.brawlAnimationQueue.AddRange(queued.Select(letter => Step($"{letter}")));

        seat.BrawlSkip();

        Assert.Equal("ClearBoard" + kept, string.Concat(screen.Queued.Select(step => step.Name)));
    }

    [Fact]
    public void AFightShowsOnlyThroughItsSteps()
    {
        var screen = new RecordingScreen(seat);
        using var scope = seat.Enter();
        seat.phase = SeatPhase.Fighting;

        seat.board.gold++;
        seat.SpawnShop();
        seat.SpawnCharacters();
        seat.StatsInitAndApplyBuffs(seat.board.characters[2]);
        seat.TreasureDestroy(seat.board, 0);

        // The changes to gold, shop and stats reach the screen neither directly nor as steps; only
        // the destroyed treasure queues one.
        Assert.Empty(screen.Calls);
        Assert.Equal("VisualTreasureDestroy", Assert.Single(screen.Queued).Name);
    }

    [Fact]
    public void SnapshotsAreTakenWhenAddedAndOnlyForAScreen()
    {
        using var scope = seat.Enter();
        var character = seat.board.characters[2];
        Assert.Empty(Snapshots.Of(character));

        _ = new RecordingScreen(seat);
        character.hpCurrent = 5;
        var snapshots = Snapshots.Of(character);
        character.hpCurrent = 1;

        // The snapshot still has 5 after the card dropped to 1, so it is a copy.
        Assert.Equal(5, Assert.Single(snapshots).hpCurrent);
    }

    [Fact]
    public void OnlyARunningFightOfASeatThatAsksIsTranscribed()
    {
        using var scope = seat.Enter();
        var character = seat.board.characters[2];
        (character.attackCurrent, character.hpCurrent, seat.seed) = (3, -4, 99);

        foreach (bool keeps in new[] { false, true })
        foreach (var phase in Enum.GetValues<SeatPhase>())
        {
            (seat.KeepsTranscript, seat.phase) = (keeps, phase);
            // Transcript is null unless the seat keeps one and is fighting, so a single pass of
            // the loops writes a line.
            GameManager.Transcript?.Add(seat.board, "summon", character);
        }

        Assert.Equal(["7 seed 99: summon doubly 3/-4 pos 2"], seat.data.brawlTranscript);
    }

    private static OutletCall Step(string name) => new(name, []);
}
