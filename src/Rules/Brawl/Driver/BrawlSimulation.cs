namespace Duskmoot.Rules;

/// <summary>
/// One brawl as one seat runs it, from the server's answer to the next shop. The stages come in the order of
/// <see cref="Run"/> and each enters the seat itself, so a screen can spread them over frames and play the queued
/// steps between <see cref="Finish"/> and <see cref="Settle"/>.
/// </summary>
public sealed partial class BrawlSimulation
{
    // The guided tutorial scripts the shop up to this stage.
    private const int FirstRolledTutorialStage = 40;

    private readonly GameManager seat;
    private readonly GameDataDto data;
    private readonly BrawlRequestDto request;
    private readonly BoardDto own;
    private readonly BrawlSide side1;
    private readonly BrawlSide side2;

    private BrawlSimulation(GameManager seat, BrawlRequestDto request, BoardDto opponent)
    {
        this.seat = seat;
        this.request = request;
        (data, own, Opponent) = (seat.data, seat.board, opponent);
        var (lower, higher) = opponent.uid < own.uid ? (opponent, own) : (own, opponent);
        side1 = new BrawlSide(data, lower, higher);
        side2 = new BrawlSide(data, higher, lower);
    }

    /// <summary>The side with the lower uid, for which every paired rule runs first.</summary>
    public BoardDto board1 => side1.Board;

    public BoardDto board2 => side2.Board;

    /// <summary>The side that is not the seat's own.</summary>
    public BoardDto Opponent { get; }

    /// <summary>The survivors of <see cref="board1"/> if it won, minus those of <see cref="board2"/> if that did; else 0.</summary>
    public int winner { get; private set; }

    /// <summary><see cref="winner"/> as the seat's own board sees it.</summary>
    public int won => own == board1 ? winner : -winner;

    /// <summary>The damage to the losing hero that no queued step shows yet.</summary>
    public int hpLoss { get; private set; }

    /// <summary>The turns taken so far.</summary>
    public int Turns { get; private set; }

    /// <summary>
    /// Opens the new round: experience, gold, the next shop and the fight's seed. Without the opponent's board it
    /// tells the player, leaves the seat in the recruit phase and returns null.
    /// </summary>
    public static BrawlSimulation? Prepare(GameManager seat, BrawlRequestDto request)
    {
        using var scope = seat.Enter();
        OpenRound(seat, request);
        // The request's own opponent is already the next round's.
        if (request.boards.Get(seat.board.opponent) is not { } opponent)
        {
            seat.Message("Opponent board could not be loaded.");
            seat.BrawlRequestReset();
            seat.CharactersBoardSetStats();
            return null;
        }
        var brawl = new BrawlSimulation(seat, request, opponent);
        brawl.MeetOpponent();
        brawl.RollNextShop();
        Util.seed = opponent.brawlSeed ?? 0;
        brawl.WriteHeading();
        return brawl;
    }

    /// <summary>Runs every stage after <see cref="Prepare"/> without a pause.</summary>
    public void Run()
    {
        Fight();
        Settle();
        ReturnToShop();
    }

    /// <summary>Runs the fight alone, from <see cref="Start"/> to <see cref="Finish"/>.</summary>
    public void Fight()
    {
        Start();
        while (Turn()) { }
        Finish();
    }

    private static void OpenRound(GameManager seat, BrawlRequestDto request)
    {
        var own = seat.board;
        seat.ForgetPreviewedEntrances();
        seat.BoardOpponents = request.boards;
        seat.phase = SeatPhase.Fighting;
        Chain.BeginFight();
        own.shopSeed = request.shopSeed ?? own.shopSeed;
        seat.data.lobby.round = request.round;
        seat.brawlAnimationQueue.Clear();
        own.levelBefore = own.level;
        seat.gainXp(own, 1, mycroftIncrease: false);
        ForgetLastFight(own);
        seat.data.brawlTranscript = [];
    }

    private static void ForgetLastFight(BoardDto board)
    {
        board.evilDeadCurrent.Clear();
        board.other.angelsDead.Clear();
        board.custom.Clear();
    }

    private void MeetOpponent()
    {
        // Dead angels travel with a board, and the opponent's own seat does not bring them into this fight either.
        ForgetLastFight(Opponent);
        Opponent.levelBefore = Opponent.level;
        own.opponent = request.opponent ?? own.opponent;
        if (Opponent.brawlSeed is null)
            seat.Message("Error: Brawl seed not set.");
        BrawlFunctions.setGold(data, own, Opponent);
        BrawlFunctions.setGold(data, Opponent, own);
    }

    // The shop is rolled before the fight, because last breaths and kills act on it.
    private void RollNextShop()
    {
        Util.seed = own.shopSeed;
        if (Tutorial is { stage: < FirstRolledTutorialStage } tutorial)
            own.shop = tutorial.GetBoard().shop;
        else
            ShopFunctions.roll(own, manual: false);
        own.shopSeed = Util.seed;
    }

    private void WriteHeading()
    {
        Transcript?.AddRaw(
            $"Combat lobby {data.lobby.id} seed {Util.seed} {board1.uid} as {board1.hero} vs. {board2.uid} as {board2.hero}"
        );
        BothSides(
            (board, _) => Transcript?.AddRaw($"{board.uid} treasures {Json.Write(board.treasures.Select(t => t.name))}")
        );
    }

    /// <summary>Runs a rule for <see cref="board1"/> against <see cref="board2"/>, then the other way round.</summary>
    private void BothSides(Action<BoardDto, BoardDto> rule)
    {
        rule(board1, board2);
        rule(board2, board1);
    }
}
