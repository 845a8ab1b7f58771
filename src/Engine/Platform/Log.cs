namespace Duskmoot.Engine;

/// <summary>Writes to the <see cref="LogSink"/> in scope, or to the console when there is none.</summary>
public static class Log
{
    // Async-local, so that background work reports to the host that started it.
    private static readonly AsyncLocal<LogSink?> Scoped = new();

    /// <summary>The sink in scope. Without one it is a throw-away that writes to the console.</summary>
    public static LogSink Sink => Scoped.Value ?? new ConsoleLog();

    public static void Info(string message) => Sink.Write(new(LogLevel.Info, message));

    /// <summary>An info that gets through even where the log keeps only errors.</summary>
    public static void Milestone(string message) => Sink.Write(new(LogLevel.Info, message), always: true);

    public static void Warning(string message) => Sink.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Sink.Write(new(LogLevel.Error, message));

    public static void Error(Exception exception) => Error(exception.ToString());

    public static void Error(string message, Exception exception) => Error($"{message}: {exception}");

    /// <summary>Sends this flow of control's messages to <paramref name="sink"/> until the scope is disposed.</summary>
    public static Scope Enter(LogSink sink)
    {
        var scope = new Scope(Scoped.Value);
        Scoped.Value = sink;
        return scope;
    }

    /// <summary>Puts the previous sink back when disposed.</summary>
    public readonly struct Scope(LogSink? previous) : IDisposable
    {
        public void Dispose() => Scoped.Value = previous;
    }
}
