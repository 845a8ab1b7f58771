using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskmoot.Client;

// What each attempt writes to the log: a success as information, a failure as warnings, so that a release build keeps
// every failed request.
public sealed partial class ApiRequest
{
    private const int LoggedLength = 2000;

    private string? successLine = RequestLog.Successful;
    private string[] failureLines = [RequestLog.Failed, RequestLog.FailedAnswer];

    /// <summary>Logs a success as this line (see <see cref="RequestLog" />), or not at all for null.</summary>
    public ApiRequest LogSuccess(string? line)
    {
        successLine = line;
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
        if (!reply.Ok)
            foreach (var line in failureLines)
                Log.Warning(Fill(line, reply));
        else if (successLine is not null)
            Log.Info(Fill(successLine, reply));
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
