using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskmoot.Client;

// What each attempt writes to the log: a success as information, a failure as warnings, so that a release build keeps
// every failed request. An answer that came but does not read is logged by the success line, as the server's answer
// that it is, but as a warning.
public sealed partial class ApiRequest
{
    // A game-data answer runs to hundreds of kilobytes, and comes at every start.
    private const int LoggedLength = 2000;

    private string? successLine = RequestLog.Successful;
    private bool successLineAfterReading;
    private string[] failureLines = [RequestLog.Failed, RequestLog.FailedAnswer];

    /// <summary>Logs a success as this line (see <see cref="RequestLog" />), or not at all for null.</summary>
    /// <param name="afterReading">
    /// Writes the line only for an answer that reads; one that does not is logged by the failure lines. By default the
    /// line is written for every answer that comes with a success status, and one that does not read is then a warning;
    /// with no line, such an answer too is logged by the failure lines.
    /// </param>
    public ApiRequest LogSuccess(string? line, bool afterReading = false)
    {
        (successLine, successLineAfterReading) = (line, afterReading);
        return this;
    }

    /// <summary>Logs a failed attempt as these lines, one entry each; none logs nothing.</summary>
    /// <remarks>By default the error and the status, then the answer.</remarks>
    public ApiRequest LogFailure(params string[] lines)
    {
        failureLines = lines;
        return this;
    }

    private void LogAttempt(Reply reply)
    {
        if (reply.Ok)
        {
            if (successLine is not null)
                Log.Info(Fill(successLine, reply));
        }
        // A request that logs no success still has its failures logged.
        else if (reply.IsUnreadable && !successLineAfterReading && successLine is not null)
            Log.Warning(Fill(successLine, reply));
        else
            foreach (var line in failureLines)
                Log.Warning(Fill(line, reply));
    }

    // In one pass, so that nothing that an answer or an error says is taken for a placeholder.
    private string Fill(string line, Reply reply) =>
        Placeholder()
            .Replace(
                line,
                found =>
                    found.Groups[1].Value switch
                    {
                        "name" => name,
                        "status" => reply.Status.ToString(CultureInfo.InvariantCulture),
                        "error" => Reason(reply) ?? "",
                        _ => secretAnswer ? "(not logged)" : reply.Text[..Math.Min(reply.Text.Length, LoggedLength)],
                    }
            );

    // The reader's complaint may quote the answer.
    private string? Reason(Reply reply) => secretAnswer && reply.IsUnreadable ? "Unreadable answer" : reply.Error;

    [GeneratedRegex(@"\{(name|status|error|answer)\}")]
    private static partial Regex Placeholder();
}
