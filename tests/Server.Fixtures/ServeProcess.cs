using System.Diagnostics;

namespace Duskmoot.Fixtures;

/// <summary>The game's <c>serve</c> command in a process of its own, on a data folder that outlives it.</summary>
public sealed class ServeProcess(string game, string dataFolder) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private Process? process;
    private volatile Process? killed;

    /// <summary>Starts the server and waits until it listens.</summary>
    /// <returns>Its address, or null when it ended first.</returns>
    public Uri? Start()
    {
        var line = Launch().StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        return line is not null && line.StartsWith("listening on ", StringComparison.Ordinal)
            ? new Uri(line.Split(' ')[^1])
            : null;
    }

    /// <summary>Starts the server and does not wait for it.</summary>
    public Process Launch()
    {
        Kill();
        var start = new ProcessStartInfo("dotnet", [game, "serve", "--data", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Kills this run of the server after a while, unless it has ended by then.</summary>
    public void KillAfter(TimeSpan delay)
    {
        var target = process;
        _ = Task.Delay(delay)
            .ContinueWith(
                _ =>
                {
                    killed = target;
                    TryKill(target);
                },
                TaskScheduler.Default
            );
    }

    /// <summary>Ends the process at once, as a crash would (SIGKILL on Unix), and waits for its end.</summary>
    public void Kill()
    {
        if (process is null)
            return;
        TryKill(process);
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    /// <summary>
    /// Whether it has ended or is being killed by <see cref="KillAfter" />. A killed process is not reaped at once, and
    /// on a busy machine not soon, so this then waits for its end.
    /// </summary>
    public bool IsDown()
    {
        try
        {
            if (process is null || process.HasExited)
                return true;
            if (killed != process)
                return false;
            if (!process.WaitForExit(Patience))
                throw new TimeoutException("A killed server did not end.");
            return true;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    private static void TryKill(Process? target)
    {
        try
        {
            target?.Kill();
        }
        catch (Exception gone) when (gone is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It had ended already, or has been let go.
        }
    }

    public void Dispose() => Kill();
}
