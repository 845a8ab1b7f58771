using System.Collections;
using System.Reflection;

namespace Duskmoot.Fixtures;

/// <summary>One call of an outlet. A call that builds a visual step stands for that step.</summary>
public sealed record OutletCall(string Name, IReadOnlyList<object?> Arguments) : IVisualStep;

/// <summary>Stands in for any interface through which rules or a session speak, and writes the calls down.</summary>
public class OutletRecorder
{
    /// <summary>Everything that showed, in order: calls of the views, and steps when they are played.</summary>
    public List<OutletCall> Calls { get; } = [];

    /// <summary>Runs inside each recorded call, to act or to throw at that very moment.</summary>
    public Action<OutletCall>? Called { get; set; }

    /// <summary>A method of the outlet that gives a routine gives one that lasts a frame.</summary>
    public T Record<T>() => (T)Record(typeof(T));

    private object Record(Type outlet)
    {
        var proxy = (Proxy)DispatchProxy.Create(outlet, typeof(Proxy));
        proxy.Answer = Answer;
        return proxy;
    }

    private object? Answer(MethodInfo method, object?[] arguments)
    {
        if (method.IsSpecialName)
            return Record(method.ReturnType);

        var call = arguments is [OutletCall played] ? played : new OutletCall(method.Name, arguments);
        if (method.ReturnType == typeof(IVisualStep))
            return call;
        if (method.ReturnType == typeof(IEnumerator))
            return NoteWhenRun(call);

        Note(call);
        return null;
    }

    private IEnumerator NoteWhenRun(OutletCall call)
    {
        Note(call);
        yield return null;
    }

    private void Note(OutletCall call)
    {
        Calls.Add(call);
        Called?.Invoke(call);
    }

    private class Proxy : DispatchProxy
    {
        public Func<MethodInfo, object?[], object?>? Answer { get; set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod is null ? null : Answer?.Invoke(targetMethod, args ?? []);
    }
}
