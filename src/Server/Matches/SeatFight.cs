namespace Duskmoot.Server;

/// <summary>
/// One seat's way through a brawl, which pauses while the round's placings and next pairs are decided.
/// </summary>
/// <param name="frozen">The seat's own board before the fight.</param>
internal sealed class SeatFight(Seat seat, BrawlRequestDto request, string frozen, MatchContext context)
{
    private readonly string hashBefore = seat.IsBot ? "" : seat.Hash;
    private BrawlSimulation? brawl;

    public Seat Seat => seat;

    public int HpBefore { get; } = seat.Board.hp;

    public int Turns => brawl?.Turns ?? 0;

    private int ShopSeed => request.shopSeed ?? 0;

    public void FightAndSettle()
    {
        bool fought = context.Guard(() =>
        {
            brawl = BrawlSimulation.Prepare(seat.Game, request);
            brawl?.Fight();
            brawl?.Settle();
        });
        if (!fought)
            SitOut();
    }

    public void ReturnToShop()
    {
        request.placing = seat.Board.placing;
        context.Guard(() => brawl?.ReturnToShop());
        seat.Game.finished = !seat.IsPlaying;
        if (seat.IsBot)
            return;

        int? nextOpponent = seat.IsPlaying ? seat.Board.opponent : null;
        seat.State.LastBrawl = new(request.round, ShopSeed, nextOpponent, request.placing, hashBefore);
    }

    // A fight that a rule broke off counts for nothing: the board enters the new round as it was, with a new shop.
    private void SitOut()
    {
        brawl = null;
        var (game, board) = (seat.Game, Json.Read<BoardDto>(frozen));
        game.BrawlRequestReset();
        game.data.lobby.round = request.round;
        (board.gold, board.rolls, board.shopSeed) = (
            BrawlFunctions.getRoundGold(game.data, request.round),
            0,
            ShopSeed
        );
        game.board = board;
        context.Guard(game.GameStart);
    }
}
