namespace Duskmoot.Assets;

/// <summary>What a frame is made of: silver for good, violet for evil, bronze for neutral, gold for upgraded.</summary>
public enum Metal
{
    Silver,
    Violet,
    Bronze,
    Gold,
}

/// <summary>The ornament on top of a frame, so that what a card is does not rest on colour alone.</summary>
public enum Crest
{
    Sprig,
    Wings,
    Horns,
    Crown,
}
