namespace Duskmoot.Engine;

/// <summary>
/// A value of a node changing over time, and what follows it. A node has one tween per channel: a new one stops the old
/// one, whose follow-ups then never run. Tweens go on while their node is inactive and end when it is destroyed.
/// </summary>
public sealed class Tween : Wait
{
    /// <summary>The channel of timed destruction, which stopping a node's tweens leaves alone.</summary>
    internal const string Lifetime = "lifetime";

    private readonly Node target;
    private readonly float duration;
    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? stepped;
    private Queue<Func<Tween?>>? followUps;
    private Tween? successor;
    private Tween? predecessor;
    private Ease ease = Ease.OutQuad;
    private Repetition repetition;
    private bool realTime;
    private bool settles;
    private double elapsed;
    private long startFrame;

    /// <param name="begin">Called after the delay to read the start value; returns what applies a progress.</param>
    internal Tween(Node target, string? channel, float seconds, Func<Action<float>>? begin)
    {
        this.target = target;
        this.begin = begin;
        Channel = channel;
        duration = seconds;
        IsPlaying = !target.IsDestroyed;
        if (IsPlaying)
            target.Adopt(this);
    }

    private enum Repetition
    {
        Once,
        Loop,
        PingPong,
    }

    /// <summary>Whether this tween, or one that follows it, is still under way.</summary>
    public bool IsRunning => IsPlaying || successor is not null;

    internal bool IsPlaying { get; private set; }

    internal string? Channel { get; }

    internal override bool IsOver => !IsRunning;

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Starts later, from the value that the node has then.</summary>
    public Tween Delayed(float seconds)
    {
        elapsed -= seconds;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Starts over each time it ends, until stopped.</summary>
    public Tween Looping()
    {
        repetition = Repetition.Loop;
        return this;
    }

    /// <summary>Goes there and back again, until stopped.</summary>
    public Tween PingPong()
    {
        repetition = Repetition.PingPong;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> after every change of the value.</summary>
    public Tween OnStep(Action action)
    {
        stepped += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> once all that comes before it has reached its end.</summary>
    public Tween Then(Action action) =>
        Then(() =>
        {
            action();
            return null;
        });

    /// <summary>Makes a sequence, which is awaited, stopped and completed as one.</summary>
    public Tween Then(Func<Tween?> next)
    {
        (followUps ??= []).Enqueue(next);
        return this;
    }

    /// <summary>Leaves the value where it is and drops what was to follow.</summary>
    public void Stop()
    {
        followUps = null;
        successor?.Stop();
        if (IsPlaying)
        {
            Retire();
            if (settles)
                apply?.Invoke(1);
        }
        if (predecessor is { } sequence)
        {
            predecessor = sequence.successor = null;
            sequence.Stop();
        }
    }

    /// <summary>Jumps to the end, and through all that follows.</summary>
    public void Complete()
    {
        if (IsPlaying)
            Finish();
        while (successor is { } next)
            next.Complete();
    }

    /// <summary>For a swing around a resting value, which must not be left halfway when stopped.</summary>
    internal Tween Settling()
    {
        settles = true;
        return Eased(Ease.Linear);
    }

    internal void Schedule(Stage stage)
    {
        startFrame = stage.Time.Frame;
        stage.Tweens.Add(this);
    }

    internal void Advance(FrameClock time)
    {
        if (!IsPlaying || time.Frame == startFrame)
            return;
        elapsed += realTime ? time.RealDelta : time.Delta;
        if (elapsed < -FrameClock.Tolerance)
            return;
        try
        {
            if (duration <= 0 || (repetition == Repetition.Once && elapsed >= duration - FrameClock.Tolerance))
                Finish();
            else
                Show(ease.At(Phase()));
        }
        catch (Exception exception)
        {
            settles = false;
            Stop();
            target.Stage.Report(exception);
        }
    }

    private float Phase() =>
        (float)(
            repetition switch
            {
                Repetition.Loop => elapsed / duration % 1,
                Repetition.PingPong => 1 - Math.Abs(elapsed / duration % 2 - 1),
                _ => elapsed / duration,
            }
        );

    private void Show(float progress)
    {
        (apply ??= begin?.Invoke())?.Invoke(progress);
        stepped?.Invoke();
    }

    private void Finish()
    {
        Retire();
        Show(1);
        Proceed(spareSeconds: Math.Max(0, elapsed - duration));
    }

    private void Retire()
    {
        IsPlaying = false;
        target.Forget(this);
    }

    /// <summary>Runs follow-ups until one starts a tween, which comes back here when it ends.</summary>
    private void Proceed(double spareSeconds)
    {
        successor = null;
        while (followUps is not null && followUps.TryDequeue(out var followUp))
        {
            if (followUp() is not { IsRunning: true } next)
                continue;
            (successor, next.predecessor) = (next, this);
            next.elapsed += spareSeconds;
            return;
        }
        if (predecessor is { } sequence)
        {
            predecessor = null;
            sequence.Proceed(spareSeconds);
        }
    }
}
