using Duskmoot.Fixtures;

namespace Duskmoot.Game.Tests;

/// <summary>The picker's word on a baby mimic, against what the rules make of the mimic's mark.</summary>
public sealed class MimicMarkTests
{
    private const int Seeds = 4;

    // A treasure whose round goes otherwise with the mark than without it is one that the mark strengthens.
    // Rounds that never set a treasure off prove nothing, so the other way round is left to the table's cases.
    [Fact]
    public void Every_treasure_that_the_mark_changes_is_called_strengthened()
    {
        var keys = GameData.Plain().treasures.Keys.ToList();
        var changed = keys.Where(key =>
                Enumerable.Range(0, Seeds).Any(seed => Play(key, seed, true) != Play(key, seed, false))
            )
            .ToList();

        Assert.Contains("power orb", changed);
        Assert.True(changed.Count > keys.Count / 2, $"only {changed.Count} of {keys.Count} treasures came into play");
        var data = GameData.Generated(0);
        Assert.DoesNotContain(changed, key => !MimicStrength.Strengthens(data, new BoardDto(), key));
    }

    // A recruit phase, a brawl and another recruit phase between two full late-game boards.
    private static string Play(string treasure, int seed, bool marked)
    {
        var data = GameData.Generated(seed);
        var pairing = Pairing.LateGame(data, seed);
        var (own, mark) = (pairing.Own, "baby mimic:" + (marked ? treasure : "none"));
        own.treasures.Clear();
        own.treasures.Add(new TreasureData(treasure, data.lobby.round));
        own.heroSpecific[mark] = 1;

        var player = new RandomPlayer(pairing.Seat, seed);
        player.PlayRecruitPhase();
        var brawl = pairing.Prepare();
        brawl.Run();
        brawl.Settle();
        brawl.ReturnToShop();
        player.PlayRecruitPhase();

        var board = pairing.Seat.board;
        board.heroSpecific.Remove(mark);
        return Json.Write(board);
    }
}
