using System.Collections;

namespace Duskmoot.Client;

public sealed partial class ApiRequest
{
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
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var call = GameClient.Current.Platform.Network.Send(Build());
            yield return call;
            reply.Take(call.Response);
            LogAttempt(reply);
            if (reply.Ok)
                yield break;
            bool last = attempt == attempts || (unreadableEnds && reply.IsUnreadable && !reply.IsEmpty);
            // The notice comes with the failure; whatever the caller does about it waits for the pause, if any. An
            // answer that does not read is told only at the end, as the attempts that follow may yet bring one.
            if (last || (noticeEveryAttempt && !reply.IsUnreadable))
                ShowNotice(reply);
            if (pauseSeconds > 0 && (!last || pauseAfterLast) && !(unreadableAgainAtOnce && reply.IsUnreadable))
                yield return Wait.RealSeconds(pauseSeconds);
            if (last)
                yield break;
        }
    }
}
