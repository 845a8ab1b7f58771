namespace Duskmoot.Server;

/// <summary>What a placing wins or loses, by the table that the client shows.</summary>
internal static class RatingGains
{
    private const int TableSeats = 8;
    private const int TopRank = 4000;

    /// <summary>The same for every mode.</summary>
    public static PlacementNumbersDto Table =>
        new()
        {
            winPlace = 4,
            mmrChangeWinMax = 160,
            mmrChangeWinMin = 40,
            mmrChangeLossMax = -10,
            mmrChangeLossMin = -70,
        };

    public static int For(int placing, int seats, int rating)
    {
        var table = Table;
        // In a smaller lobby a placing stands for the middle of the table's places that it covers.
        double place = 0.5 + (placing - 0.5) * TableSeats / seats;
        double gain =
            place < table.winPlace + 1
                ? Between(1, table.mmrChangeWinMax, table.winPlace, table.mmrChangeWinMin, place) / Damping(rating)
                : Between(table.winPlace + 1, table.mmrChangeLossMax, TableSeats, table.mmrChangeLossMin, place);
        return (int)Math.Round(gain);
    }

    private static double Between(int fromPlace, int fromGain, int toPlace, int toGain, double place) =>
        double.Lerp(fromGain, toGain, Math.Clamp((place - fromPlace) / (toPlace - fromPlace), 0, 1));

    // Within the top rank the gains shrink, down to the low end of the range that the client shows.
    private static double Damping(int rating) => Math.Sqrt(Math.Clamp(1 + (rating - TopRank) / 100.0, 1, 32));
}
