namespace Duskmoot.Server;

/// <summary>Decides who meets whom, avoiding recent opponents.</summary>
internal static class Pairings
{
    private const int Draws = 30;
    private const int RoundsRemembered = 6;

    /// <summary>
    /// Gives every playing seat its next opponent. An odd seat meets the board of the player who fell last or, while
    /// nobody has fallen, that of a player who has another fight as well.
    /// </summary>
    public static void Pair(IReadOnlyList<Seat> seats, Random random)
    {
        var playing = seats.Where(seat => seat.IsPlaying).ToArray();
        if (playing.Length == 0)
            return;
        var fallen = seats.Where(seat => !seat.IsPlaying).MinBy(seat => seat.Board.placing);

        var draws = Enumerable.Range(0, Draws).Select(_ => Draw(playing, fallen, random));
        foreach (var (seat, opponent) in draws.MinBy(draw => draw.Sum(Staleness)) ?? [])
        {
            seat.Board.opponent = opponent.Uid;
            seat.State.Opponents.Add(opponent.Uid);
        }
    }

    private static List<(Seat Seat, Seat Opponent)> Draw(Seat[] playing, Seat? fallen, Random random)
    {
        random.Shuffle(playing);
        return [.. playing.Select((seat, i) => (seat, playing.ElementAtOrDefault(i ^ 1) ?? fallen ?? playing[0]))];
    }

    // One meeting weighs more than all the meetings before it.
    private static int Staleness((Seat Seat, Seat Opponent) pair)
    {
        var met = pair.Seat.State.Opponents;
        int last = met.LastIndexOf(pair.Opponent.Uid);
        int roundsAgo = met.Count - last;
        return last < 0 || roundsAgo > RoundsRemembered ? 0 : 1 << (2 * (RoundsRemembered - roundsAgo));
    }
}
