namespace Duskmoot.Rules;

/// <summary>All of a board's copies of one treasure, and the multiplier of each.</summary>
public readonly record struct OwnedTreasure(TreasureBase Card, int Count, int Mult)
{
    /// <summary>How many plain copies they work like.</summary>
    public int Strength => Count * Mult;

    /// <summary>The card's first number at that strength, which for most treasures is all they give.</summary>
    public int Amount => Strength * Card.stat1;
}
