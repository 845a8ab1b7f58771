namespace Duskmoot.Engine;

/// <summary>
/// What a routine with a result yields: a wait, task or request to pause, or a <typeparamref name="T"/> to end with
/// that result. The caller takes it with <see cref="Outcomes.Into{T}(IEnumerator{Step{T}}, out Outcome{T})"/>.
/// </summary>
public sealed class Step<T> : IStep
{
    /// <summary>Spells a result out, where it is null or an interface and so does not convert by itself.</summary>
    public Step(T result) => Result = new() { Value = result };

    private Step(Wait wait) => Wait = wait;

    public Wait? Wait { get; }

    internal Outcome<T>? Result { get; }

    public static implicit operator Step<T>(T result) => new(result);

    public static implicit operator Step<T>(Wait wait) => new(wait);

    public static implicit operator Step<T>(Task task) => new(Wait.For(task));

    public static implicit operator Step<T>(NetCall call) => new(Wait.For(call));
}

internal interface IStep
{
    /// <summary>Null when the step is the result.</summary>
    Wait? Wait { get; }
}
