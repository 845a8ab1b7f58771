namespace Duskmoot.Server;

// What the players get to see. Nothing here changes the match.
public sealed partial class Match
{
    /// <summary>
    /// The brawl that ends that round for the seat; null until it has been fought. A client that has missed whole
    /// rounds gets the latest brawl, after which its next upload sets it right.
    /// </summary>
    public BrawlRequestDto? BrawlAfter(Seat seat, int round)
    {
        if (seat.State.LastBrawl is not { } brawl || brawl.Round <= round)
            return null;

        var record = state.Brawls[brawl.Round];
        var answer = new BrawlRequestDto
        {
            seconds = SecondsLeft,
            round = brawl.Round,
            shopSeed = brawl.ShopSeed,
            opponent = brawl.NextOpponent,
            placing = brawl.Placing,
            heroSpecific = brawl.Placing is null ? new() : new(seat.Board.heroSpecific),
            hpChanges = record.Standings,
        };
        foreach (var (uid, board) in record.Boards)
            answer.boards[uid] = Json.Read<BoardDto>(board);
        return answer;
    }

    /// <summary>Everyone's look and standing, without their boards.</summary>
    public List<UidHeroDto> Standings() => [.. Seats.Select(seat => Json.Read<UidHeroDto>(Json.Write(seat.Board)))];

    /// <summary>By uid, the boards as they went into the last brawl, with the standings of now.</summary>
    public Dictionary<int, BoardDto> BoardsLastSeen() => Seats.ToDictionary(seat => seat.Uid, BoardLastSeen);

    /// <summary>
    /// The board that the seat ended the match with. One placed by a fight is the board that went into it, for the
    /// fight took away the gains that lasted until its end or needed a win; its standing and counters are those of now.
    /// </summary>
    internal BoardDto FinalBoard(Seat seat)
    {
        if (
            seat.State.LastBrawl is not { Placing: not null, Round: var round }
            || !state.Brawls.TryGetValue(round, out var fatal)
        )
            return Json.Read<BoardDto>(Json.Write(seat.Board));
        var final = WithStandingOfNow(seat, Json.Read<BoardDto>(fatal.Boards[seat.Uid]));
        final.heroSpecific = new(seat.Board.heroSpecific);
        return final;
    }

    private BoardDto BoardLastSeen(Seat seat) => WithStandingOfNow(seat, LastSeen(seat.Uid) ?? new BoardDto());

    private static BoardDto WithStandingOfNow(Seat seat, BoardDto seen)
    {
        var now = seat.Board;
        (seen.uid, seen.name, seen.hero, seen.level, seen.xp) = (now.uid, now.name, now.hero, now.level, now.xp);
        (seen.hp, seen.survived, seen.placing) = (now.hp, now.survived, now.placing);
        return seen;
    }

    private BoardDto? LastSeen(int uid) =>
        state.Brawls.TryGetValue(Round, out var brawl) ? Json.Read<BoardDto>(brawl.Boards[uid]) : null;
}
