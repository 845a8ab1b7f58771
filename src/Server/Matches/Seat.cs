namespace Duskmoot.Server;

/// <summary>One player's place in a match: the server's own copy of that player's rules hub.</summary>
public sealed class Seat
{
    internal Seat(GameDataDto data, SeatState state)
    {
        State = state;
        Game = new GameManager(data, state.Board)
        {
            IsServerSeat = true,
            seed = state.Board.shopSeed,
            finished = state.Board.placing is not null,
        };
    }

    public GameManager Game { get; }

    /// <summary>The live board. It is replaced whenever it is sent to the player.</summary>
    public BoardDto Board => Game.board;

    public int Uid => Board.uid;

    public bool IsBot => State.BotDifficulty is not null;

    /// <summary>Still in the match, and so without a placing.</summary>
    public bool IsPlaying => Board.placing is null;

    internal SeatState State { get; }

    /// <summary>What the player's upload must carry as its hash.</summary>
    internal string Hash => Board.UploadHash(Game.seed);

    /// <summary>The board with the generator's state in it.</summary>
    internal string ToJson()
    {
        Board.shopSeed = Game.seed;
        return Json.Write(Board);
    }

    /// <summary>Goes on from a board's JSON, as a client does that is corrected with it.</summary>
    internal void Adopt(string json)
    {
        Game.BrawlRequestReset();
        Game.AdoptBoard(Json.Read<BoardDto>(json));
    }

    internal void Place(int placing)
    {
        Board.placing = placing;
        Game.finished = true;
    }

    /// <summary>Brings <see cref="State"/> up to date for storing.</summary>
    internal void Store()
    {
        Board.shopSeed = Game.seed;
        (State.Board, State.ShopLocked) = (Board, Game.LockedCurrent);
    }

    /// <summary>Rebuilds what a stored board lacks: its links and its previewed stats.</summary>
    internal void Resume()
    {
        Game.AdoptBoard(Board);
        Game.LockSet(State.ShopLocked);
    }

    /// <summary>Everyone's heroes, which is all that the rules read of the boards that a seat does not fight.</summary>
    internal static SlotMap<int, BoardDto> HeroesOf(IEnumerable<Seat> seats)
    {
        var boards = new SlotMap<int, BoardDto>();
        foreach (var seat in seats)
            boards[seat.Uid] = new BoardDto { uid = seat.Uid, hero = seat.Board.hero };
        return boards;
    }
}
