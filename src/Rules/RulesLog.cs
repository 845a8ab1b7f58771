using System.Diagnostics;

namespace Duskmoot.Rules;

/// <summary>
/// The debug log of the rules. Release builds drop the calls together with their arguments, so no rule and no draw may
/// sit in one. It is silent until the host switches <see cref="Source"/> on and gives it a listener.
/// </summary>
public static class RulesLog
{
    public static TraceSource Source { get; } = new("Duskmoot.Rules", SourceLevels.Off);

    [Conditional("DEBUG")]
    public static void Info(string message) => Source.TraceEvent(TraceEventType.Information, 0, message);

    [Conditional("DEBUG")]
    public static void Error(string message) => Source.TraceEvent(TraceEventType.Error, 0, message);
}
