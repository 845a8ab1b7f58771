/*
 * Hosts the game server without a window. The action builds the options from the data folder and
 * the command line, and Serve then starts the server, prints its address and waits on a task that
 * a signal completes. Leaving the wait disposes the server before the process exits.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Runtime.InteropServices;
using Duskmoot.Engine;
using Duskmoot.Server;

namespace Duskmoot.Desktop;

/// <summary>Runs the server alone, until Ctrl+C or a termination signal.</summary>
internal sealed class ServeCommand : Command
{
    private readonly Option<ushort> port = new("--port")
    {
        Description = "The port to listen on. By default a free one.",
        HelpName = "N",
    };

    private readonly Option<IPAddress?> host = new("--host")
    {
        Description = "The address to listen on; 0.0.0.0 admits other machines. By default loopback.",
        HelpName = "IP",
        CustomParser = ParseHost,
    };

    public ServeCommand(Func<ParseResult, DataFolder> folderOf)
        : base("serve", "Runs only the local server, for several clients to share.")
    {
        Add(port);
        Add(host);
        // Without --port the value is 0, which lets the system choose a free port; the printed
        // address tells which.
        SetAction(given =>
            Serve(
                LocalServer.OptionsFor(folderOf(given)) with
                {
                    Host = given.GetValue(host) ?? IPAddress.Loopback,
                    Port = given.GetValue(port),
                }
            )
        );
    }

    private static async Task<int> Serve(ServerOptions options)
    {
        // Continuations run elsewhere, so the shutdown does not run inside the signal handler that
        // completes the task.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the server starts, so a signal during startup is remembered and ends
        // the wait at once. The server is disposed first, so a further Ctrl+C cannot cut its
        // shutdown short.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            await using var server = await GameServer.StartAsync(options);
            Console.WriteLine($"listening on {server.Address.GetLeftPart(UriPartial.Authority)}");
            await stop.Task;
            return 0;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive long enough to dispose the
            // server.
            signal.Cancel = true;
            // A second signal finds the task completed, which TrySetResult tolerates where
            // SetResult would throw.
            stop.TrySetResult();
        }
    }

    private static IPAddress? ParseHost(ArgumentResult argument)
    {
        // A failed parse leaves the address null, but the error stops the command before that
        // could be taken for loopback.
        if (!IPAddress.TryParse(argument.Tokens[0].Value, out var address))
            argument.AddError("--host takes an IP address, such as 0.0.0.0.");
        return address;
    }
}
