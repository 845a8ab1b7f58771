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
}
