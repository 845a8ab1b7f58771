using System.Collections;

namespace Duskmoot.Engine;

/// <summary>Receives the result of a routine or task that another routine waits for.</summary>
public sealed class Outcome<T>
{
    private Tuple<T>? box;

    public T Value
    {
        get => (box ?? throw new InvalidOperationException("There is no result yet.")).Item1;
        internal set => box = new(value);
    }
}

/// <summary>Waiting for a result: <c>yield return LoadProfile().Into(out var profile);</c></summary>
public static class Outcomes
{
    public static Wait Into<T>(this IEnumerator<Step<T>> steps, out Outcome<T> outcome) =>
        Wait.For(Collect(steps, outcome = new()));

    /// <summary>A task that failed throws its exception in the waiting routine.</summary>
    public static Wait Into<T>(this Task<T> task, out Outcome<T> outcome) => Wait.For(Collect(task, outcome = new()));

    private static IEnumerator Collect<T>(IEnumerator<Step<T>> steps, Outcome<T> outcome)
    {
        using (steps)
        {
            while (steps.MoveNext())
            {
                if (steps.Current?.Result is { } result)
                {
                    outcome.Value = result.Value;
                    yield break;
                }
                yield return steps.Current;
            }
        }
    }

    private static IEnumerator Collect<T>(Task<T> task, Outcome<T> outcome)
    {
        yield return task;
        outcome.Value = task.GetAwaiter().GetResult();
    }
}
