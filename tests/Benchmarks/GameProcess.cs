using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Duskmoot.Benchmarks;

/// <summary>A program of this runtime in a process of its own, whose output lines are timed from its start.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<(TimeSpan At, string Line)> lines = [];
    private readonly long started;
    private readonly Queue<string> seen = [];

    /// <param name="program">The assembly to run with <c>dotnet</c>.</param>
    public GameProcess(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        arguments.ToList().ForEach(start.ArgumentList.Add);
        // Without a session bus the game keeps its secrets in its data folder, and leaves the desktop's key store alone.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        // The game collects its garbage on the workstation's terms, whatever a benchmark of bots may prefer.
        start.Environment["DOTNET_gcServer"] = "0";
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) => Take(line.Data);
        started = Stopwatch.GetTimestamp();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The game's own program, as the build leaves it.</summary>
    public static string Game => Built("Game");

    /// <summary>A window that draws one frame, against which the game's start and memory are set.</summary>
    public static string BareWindow => Built("BareWindow");

    /// <summary>This program, for the parts of a benchmark that want a process of their own.</summary>
    public static string Benchmarks => typeof(GameProcess).Assembly.Location;

    /// <summary>The last lines that no wait has taken.</summary>
    public IReadOnlyCollection<string> Seen => seen;

    /// <summary>Asks the process to end as the desktop does at log-out, and kills it if it will not.</summary>
    public void Stop()
    {
        if (process.HasExited)
            return;
        using (var signal = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill(entireProcessTree: true);
    }

    /// <summary>How long after the start the first line that matches came, and the line.</summary>
    /// <exception cref="TimeoutException">The process ended or took too long first.</exception>
    public (TimeSpan At, string Line) WaitFor(Func<string, bool> matches, double seconds = 60)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < deadline)
        {
            if (lines.TryTake(out var line, 100))
            {
                if (matches(line.Line))
                    return line;
                Remember(line.Line);
            }
            else if (process.HasExited && lines.Count == 0)
                break;
        }
        string program = Path.GetFileName(process.StartInfo.ArgumentList[0]);
        throw new TimeoutException($"{program} never wrote the line. Its last were:\n{string.Join('\n', seen)}");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static string Built(string key) =>
        typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value
        ?? "";

    private void Remember(string line)
    {
        seen.Enqueue(line);
        if (seen.Count > 20)
            seen.Dequeue();
    }

    private void Take(string? line)
    {
        if (line is not null)
            lines.Add((Stopwatch.GetElapsedTime(started), line));
    }
}
