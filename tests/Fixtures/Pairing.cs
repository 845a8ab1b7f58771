namespace Duskmoot.Fixtures;

/// <summary>A seat, and the server's answer that sends its board against another.</summary>
public sealed class Pairing
{
    public Pairing(GameDataDto data, BoardDto own, BoardDto opponent)
    {
        (own.opponent, opponent.opponent) = (opponent.uid, own.uid);
        Opponent = opponent;
        Seat = new GameManager(data, own) { seed = own.shopSeed };
        Request = new BrawlRequestDto { round = data.lobby.round + 1, boards = { [opponent.uid] = opponent } };
    }

    public GameManager Seat { get; }

    public BrawlRequestDto Request { get; }

    public BoardDto Own => Seat.board;

    public BoardDto Opponent { get; }

    /// <summary>Two full random boards in round 10, the same for the same seed. An odd seed has the higher uid.</summary>
    public static Pairing LateGame(GameDataDto data, int seed)
    {
        data.lobby.round = 10;
        var own = new BoardBuilder(data, uid: 1 + seed % 2).LateGame(2 * seed);
        var opponent = new BoardBuilder(data, uid: 2 - seed % 2).LateGame(2 * seed + 1);
        return new Pairing(data, own.Board, opponent.Board);
    }

    public BrawlSimulation Prepare() =>
        BrawlSimulation.Prepare(Seat, Request) ?? throw new InvalidOperationException("The opponent is missing.");
}
