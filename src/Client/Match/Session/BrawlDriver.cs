using System.Collections;

namespace Duskmoot.Client;

/// <summary>Runs one brawl: the rules' stages and the screen's, turn about.</summary>
internal sealed class BrawlDriver(MatchSession session, BrawlRequestDto record)
{
    private const int TurnsPerFrame = 5;

    private readonly BoardDto boardCopyInFight = CopyWithSeed(session.Seat);

    /// <summary>The own board from before the fight, with the seed of then.</summary>
    public BoardDto BoardCopyInFight => boardCopyInFight;
    private readonly BoardDto? opponentCopy = record.boards.Get(session.Seat.board.opponent) is { } board
        ? Json.Copy(board)
        : null;
    private Routine? stage;

    /// <summary>Null until the brawl has been prepared.</summary>
    public BoardDto? Opponent { get; private set; }

    private GameManager Seat => session.Seat;

    private bool EndsMatch => record.placing is not null && !session.Tests.Testing;

    private IBrawlView? View => session.Views.Brawl;

    /// <summary>
    /// Ends in the next round even if the fight cannot be run: the server's board then stands in for it.
    /// </summary>
    public IEnumerator BrawlRequestDisplay()
    {
        using var stages = Stages().GetEnumerator();
        while (Advance(stages))
            yield return stages.Current;
    }

    /// <summary>
    /// Stops the brawl and restores the opponent's board. Gives the own one as it was before the fight.
    /// </summary>
    public BoardDto BreakOff()
    {
        stage?.Stop();
        Seat.BrawlRequestReset();
        if (opponentCopy is not null)
            Seat.BoardOpponents[boardCopyInFight.opponent] = opponentCopy;
        session.Timer.HideVersus();
        View?.BreakOff();
        return boardCopyInFight;
    }

    private static BoardDto CopyWithSeed(GameManager seat)
    {
        var copy = Json.Copy(seat.board);
        copy.shopSeed = seat.seed;
        return copy;
    }

    private bool Advance(IEnumerator stages)
    {
        try
        {
            return stages.MoveNext();
        }
        catch (Exception fault)
        {
            session.Report(fault);
            SkipFight();
            return false;
        }
    }

    private IEnumerable<Wait> Stages()
    {
        Seat.phase = SeatPhase.Fighting;
        yield return Show(View?.LeaveShop());
        session.Timer.MoveDeadline(record.seconds * 1000);
        if (BrawlSimulation.Prepare(Seat, record) is not { } brawl)
        {
            SkipFight();
            yield break;
        }

        Opponent = brawl.Opponent;
        session.Timer.HideVersus();
        yield return Show(View?.EnterBrawl(brawl.Opponent));
        foreach (var wait in Simulate(brawl).Concat(PlayBack(brawl)))
            yield return wait;
        brawl.Settle();
        yield return Show(View?.ShowResult(brawl.won));

        // A surrender that goes through ends this routine, and no shop opens.
        yield return Wait.Until(() => !session.Ending.IsSurrendering);
        brawl.ReturnToShop(takePlacing: !session.Tests.Testing);
        OpenRound();
        yield return Show(View?.ReturnToShop());
    }

    private static IEnumerable<Wait> Simulate(BrawlSimulation brawl)
    {
        brawl.Start();
        while (brawl.Turn())
        {
            if (brawl.Turns % TurnsPerFrame == 0)
                yield return Wait.NextFrame;
        }
        brawl.Finish();
    }

    private IEnumerable<Wait> PlayBack(BrawlSimulation brawl)
    {
        if (View is not { } view)
        {
            session.Tutorial?.Event("fight view");
            yield break;
        }
        yield return Show(view.OpenPlayback());
        // Once the camera has come to rest, so that a hint which holds the fight still shows both sides.
        session.Tutorial?.Event("fight view");

        // The skip button shortens the queue while it plays. A run of all the test cases shows only the outcome.
        var queue = Seat.brawlAnimationQueue;
        bool skipping = session.Tests.IsTestingSkipping;
        if (skipping)
            queue.Clear();
        while (queue is [var step, ..])
        {
            queue.RemoveAt(0);
            yield return Show(view.Play(step));
        }
        var finish = brawl.ShowOutcome();
        foreach (var step in skipping ? [] : finish)
            yield return Show(view.Play(step));
        if (brawl.Opponent.hp < 0)
            session.Tutorial?.Event("opp dead");
    }

    // As a routine of its own, so that a fault on screen ends only that stage.
    private Wait Show(IEnumerator? steps) => stage = session.Run(HeldForSurrender(steps));

    // The player has left the fight: nothing more of it is shown until the server has the surrender. One that goes
    // through ends the brawl here, and after one that fails the fight goes on where it stood.
    private IEnumerator HeldForSurrender(IEnumerator? steps)
    {
        yield return Wait.Until(() => !session.Ending.IsSurrendering);
        yield return steps;
    }

    private void SkipFight()
    {
        var board = BreakOff();
        Seat.data.lobby.round = record.round;
        session.ReplaceBoard(board);
        if (EndsMatch)
            session.Ending.TakePlacing(record);
        OpenRound();
    }

    private void OpenRound()
    {
        session.Views.Session?.RoundChanged();
        session.People.Refresh();
        if (record.placing is null)
            session.Uploads.ActionSend(force: true);
        else if (EndsMatch)
            session.Ending.ShowFinishScreen();
    }
}
