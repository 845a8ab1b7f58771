using System.Collections;

namespace Duskmoot.Engine;

public partial class Node
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait now, and the rest frame by frame while this node stays
    /// live. On an inactive node nothing runs; on one that is still being built, they begin when it first becomes live.
    /// </summary>
    public Routine Run(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        if (live)
            routine.Begin();
        else if (stage is not null || IsDestroyed)
            routine.Stop();
        return routine;
    }

    /// <summary>
    /// Calls <paramref name="action"/> after some game time, unless this node stops being live first.
    /// </summary>
    public Routine RunAfter(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines()
    {
        foreach (var routine in routines?.ToArray() ?? [])
            routine.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private void StartHeldRoutines()
    {
        foreach (var routine in routines?.ToArray() ?? [])
        {
            if (routine is { IsRunning: true, HasBegun: false })
                routine.Begin();
        }
    }
}
