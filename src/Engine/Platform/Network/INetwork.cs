namespace Duskmoot.Engine;

/// <summary>Sends HTTP requests without blocking.</summary>
public interface INetwork : IDisposable
{
    /// <summary>Starts a request. It never throws: every failure is an answer with status 0.</summary>
    NetCall Send(NetRequest request);

    /// <summary>Blocks until nothing is on the wire, so that a manual clock cannot outrun a real server.</summary>
    void Settle();
}
