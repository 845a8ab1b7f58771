using System.Diagnostics;
using System.Globalization;

namespace Duskmoot.Benchmarks;

/// <summary>
/// The game's memory, each figure from a process of its own: its peak working set in a late match over a bare
/// window's, and how much more it holds after its last three matches than after its second to fourth. The first fills
/// the pictures' library.
/// </summary>
internal static class MemoryBenchmark
{
    private const string LateMatch = "--late-match";
    private const string Matches = "--matches";
    private const int Played = 12;

    // What a match leaves held swings by some 15 MB, with the pictures and the caches that its last screens happened to
    // use, so each end of the growth is the median of this many matches.
    private const int Compared = 3;

    public static double Ratio(IReadOnlyList<long> barePeaks)
    {
        using var game = new GameProcess(GameProcess.Benchmarks, LateMatch);
        var peak = double.Parse(Figure(game, "peak"), CultureInfo.InvariantCulture);
        Console.Error.WriteLine(game.Seen.LastOrDefault(line => line.StartsWith("held in", StringComparison.Ordinal)));
        var bare = barePeaks.Order().ElementAt(barePeaks.Count / 2);
        Console.Error.WriteLine(
            FormattableString.Invariant($"peak working set in MB: game {peak / 1e6:0}, bare window {bare / 1e6:0}")
        );
        return peak / bare;
    }

    public static double Growth()
    {
        using var serve = ServeProcess.Start();
        using var game = new GameProcess(GameProcess.Benchmarks, Matches, serve.Address.ToString());
        var growth = double.Parse(Figure(game, "growth"), CultureInfo.InvariantCulture);
        Console.Error.WriteLine(
            game.Seen.LastOrDefault(line => line.StartsWith("working set", StringComparison.Ordinal))
        );
        return growth;
    }

    /// <summary>Does the part of a child process, if this is one, and says whether it was.</summary>
    public static bool RunAsChild(string[] args)
    {
        switch (args)
        {
            case [LateMatch]:
                // The brawl of the frames' benchmark, whose boards are full of the last level's cards.
                FrameBenchmark.Ratios();
                Console.WriteLine(FormattableString.Invariant($"peak {Process.GetCurrentProcess().PeakWorkingSet64}"));
                return true;
            case [Matches, var server]:
                Console.WriteLine(FormattableString.Invariant($"growth {GrowthOver(new Uri(server)):0.###}"));
                return true;
            default:
                return false;
        }
    }

    private static double GrowthOver(Uri server)
    {
        using var player = new BotSession(server, seed: 1, realScenes: true);
        List<(long Process, long Pictures, long Heap)> held = [];
        for (int match = 1; match <= Played; match++)
        {
            player.PlayMatch();
            held.Add((WorkingSet(), PictureLibrary.Shared.Bytes, GC.GetGCMemoryInfo().HeapSizeBytes));
        }
        Console.WriteLine(
            $"working set in MB after each match, and of it pictures and managed heap: {string.Join(" ", held.Select(at => $"{at.Process >> 20}/{at.Pictures >> 20}/{at.Heap >> 20}"))}"
        );
        static double Typical(IEnumerable<(long Process, long, long)> matches) =>
            matches.Select(at => (double)at.Process).Median();
        return Typical(held[^Compared..]) / Typical(held[1..(1 + Compared)]);
    }

    // What is still held, rather than what waits to be collected.
    private static long WorkingSet()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private static string Figure(GameProcess child, string name) =>
        child.WaitFor(line => line.StartsWith(name + " ", StringComparison.Ordinal), seconds: 900).Line[
            (name.Length + 1)..
        ];
}
