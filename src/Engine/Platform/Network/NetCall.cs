namespace Duskmoot.Engine;

/// <summary>A request under way. It is polled, so its answer is only ever seen on the thread that asks.</summary>
/// <param name="poll">Gives the answer, or null while there is none yet.</param>
public sealed class NetCall(Func<NetResponse?> poll)
{
    private NetResponse? response;

    public bool IsDone => Poll() is not null;

    /// <exception cref="InvalidOperationException">The call is not done.</exception>
    public NetResponse Response => Poll() ?? throw new InvalidOperationException("The request is still under way.");

    public static NetCall Answered(NetResponse response) => new(() => response);

    /// <summary>This call with its answer changed by <paramref name="change"/>.</summary>
    public NetCall Select(Func<NetResponse, NetResponse> change) => new(() => IsDone ? change(Response) : null);

    /// <summary>This call with its answer kept back until <paramref name="released"/> holds.</summary>
    public NetCall HeldUntil(Func<bool> released) => new(() => released() ? Poll() : null);

    private NetResponse? Poll() => response ??= poll();
}
