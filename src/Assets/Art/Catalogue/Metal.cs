namespace Duskmoot.Assets;

/// <summary>What a frame is made of: silver for good, violet for evil, bronze for neutral, gold for upgraded.</summary>
public enum Metal
{
    Silver,
    Violet,
    Bronze,
    Gold,
}
