namespace Duskmoot.Fixtures;

/// <summary>Plays a match over HTTP as a client does, with rules of its own, random actions and no screen.</summary>
public sealed class ScriptedPlayer
{
    private readonly RandomPlayer hand;

    /// <summary>Enters the lobby, whatever its round.</summary>
    public ScriptedPlayer(ApiUser user, int lobby, int seed = 1)
    {
        (User, Lobby) = (user, lobby);
        var data = Ask("data").As<GameDataDto>();
        data.SetWeightAndCutoffs();
        Seat = new GameManager(data, Ask("connect").As<BoardDto>());
        hand = new RandomPlayer(Seat, seed);
        Acknowledged = Hash;
        if (Round > 0)
            StartGame();
    }

    public ApiUser User { get; }

    public int Lobby { get; }

    public GameManager Seat { get; }

    public BoardDto Board => Seat.board;

    public int Round => Seat.data.lobby.round;

    public string Hash => Board.UploadHash(Seat.seed);

    /// <summary>The hash of the board as the server last confirmed it, by an answered upload or at the start.</summary>
    public string Acknowledged { get; private set; }

    /// <summary>The boards adopted, not counting those that brought the heroes of a dream.</summary>
    public int Corrections { get; private set; }

    /// <summary>A GET of one of the lobby's actions.</summary>
    public ApiAnswer Ask(string action) => User.Get($"/game/lobby.php?lobby={Lobby}&action={action}");

    /// <summary>A POST of one of the lobby's actions.</summary>
    public ApiAnswer Tell(string action) => User.Post($"/game/lobby.php?lobby={Lobby}&action={action}");

    public void ChooseHero()
    {
        Seat.HeroChoiceConfirm(Board.heroes[0][^1]);
        User.Post($"/game/heroSelection.php?lobby={Lobby}&hero={Uri.EscapeDataString(Board.hero)}").Ok();
    }

    /// <summary>Polls once, and opens the first round if the match has started.</summary>
    public bool TryStart()
    {
        bool started = User.Get($"/game/heroSelection.php?lobby={Lobby}").As<HeroSelectWaitingDto>().started;
        if (started)
            StartGame();
        return started;
    }

    /// <summary>Tries so many random actions, and uploads them in a client's batches.</summary>
    public void Shop(int attempts = 25)
    {
        List<ActionDto?> batch = [];
        for (int i = 0; i < attempts; i++)
        {
            var result = hand.Act();
            if (result.Record is { } record)
                batch.Add(record);
            if (result.SendAtOnce || batch.Count == 4 || i == attempts - 1)
            {
                Upload([.. batch]);
                batch.Clear();
            }
        }
    }

    /// <summary>Sends a batch with the own hash, or another, and leaves the answer alone.</summary>
    public ApiAnswer Send(ActionDto?[] batch, string? hash = null) =>
        User.Put($"/game/lobby.php?lobby={Lobby}&r={Round}&h={hash ?? Hash}", batch);

    /// <summary>Sends a batch, and adopts the server's board if that is the answer.</summary>
    public void Upload(params ActionDto?[] batch)
    {
        if (Send(batch).Ok() is { Length: > 0 } answer)
        {
            var board = Json.Read<BoardDto>(answer);
            if (board.heroes.Count <= Board.heroes.Count)
                Corrections++;
            Seat.AdoptBoard(board);
        }
        Acknowledged = Hash;
    }

    /// <summary>Asks for the brawl once. If it has come, fights it and has the result checked; else null.</summary>
    public BrawlRequestDto? TryBrawl()
    {
        if (Ask($"brawl&round={Round}").Ok() is not { Length: > 0 } answer)
            return null;
        var brawl = BrawlSimulation.Prepare(Seat, Json.Read<BrawlRequestDto>(answer));
        (brawl ?? throw new InvalidOperationException("The opponent's board is missing.")).Run();
        if (!Seat.finished)
            Upload();
        return Json.Read<BrawlRequestDto>(answer);
    }

    /// <summary>
    /// Plays rounds of a match that has no other people, from wherever it is, until that round or a placing.
    /// </summary>
    public ScriptedPlayer PlayAlone(int untilRound = int.MaxValue)
    {
        if (Round == 0)
        {
            ChooseHero();
            TryStart();
        }
        while (!Seat.finished && Round < untilRound)
        {
            Shop();
            _ = TryBrawl() ?? throw new InvalidOperationException("The brawl is waiting for somebody.");
        }
        return this;
    }

    private void StartGame()
    {
        Seat.GameStart();
        foreach (var person in Ask("people").As<PeopleAndEmotesDto>().people)
            Seat.BoardOpponents[person.uid] = new BoardDto { uid = person.uid, hero = person.hero };
        // The server opens the first round alike.
        Acknowledged = Hash;
    }
}
