using System.Globalization;

namespace Duskmoot.Client;

/// <summary>What each placing does to a rating, as the two columns of a <see cref="MmrDescription" />.</summary>
public static class RankGains
{
    public const int Placings = 8;

    // At the top rank a gain shrinks with the rating, at most by the root of 32.
    private const float TopRankFactor = 0.17677669f;

    /// <summary>A line for each placing. Only the top rank has a second column: there a gain is a range.</summary>
    public static (string First, string Second) Columns(PlacementNumbersDto table, bool topRank)
    {
        var (first, second) = ("", "");
        for (int placing = 1; placing <= Placings; placing++)
        {
            bool wins = placing <= table.winPlace;
            float gain = wins
                ? GetLinearInterpolate(table.winPlace, table.mmrChangeWinMin, 1, table.mmrChangeWinMax, placing)
                : GetLinearInterpolate(
                    Placings,
                    table.mmrChangeLossMin,
                    table.winPlace + 1,
                    table.mmrChangeLossMax,
                    placing
                );
            bool isRange = wins && topRank;
            first += isRange ? $"+{Rounded(gain * TopRankFactor)}\n" : $"{Rounded(gain)}\n";
            second += isRange ? $" ... +{Rounded(gain)}\n" : "\n";
        }
        return (first, topRank ? second : "");
    }

    /// <summary>Level beyond the two points. Where they coincide, the first one holds.</summary>
    private static float GetLinearInterpolate(float p1x, float p1y, float p2x, float p2y, float x)
    {
        if (p1x > p2x)
            (p1x, p1y, p2x, p2y) = (p2x, p2y, p1x, p1y);
        return x <= p1x ? p1y
            : x >= p2x ? p2y
            : p1y + (p2y - p1y) * (x - p1x) / Math.Max(p2x - p1x, 1);
    }

    private static string Rounded(float gain) => ((int)MathF.Round(gain)).ToString(CultureInfo.InvariantCulture);
}
