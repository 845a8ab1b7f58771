namespace Duskmoot.Rules;

// The queue of visual steps: filled while a fight is simulated, and played back afterwards.
public sealed partial class GameManager
{
    private const int StepsKeptOnSkip = 4;

    /// <summary>The place of the next step. Note it before a nested rule to <see cref="InsertVisual"/> there later.</summary>
    public static int VisualMark => inst.brawlAnimationQueue.Count;

    /// <summary>The steps that wait for their playback, the next one first.</summary>
    public List<IVisualStep> brawlAnimationQueue { get; } = [];

    /// <summary>
    /// Plays a step at once or, during a brawl, queues it <paramref name="offsetFromBack"/> places before the end.
    /// </summary>
    public static void AddVisual(IVisualStep? step, int offsetFromBack = 0)
    {
        if (step is not null)
            InsertVisual(VisualMark - offsetFromBack, step);
    }

    /// <summary>Queues a step ahead of all that were queued since <paramref name="mark"/> was noted.</summary>
    public static void InsertVisual(int mark, IVisualStep? step)
    {
        if (step is null)
            return;

        var queue = inst.brawlAnimationQueue;
        if (!InBrawl)
            Visuals?.Play(step);
        else if (mark >= 0 && mark < queue.Count)
            queue.Insert(mark, step);
        else
            queue.Add(step);
    }

    /// <summary>Cuts the playback short: the board is cleared, and only the last few steps still play.</summary>
    public void BrawlSkip()
    {
        using var scope = Enter();
        if (phase == SeatPhase.Recruit || Outlets.Visuals is not { } visuals || !TutorialGates.MaySkipBrawl())
            return;

        brawlAnimationQueue.RemoveRange(0, Math.Max(0, brawlAnimationQueue.Count - StepsKeptOnSkip));
        brawlAnimationQueue.Insert(0, visuals.ClearBoard());
    }

    /// <summary>Abandons the brawl without restoring any board; the caller is about to replace them.</summary>
    public void BrawlRequestReset()
    {
        brawlAnimationQueue.Clear();
        phase = SeatPhase.Recruit;
    }
}
