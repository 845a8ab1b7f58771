using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Server;

namespace Duskmoot.Desktop;

/// <summary>The server that the game runs for itself, on a free loopback port.</summary>
internal sealed class LocalServer(DataFolder folder) : IDisposable
{
    // Any answer will do: one that needs no account and changes nothing.
    private const string Warming = "/cdn/imgVersion.php";

    private Task<GameServer>? starting;
    private Task? warming;

    /// <summary>The game's own server and the one of the "serve" command keep their files in the same place.</summary>
    public static ServerOptions OptionsFor(DataFolder folder) => new(folder.PathOf("local-server"));

    /// <summary>Starts it in the background, so that the window can open meanwhile.</summary>
    public async Task<ServerAddress> Start()
    {
        var log = Log.Sink;
        var options = OptionsFor(folder) with { ReportFault = fault => Report(log, fault) };
        starting = Task.Run(() => GameServer.StartAsync(options));
        var address = ServerAddress.Local((await starting.ConfigureAwait(false)).Address);
        warming = Task.Run(() => Warm(address));
        return address;
    }

    public void Dispose()
    {
        warming?.Wait();
        if (starting is { IsCompletedSuccessfully: true })
            starting.Result.DisposeAsync().AsTask().Wait();
    }

    // The first exchange through either end's HTTP stack takes several times longer than any later one. One sent
    // while the window opens keeps that wait off the game's first request.
    private static void Warm(ServerAddress address)
    {
        using var network = new HttpNetwork();
        network.Send(NetRequest.Get($"{address.Address}/api/{Backend.BackVersion}{Warming}"));
        network.Settle();
    }

    private static void Report(LogSink log, Exception fault)
    {
        using var logging = Log.Enter(log);
        Log.Error("The local server failed", fault);
    }
}
