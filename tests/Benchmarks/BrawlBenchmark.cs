using System.Diagnostics;

namespace Duskmoot.Benchmarks;

/// <summary>What a fight without a screen costs, against sending its two boards through JSON.</summary>
internal static class BrawlBenchmark
{
    private const int Fights = 1000;

    // Lets the runtime finish optimising both the rules and the serialiser.
    private const int WarmUpPasses = 3;

    /// <summary>The median time of a fight between late-game boards over the median time to write and read them.</summary>
    public static double Ratio()
    {
        var data = GameData.Generated(seed: 1);
        for (int pass = 0; pass < WarmUpPasses; pass++)
            Measure(data);
        var samples = Measure(data);
        return Median(samples.Select(sample => sample.Fight)) / Median(samples.Select(sample => sample.Json));
    }

    private static List<(TimeSpan Fight, TimeSpan Json)> Measure(GameDataDto data) =>
        [.. Enumerable.Range(0, Fights).Select(seed => Measure(Pairing.LateGame(data, seed)))];

    private static (TimeSpan Fight, TimeSpan Json) Measure(Pairing pairing)
    {
        var json = Time(() => Json.Copy<BoardDto[]>([pairing.Own, pairing.Opponent]));
        return (Time(pairing.Prepare().Fight), json);
    }

    private static TimeSpan Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }

    private static TimeSpan Median(IEnumerable<TimeSpan> times) => times.Order().ElementAt(Fights / 2);
}
