namespace Duskmoot.Client;

// What the player is told when the last attempt has failed: one notice at most, the most specific.
public sealed partial class ApiRequest
{
    private readonly Dictionary<int, string> noticeByStatus = [];
    private readonly Dictionary<int, (string Text, float Seconds, int? Status)> noticeByErrorCode = [];
    private readonly HashSet<int> quietStatuses = [];
    private string? otherNotice;
    private Action<string>? showNotice;
    private bool noticeEveryAttempt;

    /// <summary>Tells the player when the server cannot be reached, breaks down or answers nonsense.</summary>
    /// <param name="everyAttempt">Tells of each failed attempt, not only of the last; nonsense is still told last.</param>
    public ApiRequest Notify(float seconds, bool everyAttempt = false)
    {
        noticeEveryAttempt = everyAttempt;
        return Notify(text => Util.Message(text, seconds));
    }

    /// <inheritdoc cref="Notify(float)" />
    public ApiRequest Notify(Action<string> show)
    {
        showNotice = show;
        noticeByStatus.TryAdd(0, Backend.CannotConnect);
        noticeByStatus.TryAdd(500, Backend.ServerError);
        return this;
    }

    /// <summary>Gives one status a notice of its own, shown as <see cref="Notify(float)" /> has set.</summary>
    public ApiRequest OnStatus(int status, string notice)
    {
        noticeByStatus[status] = notice;
        return this;
    }

    /// <summary>Gives a refusal with this <see cref="ErrorDto.errorCode" /> a notice of its own.</summary>
    /// <param name="status">The one status whose refusals are read for the code, or null for any.</param>
    public ApiRequest OnErrorCode(int errorCode, string notice, float seconds, int? status = null)
    {
        noticeByErrorCode[errorCode] = (notice, seconds, status);
        return this;
    }

    /// <summary>Lets a refusal of this status pass without a word, unless its error code has a notice of its own.</summary>
    public ApiRequest Quiet(int status)
    {
        quietStatuses.Add(status);
        return this;
    }

    /// <summary>The notice for every failure that has none of its own.</summary>
    public ApiRequest Otherwise(string notice)
    {
        otherNotice = notice;
        return this;
    }

    private void ShowNotice(Reply reply)
    {
        // A status with a notice of its own, such as a server error, is told as such whatever code its body gives.
        if (
            !noticeByStatus.ContainsKey(reply.Status)
            && reply.ErrorCode is { } code
            && noticeByErrorCode.TryGetValue(code, out var refusal)
            && (refusal.Status is null || refusal.Status == reply.Status)
        )
            Util.Message(refusal.Text, refusal.Seconds);
        else if (NoticeFor(reply) is { } notice)
            (showNotice ?? Util.Message)(notice);
    }

    private string? NoticeFor(Reply reply) =>
        reply.IsUnreadable
            ? otherNotice ?? noticeByStatus.GetValueOrDefault(500)
            : noticeByStatus.GetValueOrDefault(reply.Status)
                ?? (quietStatuses.Contains(reply.Status) ? null : otherNotice);
}
