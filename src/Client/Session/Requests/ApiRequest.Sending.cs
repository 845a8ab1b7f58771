using System.Collections;

namespace Duskmoot.Client;

public sealed partial class ApiRequest
{
    private const int LoggedLength = 2000;

    /// <summary>
    /// Yield this from a routine; <paramref name="reply" /> is complete when the routine goes on. A request that needs a
    /// token and has none is not sent: it fails with status 401 and no notice.
    /// </summary>
    public Wait Send(out Reply reply) => Wait.For(Exchange(reply = new()));

    /// <summary>
    /// As <see cref="Send(out Reply)" />, and reads the answer. One that is empty or unreadable is a failed attempt.
    /// </summary>
    /// <param name="prepare">Completes or checks the record; if it throws, the answer counts as unreadable.</param>
    public Wait Send<T>(out Reply<T> reply, Action<T>? prepare = null)
        where T : class => Wait.For(Exchange(reply = new(prepare)));

    private IEnumerator Exchange(Reply reply)
    {
        if (!anonymous && string.IsNullOrEmpty(token))
        {
            Log.Info($"{name} user token null");
            reply.Take(new NetResponse(401));
            yield break;
        }
        for (var attempt = 1; attempt <= attempts && !reply.Ok; attempt++)
        {
            if (attempt > 1 && pauseSeconds > 0 && !(unreadableAgainAtOnce && reply.IsUnreadable))
                yield return Wait.RealSeconds(pauseSeconds);
            var call = GameClient.Current.Platform.Network.Send(Build());
            yield return call;
            reply.Take(call.Response);
            LogAttempt(reply);
        }
        if (!reply.Ok)
            ShowNotice(reply);
    }

    private void LogAttempt(Reply reply)
    {
        var answer = secretAnswer ? "(not logged)" : reply.Text[..Math.Min(reply.Text.Length, LoggedLength)];
        if (reply.Ok)
            Log.Info($"{name} request successful. Response: {answer}");
        else
            Log.Warning($"{name} request failed. Error: {Reason(reply)}\n{reply.Status} {answer}");
    }

    // The reader's complaint may quote the answer.
    private string? Reason(Reply reply) => secretAnswer && reply.IsUnreadable ? "Unreadable answer" : reply.Error;
}
