namespace Duskmoot.Server;

/// <summary>Replays one upload on a seat.</summary>
/// <param name="batch">The JSON text of each action, which includes the seed at which it was taken.</param>
/// <param name="hash">What the client's board hashed to after the batch.</param>
internal sealed class ActionReplay(Seat seat, List<string> batch, string hash, MatchContext context)
{
    private const int BatchesRemembered = 64;

    /// <summary>Whether the seat's board is now the client's.</summary>
    public bool Run()
    {
        string before = seat.ToJson();
        bool accepted = false;
        if (!context.Guard(() => accepted = Apply(seat.Game, batch.Skip(CountApplied(before)))))
            context.Guard(() => seat.Adopt(before));
        Remember();
        return accepted && seat.Hash == hash;
    }

    /// <summary>
    /// How many of the batch's first actions an earlier upload has brought already. A batch has no id, and after a lost
    /// answer it comes again, perhaps longer. A player can also do the very same thing twice, which only the hash
    /// tells.
    /// </summary>
    private int CountApplied(string board)
    {
        int repeated = seat.State.Batches.Select(SharedStart).DefaultIfEmpty().Max();
        bool doneAgain = repeated > 0 && LeadsToHash(board, batch) && !LeadsToHash(board, batch.Skip(repeated));
        return doneAgain ? 0 : repeated;
    }

    // Either may be the longer one, since a delayed request can arrive after its repetition.
    private int SharedStart(List<string> earlier) =>
        earlier.Zip(batch).All(pair => pair.First == pair.Second) ? Math.Min(earlier.Count, batch.Count) : 0;

    private bool LeadsToHash(string board, IEnumerable<string> actions)
    {
        var copy = Json.Read<BoardDto>(board);
        var rehearsal = new GameManager(seat.Game.data, copy) { BoardOpponents = seat.Game.BoardOpponents };
        rehearsal.AdoptBoard(copy);
        rehearsal.LockSet(seat.Game.LockedCurrent);
        return Apply(rehearsal, actions) && rehearsal.board.UploadHash(rehearsal.seed) == hash;
    }

    // What follows a refused action was done on another board than this one, so it is dropped.
    private static bool Apply(GameManager game, IEnumerable<string> actions) =>
        actions.All(text => Json.TryRead<ActionDto>(text, out var action) && game.Apply(action).Accepted);

    private void Remember()
    {
        var batches = seat.State.Batches;
        if (batch.Count > 0)
            batches.Add(batch);
        if (batches.Count > BatchesRemembered)
            batches.RemoveAt(0);
    }
}
