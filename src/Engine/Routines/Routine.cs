using System.Collections;

namespace Duskmoot.Engine;

/// <summary>
/// An iterator being run by a node. It may yield a <see cref="Wait"/> (a tween or routine among them), a
/// <see cref="Task"/>, a <see cref="NetCall"/>, another iterator to run to its end, or null for the next frame.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Node owner;
    private readonly Stack<IEnumerator> calls = [];
    private Wait? wait;
    private long waitFrame;
    private double secondsLeft;
    private bool executing;

    internal Routine(Node owner, IEnumerator steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal bool HasBegun { get; private set; }

    internal Task? AwaitedTask => IsRunning ? (wait as Background)?.Task : null;

    /// <summary>The node that runs it, which a report of a hung routine names.</summary>
    internal Node Owner => owner;

    internal override bool IsOver => !IsRunning;

    /// <summary>
    /// Ends the routine and runs its <c>finally</c> blocks. One that stops itself ends at its next yield.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
        if (!executing)
            Unwind();
    }

    internal void Begin()
    {
        HasBegun = true;
        Resume();
        if (IsRunning)
            owner.Stage.Routines.Add(this);
    }

    internal void Advance(FrameClock time)
    {
        if (!IsRunning)
            return;
        if (wait is Timed timed)
        {
            if (time.Frame == waitFrame)
                return;
            secondsLeft -= timed.IsReal ? time.RealDelta : time.Delta;
            if (secondsLeft > FrameClock.Tolerance)
                return;
            wait = null;
        }
        Resume();
    }

    internal void ResumeIfAwaitedEnded()
    {
        if (IsRunning && wait is Routine { IsRunning: false })
            Resume();
    }

    private void Resume()
    {
        executing = true;
        try
        {
            while (IsRunning && (wait is null || wait.IsOver))
                TakeStep();
        }
        catch (Exception exception)
        {
            Stop();
            owner.Stage.Report(exception);
        }
        executing = false;
        if (!IsRunning)
            Unwind();
    }

    private void TakeStep()
    {
        wait = null;
        if (!calls.TryPeek(out var steps))
            Stop();
        else if (steps.MoveNext() && !IsResult(steps.Current))
            Await(Interpret(steps.Current));
        else
            (calls.Pop() as IDisposable)?.Dispose();
    }

    private void Await(Wait next)
    {
        if (next is Nested nested)
        {
            calls.Push(nested.Steps);
            return;
        }
        wait = next;
        waitFrame = owner.Time.Frame;
        secondsLeft = (next as Timed)?.Duration ?? 0;
    }

    private static bool IsResult(object? yielded) => yielded is IStep { Wait: null };

    private static Wait Interpret(object? yielded) =>
        yielded switch
        {
            null => NextFrame,
            Wait plain => plain,
            IEnumerator steps => For(steps),
            Task task => For(task),
            NetCall call => For(call),
            IStep { Wait: { } inner } => inner,
            _ => throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}."),
        };

    private void Unwind()
    {
        while (calls.TryPop(out var steps))
            owner.Guarded(steps as IDisposable, static (_, disposable) => disposable?.Dispose());
    }
}
