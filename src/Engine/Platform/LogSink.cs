using System.Collections.Concurrent;

namespace Duskmoot.Engine;

/// <summary>How much a log message matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One message of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>Where one host's messages go. Any thread may write.</summary>
public abstract class LogSink
{
    /// <summary>While false, only warnings and errors get through: a fault or a failure is never hidden.</summary>
    public bool Enabled { get; set; } = true;

    /// <param name="always">For the few moments worth knowing on every machine, such as a start being done.</param>
    public void Write(LogEntry entry, bool always = false)
    {
        if (Enabled || always || entry.Level >= LogLevel.Warning)
            Append(entry);
    }

    protected abstract void Append(LogEntry entry);
}

/// <summary>Writes to the standard error stream.</summary>
public sealed class ConsoleLog : LogSink
{
    protected override void Append(LogEntry entry) => Console.Error.WriteLine(entry);
}

/// <summary>Keeps every message, for tests to inspect.</summary>
public sealed class MemoryLog : LogSink
{
    private readonly ConcurrentQueue<LogEntry> entries = new();

    public IReadOnlyCollection<LogEntry> Entries => entries;

    public IEnumerable<string> Errors =>
        entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public void Clear() => entries.Clear();

    protected override void Append(LogEntry entry) => entries.Enqueue(entry);
}
