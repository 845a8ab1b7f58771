namespace Duskmoot.Server;

/// <summary>
/// One match, from the choice of heroes to the last placing. It knows nothing of HTTP or storage and has no thread of
/// its own: it moves when a player acts, on <see cref="CatchUp"/>, or on <see cref="PlayRound"/>.
/// </summary>
public sealed partial class Match
{
    private readonly MatchState state;
    private readonly MatchContext context;
    private readonly RoundTimer timer;

    private Match(GameDataDto data, MatchState state, MatchContext context)
    {
        (Data, this.state, this.context) = (data, state, context);
        timer = new RoundTimer(state, data.lobbyData, context.Clock);
        Seats = state.Seats.ConvertAll(seat => new Seat(data, seat));
        (data.lobby.round, data.lobby.players, data.lobby.running) = (state.Round, Seats.Count, true);
        data.lobby.bot_count = Seats.Count(seat => seat.IsBot);
    }

    /// <summary>The match's own record, which all its seats share.</summary>
    public GameDataDto Data { get; }

    public IReadOnlyList<Seat> Seats { get; }

    /// <summary>0 while heroes are chosen.</summary>
    public int Round => state.Round;

    public bool IsOver => !Playing.Any();

    /// <summary>Until the phase ends; 0 in an asynchronous match.</summary>
    public int SecondsLeft => Data.lobby.IsRealtime ? timer.SecondsLeft : 0;

    private IEnumerable<Seat> Playing => Seats.Where(seat => seat.IsPlaying);

    private IEnumerable<Seat> People => Playing.Where(seat => !seat.IsBot);

    /// <summary>A match in round 0. The same seed and the same play give the same match.</summary>
    /// <param name="data">With its pools built and its lobby's type set. It belongs to the match from now on.</param>
    /// <param name="entrants">Two or more.</param>
    public static Match Create(GameDataDto data, IReadOnlyList<Entrant> entrants, int seed, MatchContext context)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(entrants.Count, 2);
        var state = new MatchState { Seed = seed };
        var boards = new FirstBoards(data, state.NextRandom());
        state.Seats =
        [
            .. entrants.Select(e =>
            {
                var board = boards.Deal(e);
                return new SeatState
                {
                    Board = board,
                    BotDifficulty = e.BotDifficulty,
                    HeroOptions = [.. board.heroes[0]],
                };
            }),
        ];

        var match = new Match(data, state, context);
        Pairings.Pair(match.Seats, state.NextRandom());
        match.timer.Start();
        return match;
    }

    /// <summary>Takes a match up again from its game data and the text that <see cref="Save"/> gave.</summary>
    public static Match Restore(GameDataDto data, string saved, MatchContext context)
    {
        var match = new Match(data, Json.Read<MatchState>(saved), context);
        match.timer.Resume();
        foreach (var seat in match.Round > 0 ? match.Playing : [])
        {
            seat.Game.BoardOpponents = Seat.HeroesOf(match.Seats);
            context.Guard(seat.Resume);
        }
        return match;
    }

    public string Save()
    {
        foreach (var seat in Seats)
            seat.Store();
        return Json.Write(state);
    }

    public Seat? SeatOf(int uid) => Seats.FirstOrDefault(seat => seat.Uid == uid);

    /// <summary>
    /// Ends the phase if every person is done with it, or if its time is up. It ends one phase at most, so a match
    /// that all its people are away from waits for them.
    /// </summary>
    public void CatchUp()
    {
        if (People.Any() && (People.All(IsDoneWithPhase) || (Data.lobby.IsRealtime && timer.IsOverdue)))
            PlayRound();
    }

    /// <summary>
    /// Ends the current phase now: the bots take their turns, then the match starts or the brawl is fought.
    /// </summary>
    public void PlayRound()
    {
        if (IsOver)
            return;
        if (Round == 0)
            Start();
        else
            Brawl();
        RankAbandonedBots();
    }

    private bool IsDoneWithPhase(Seat seat) => Round == 0 ? seat.Board.heroes.Count == 0 : seat.State.AwaitsBrawl;

    private void Start()
    {
        foreach (var seat in Seats)
        {
            SettleHero(seat);
            seat.State.HeroStart = seat.Board.hero;
        }
        foreach (var seat in Seats)
        {
            Data.lobby.round = 0;
            seat.Game.BoardOpponents = Seat.HeroesOf(Seats);
            context.Guard(seat.Game.GameStart);
        }
        OpenRound(1);
        timer.Start();
    }

    // A person who has not chosen gets the first option.
    private void SettleHero(Seat seat)
    {
        if (seat.Board.heroes is not [var options, ..])
            return;
        string hero = options[0];
        AskBot(seat, turn => hero = context.Bot.ChooseHero(turn, options));
        seat.Board.hero = hero;
        seat.Board.heroes.Clear();
    }

    private void Brawl()
    {
        foreach (var seat in Playing)
            AskBot(seat, context.Bot.PlayRecruitPhase);

        var brawl = new BrawlRound(Seats, state, context);
        state.Brawls[Round + 1] = brawl.Play();
        OpenRound(Round + 1);
        ForgetOldBrawls();
        timer.StartAfterFight(brawl.LongestFight);
    }

    private void AskBot(Seat seat, Action<BotTurn> question)
    {
        if (seat.State.BotDifficulty is not { } difficulty)
            return;
        using var scope = seat.Game.Enter();
        var turn = new BotTurn(seat.Game, difficulty, state.NextRandom(), () => LastSeen(seat.Board.opponent));
        context.Guard(() => question(turn));
        // A bot that tries out a fight moves the shared game data on to the next round.
        Data.lobby.round = Round;
    }

    private void OpenRound(int round)
    {
        Data.lobby.round = state.Round = round;
        foreach (var seat in state.Seats)
        {
            (seat.Ready, seat.AwaitsBrawl) = (false, false);
            seat.Batches.Clear();
        }
    }

    private void ForgetOldBrawls()
    {
        var wanted = state.Seats.Select(seat => seat.LastBrawl?.Round).Append(Round).ToHashSet();
        state.Brawls = state.Brawls.Where(brawl => wanted.Contains(brawl.Key)).ToDictionary();
    }

    // Once the last person is out, nobody would watch the bots play on.
    private void RankAbandonedBots()
    {
        if (People.Any() || Seats.All(seat => seat.IsBot))
            return;
        foreach (var (index, seat) in Playing.OrderByDescending(seat => seat.Board.hp).ToList().Index())
            seat.Place(index + 1);
    }
}
