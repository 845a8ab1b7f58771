namespace Duskmoot.Server;

// What a person does in a match.
public sealed partial class Match
{
    /// <summary>
    /// The seat's board as JSON, for a client that enters the match. The seat starts from it as well.
    /// </summary>
    public string Connect(Seat seat)
    {
        string board = seat.ToJson();
        seat.State.AwaitsBrawl = false;
        if (Round > 0 && seat.IsPlaying)
        {
            seat.Game.board = Json.Read<BoardDto>(board);
            context.Guard(seat.Game.GameStart);
        }
        return board;
    }

    /// <summary>
    /// Takes one of round 0's options. True if that is the seat's hero now, so a repetition is no failure.
    /// </summary>
    public bool ChooseHero(Seat seat, string hero)
    {
        if (Round == 0 && seat.Game.HeroChoiceConfirm(hero).Accepted)
            CatchUp();
        return hero != "" && seat.Board.hero == hero;
    }

    /// <summary>
    /// Whether the seat knows the board that it has, or went into the last brawl with, in that round.
    /// </summary>
    public bool HasBoardFor(Seat seat, int round) =>
        round > 0 && (round == Round || round + 1 == seat.State.LastBrawl?.Round);

    /// <summary>
    /// Replays a batch of actions for a round that <see cref="HasBoardFor"/> the seat. Null when both sides then have
    /// the same board; else the JSON of the board that the client must adopt. A batch that comes too late is not
    /// applied, and so is answered with the board that fights.
    /// </summary>
    /// <param name="batch">The JSON text of each action.</param>
    public string? Upload(Seat seat, int round, List<string> batch, string hash)
    {
        if (seat.State.LastBrawl is { } brawl && round < brawl.Round)
            return hash == brawl.HashBefore ? null : state.Brawls[brawl.Round].Boards[seat.Uid];

        bool isOpen = seat.IsPlaying && !seat.State.AwaitsBrawl;
        if (isOpen ? new ActionReplay(seat, batch, hash, context).Run() : seat.Hash == hash)
            return null;
        string board = seat.ToJson();
        context.Guard(() => seat.Adopt(board));
        return board;
    }

    /// <summary>Notes that the player needs no more time in that round.</summary>
    public void Ready(Seat seat, int round)
    {
        if (round != Round)
            return;
        seat.State.Ready = true;
        HurryIfAllAreReady();
    }

    /// <summary>
    /// Closes the seat's shop for that round. The brawl is fought once every person has asked for it.
    /// </summary>
    public void RequestBrawl(Seat seat, int round)
    {
        if (round != Round || Round == 0 || !seat.IsPlaying)
            return;
        seat.State.AwaitsBrawl = true;
        CatchUp();
    }

    /// <summary>Gives the seat the worst placing that is left, unless it has one already.</summary>
    public void Surrender(Seat seat)
    {
        if (!seat.IsPlaying)
            return;
        seat.Place(Playing.Count());
        seat.Board.hp = Math.Min(seat.Board.hp, 0);
        if (Round == 0 && !People.Any())
            Start();
        RankAbandonedBots();
        HurryIfAllAreReady();
        CatchUp();
    }

    private void HurryIfAllAreReady()
    {
        if (Round > 0 && People.All(seat => seat.State.Ready))
            timer.CutShort(People.Count());
    }
}
