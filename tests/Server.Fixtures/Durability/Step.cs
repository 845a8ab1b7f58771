namespace Duskmoot.Fixtures;

/// <summary>
/// One scripted action of an account: requests that <see cref="Run"/> sends, and what they change once answered.
/// </summary>
/// <param name="Run">Throws when an answer does not come or is no success.</param>
/// <param name="Effect">How the holdings change when the action takes effect.</param>
/// <param name="Applied">Keeps what the holdings do not show, once the action has taken effect.</param>
public sealed record Step(string Name, Action Run, Func<Holdings, Holdings>? Effect = null, Action? Applied = null)
{
    public Holdings After(Holdings before) => Effect?.Invoke(before) ?? before;
}
