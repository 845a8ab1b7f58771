namespace Duskmoot.Engine;

/// <summary>Stands between a client and its network, to watch, drop, delay or garble requests.</summary>
public sealed class InterceptedNetwork(INetwork inner) : INetwork
{
    private readonly List<NetRequest> requests = [];

    /// <summary>Every request so far, whether or not it was passed on.</summary>
    public IReadOnlyList<NetRequest> Requests => requests;

    /// <summary>Given a request and the real network, makes the call; null leaves the request alone.</summary>
    public Func<NetRequest, INetwork, NetCall?>? Intercept { get; set; }

    public NetCall Send(NetRequest request)
    {
        requests.Add(request);
        return Intercept?.Invoke(request, inner) ?? inner.Send(request);
    }

    public void Settle() => inner.Settle();

    public void Dispose() => inner.Dispose();
}
