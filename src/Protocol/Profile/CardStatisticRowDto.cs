namespace Duskmoot.Protocol;

/// <summary>How one player has fared with one card.</summary>
public sealed class CardStatisticRowDto
{
    public string? patch;

    /// <summary>The kind of card: "hero" or "character".</summary>
    public string sType = "";
    public string name = "";
    public int games;

    // The games that ended in each placing.
    public int count1;
    public int count2;
    public int count3;
    public int count4;
    public int count5;
    public int count6;
    public int count7;
    public int count8;

    public int showCount;
    public int pickCount;

    /// <summary>The average placing; 0 until it has been computed.</summary>
    public float average;

    /// <summary>The average placing, computed from the counts and kept the first time; 0 without games.</summary>
    public float GetAverage()
    {
        if (average != 0 || games == 0)
            return average;
        int sum = count1 + 2 * count2 + 3 * count3 + 4 * count4 + 5 * count5 + 6 * count6 + 7 * count7 + 8 * count8;
        return average = (float)sum / games;
    }

    /// <summary>How often the card was picked when offered, in percent.</summary>
    public float GetPickPercentage() => showCount == 0 ? 0 : pickCount * 100f / showCount;
}
