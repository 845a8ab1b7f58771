using System.Diagnostics;

namespace Duskmoot.Benchmarks;

/// <summary>
/// Whole practice matches of the client's own session against the game's server in a process of its own, each driven
/// by a bot on a headless client. The server answers an upload with its board only where the two differ, so in a
/// run that nothing disturbs every such correction is unexpected, but for the heroes that a dream draws, which the
/// client has no way to foresee and does not report.
/// </summary>
internal static class CorrectionsBenchmark
{
    private const int Clients = 8;
    private const int ProgressEvery = 50;

    /// <summary>Where the matches with an unexpected correction are written down, for their fights to be run again.</summary>
    public static DirectoryInfo Replays { get; } = new(Path.Combine(Path.GetTempPath(), "duskmoot-corrections"));

    /// <summary>The matches played to their end, and the corrections that the sessions reported in them.</summary>
    public static (int Matches, int Unexpected) Run(int matches, TimeSpan patience)
    {
        using var serve = ServeProcess.Start();
        return Play(
            serve.Address,
            matches,
            Stopwatch.GetTimestamp() + (long)(patience.TotalSeconds * Stopwatch.Frequency)
        );
    }

    private static (int Matches, int Unexpected) Play(Uri address, int matches, long deadline)
    {
        int started = 0,
            played = 0,
            corrections = 0,
            unexpected = 0;
        Parallel.For(
            0,
            Clients,
            new ParallelOptions { MaxDegreeOfParallelism = Clients },
            seed =>
            {
                using var player = new BotSession(address, seed, replays: Replays);
                while (Stopwatch.GetTimestamp() < deadline && Interlocked.Increment(ref started) <= matches)
                {
                    try
                    {
                        var (all, reported) = player.PlayMatch();
                        Interlocked.Add(ref corrections, all);
                        Interlocked.Add(ref unexpected, reported);
                        if (Interlocked.Increment(ref played) is var done && done % ProgressEvery == 0)
                            Console.Error.WriteLine(
                                $"{done} matches, {Volatile.Read(ref unexpected)} unexpected corrections"
                            );
                    }
                    catch (Exception fault)
                    {
                        Console.Error.WriteLine($"session {seed}: {fault}");
                        return;
                    }
                }
            }
        );
        Console.Error.WriteLine($"corrections in {played} matches: {corrections}, of which {unexpected} unexpected");
        return (played, unexpected);
    }
}
