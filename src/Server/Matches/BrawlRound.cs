namespace Duskmoot.Server;

/// <summary>
/// The fights of one round. Each is run once for either seat, against a copy of the other's frozen board and exactly as
/// that seat's client will run it; only the seat's own board is kept.
/// </summary>
internal sealed class BrawlRound(IReadOnlyList<Seat> seats, MatchState state, MatchContext context)
{
    /// <summary>The last round of a match in which nobody manages to win.</summary>
    public const int LastRound = 50;

    private readonly Random random = state.NextRandom();
    private readonly int nextRound = state.Round + 1;

    /// <summary>The turns of the longest fight that a person will watch.</summary>
    public int LongestFight { get; private set; }

    public BrawlRecord Play()
    {
        SeedFights();
        var frozen = seats.ToDictionary(seat => seat.Uid, seat => seat.ToJson());
        var fights = seats.Where(seat => seat.IsPlaying).Select(seat => Enter(seat, frozen)).ToList();

        fights.ForEach(fight => fight.FightAndSettle());
        PlaceTheFallen(fights);
        Pairings.Pair(seats, random);
        fights.ForEach(fight => fight.ReturnToShop());

        LongestFight = fights.Max(fight => fight.Seat.IsBot ? 0 : fight.Turns);
        return new BrawlRecord(frozen, Standings());
    }

    // A client takes the fight's seed from its opponent's board, so the two boards of a pair carry the same.
    private void SeedFights()
    {
        foreach (var seat in seats)
        {
            seat.Board.brawlSeed = random.NextSeed();
            if (seats.FirstOrDefault(other => MeetEachOther(seat, other)) is { } partner)
                partner.Board.brawlSeed = seat.Board.brawlSeed;
        }
    }

    private static bool MeetEachOther(Seat one, Seat other) =>
        one.Board.opponent == other.Uid && other.Board.opponent == one.Uid;

    private SeatFight Enter(Seat seat, Dictionary<int, string> frozen)
    {
        var request = new BrawlRequestDto
        {
            round = nextRound,
            shopSeed = random.NextSeed(),
            boards = Seat.HeroesOf(seats),
        };
        request.boards[seat.Board.opponent] = Json.Read<BoardDto>(frozen[seat.Board.opponent]);
        return new SeatFight(seat, request, frozen[seat.Uid], context);
    }

    // Of those who fall together, whoever has more health left, or else had more before, places better.
    private void PlaceTheFallen(List<SeatFight> fights)
    {
        int standing = fights.Count;
        foreach (var fight in fights.OrderBy(fight => fight.Seat.Board.hp).ThenBy(fight => fight.HpBefore))
        {
            if (fight.Seat.Board.hp <= 0 || standing == 1 || state.Round >= LastRound)
                fight.Seat.Board.placing = standing--;
        }
    }

    private SlotMap<int, FightHpChanges> Standings()
    {
        var standings = new SlotMap<int, FightHpChanges>();
        foreach (var board in seats.Select(seat => seat.Board))
            standings[board.uid] = new()
            {
                hp = board.hp,
                survived = board.survived,
                placing = board.placing,
            };
        return standings;
    }
}
