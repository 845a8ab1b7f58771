using Duskmoot.Client;
using Duskmoot.Engine;
using Duskmoot.Server;

namespace Duskmoot.Desktop;

/// <summary>The server that the game runs for itself, on a free loopback port.</summary>
internal sealed class LocalServer(DataFolder folder) : IDisposable
{
    private Task<GameServer>? starting;

    /// <summary>The game's own server and the one of the "serve" command keep their files in the same place.</summary>
    public static ServerOptions OptionsFor(DataFolder folder) => new(folder.PathOf("local-server"));

    /// <summary>Starts it in the background, so that the window can open meanwhile.</summary>
    public async Task<ServerAddress> Start()
    {
        var log = Log.Sink;
        var options = OptionsFor(folder) with { ReportFault = fault => Report(log, fault) };
        starting = Task.Run(() => GameServer.StartAsync(options));
        return ServerAddress.Local((await starting.ConfigureAwait(false)).Address);
    }

    public void Dispose()
    {
        if (starting is { IsCompletedSuccessfully: true })
            starting.Result.DisposeAsync().AsTask().Wait();
    }

    private static void Report(LogSink log, Exception fault)
    {
        using var logging = Log.Enter(log);
        Log.Error("The local server failed", fault);
    }
}
