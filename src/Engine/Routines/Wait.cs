using System.Collections;

namespace Duskmoot.Engine;

/// <summary>
/// Something a routine can yield to pause until it is over. Tweens and running routines are waits too.
/// </summary>
public abstract class Wait
{
    /// <summary>Until the next frame.</summary>
    public static readonly Wait NextFrame = Seconds(0);

    private protected Wait() { }

    internal abstract bool IsOver { get; }

    /// <summary>For some game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, real: false);

    /// <summary>For some real time, whatever the time scale, and at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new Timed(seconds, real: true);

    public static Wait Frames(int count) => For(Enumerable.Repeat(NextFrame, count).GetEnumerator());

    /// <summary>Until the condition holds; not at all if it already does.</summary>
    public static Wait Until(Func<bool> condition) => new Conditional(condition);

    /// <summary>Runs other steps to their end, as part of the waiting routine.</summary>
    public static Wait For(IEnumerator steps) => new Nested(steps);

    /// <summary>Until work on another thread has ended, well or badly.</summary>
    public static Wait For(Task task) => new Background(task);

    /// <summary>Until the request has its answer.</summary>
    public static Wait For(NetCall call) => Until(() => call.IsDone);

    /// <summary>The routine keeps the count, so one of these can be yielded any number of times.</summary>
    internal sealed class Timed(float seconds, bool real) : Wait
    {
        public float Duration => seconds;
        public bool IsReal => real;
        internal override bool IsOver => false;
    }

    internal sealed class Nested(IEnumerator steps) : Wait
    {
        public IEnumerator Steps => steps;
        internal override bool IsOver => false;
    }

    internal sealed class Background(Task task) : Wait
    {
        public Task Task => task;
        internal override bool IsOver => task.IsCompleted;
    }

    private sealed class Conditional(Func<bool> condition) : Wait
    {
        internal override bool IsOver => condition();
    }
}
