/*
 * Sorts the values and picks the one at index share × count, capped at the last, so the median of
 * four is the third.
 */
namespace Duskmoot.Benchmarks;

/// <summary>The order statistics that the benchmarks report.</summary>
internal static class Statistics
{
    public static double Median(this IEnumerable<double> values) => values.Percentile(0.5);

    public static double Percentile(this IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];
    }
}
