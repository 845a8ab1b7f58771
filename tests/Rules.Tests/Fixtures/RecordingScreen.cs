using System.Reflection;

namespace Duskmoot.Rules.Tests;

/// <summary>One call of an outlet. A call that builds a visual step stands for that step.</summary>
public sealed record OutletCall(string Name, IReadOnlyList<object?> Arguments) : IVisualStep;

/// <summary>A screen and a session that only write down what a seat tells them.</summary>
public sealed class RecordingScreen
{
    private readonly GameManager seat;

    /// <summary>Attaches itself to the seat.</summary>
    public RecordingScreen(GameManager seat)
    {
        this.seat = seat;
        seat.Outlets = seat.Outlets with
        {
            View = (IMatchView)Record(typeof(IMatchView)),
            Visuals = (IVisuals)Record(typeof(IVisuals)),
            Actions = (IActionSink)Record(typeof(IActionSink)),
        };
    }

    /// <summary>Everything that showed at once, in order: calls of the views, and steps played outside a brawl.</summary>
    public List<OutletCall> Calls { get; } = [];

    /// <summary>The steps that wait for the fight's playback.</summary>
    public IEnumerable<OutletCall> Queued => seat.brawlAnimationQueue.Cast<OutletCall>();

    public IEnumerable<string> Messages => FirstArguments<string>(nameof(IMatchView.Message));

    public IEnumerable<ActionDto> Actions => FirstArguments<ActionDto>(nameof(IActionSink.ActionTaken));

    private IEnumerable<T> FirstArguments<T>(string name) =>
        Calls.Where(call => call.Name == name).Select(call => call.Arguments[0]).Cast<T>();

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

        Calls.Add(call);
        return null;
    }

    private class Proxy : DispatchProxy
    {
        public Func<MethodInfo, object?[], object?>? Answer { get; set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod is null ? null : Answer?.Invoke(targetMethod, args ?? []);
    }
}
