namespace Duskmoot.Engine;

/// <summary>An event that climbs the tree until a handler takes it.</summary>
public abstract class BubblingEvent
{
    private bool passed;

    /// <summary>Declines the event, so that it goes on to the parent.</summary>
    public void Pass() => passed = true;

    internal bool IsTakenBy<T>(Element element, Action<Element, T> handler)
        where T : BubblingEvent
    {
        passed = false;
        element.Guarded((T)this, handler);
        return !passed;
    }
}
