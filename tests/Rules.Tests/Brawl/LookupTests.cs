/*
 * Checks lookups that only read the board: which places lie behind or beside a place, a
 * character's current alignment, and the strength of sunlight on a place.
 */
namespace Duskmoot.Rules.Tests;

public class LookupTests
{
    private readonly GameDataDto data = GameData.Plain();

    /// <summary>
    /// With four in front, place 1 has only 5 behind it; with three in front, it has 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "5|5 6|6 7|7|||", "2|1 3|2 4|3|6|5 7|6")]
    [InlineData(3, 4, "4 5|5 6|6 7||||", "2|1 3|2|5|4 6|5 7|6")]
    public void TheBackRowIsStaggeredAndNeighboursKeepToTheirRow(int front, int back, string behind, string adjacent)
    {
        (data.lobbyData.chars_front, data.lobbyData.chars_back, data.boardSize) = (front, back, front + back);

        Assert.Equal(behind, ForEveryPlace(BrawlFunctions.getPositionsBehind));
        Assert.Equal(adjacent, ForEveryPlace(BrawlFunctions.getAdjacentPositions));
    }

    /// <summary>
    /// The mimic in the first slot sways nothing, so the sword's -4 applies and the fountain after
    /// it is not reached.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -4)]
    [InlineData(1, 1, 1)]
    [InlineData(6, 0, 0)]
    [InlineData(0, 0, 0)]
    public void TheFirstSwayingTreasureTurnsOnlyANeutralFrontRow(int place, int alignment, int expected)
    {
        var board = new BoardBuilder(data).Treasures("mimic", "dancing sword", "fountain of youth").Board;
        var character = new CharData("doubly", 1, 1, alignment, "") { positionCurrent = place };

        Assert.Equal(expected, BrawlFunctions.getAlignmentCurrent(data, board, character));
    }

    [Fact]
    public void SunlightOfShopAndFightAddsUpBeforeItsPercentage()
    {
        var board = new BoardDto();
        (board.heroSpecific["sun-3"], board.custom["sun-3"], board.custom["sun-3-ygg"]) = (2, 3, 50);

        // Raising only the fight's 3 would give 2 + 4.5, so a result of 8 shows that the
        // percentage covers both parts.
        Assert.Equal(8, AuraDeathFunctions.sunlightStrength(board, 3));
    }

    /// <summary>
    /// Places with no result stay as empty entries between the bars, so position in the string
    /// still tells the place.
    /// </summary>
    private string ForEveryPlace(Func<GameDataDto, int, List<int>> lookup) =>
        string.Join('|', Enumerable.Range(1, data.boardSize).Select(place => string.Join(' ', lookup(data, place))));
}
