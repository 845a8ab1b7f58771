namespace Duskmoot.Rules;

/// <summary>
/// The base of card definitions and of the pieces made from them. Pieces change in place and often have twins, so
/// <c>==</c>, <c>Contains</c> and <c>Remove</c> go by identity; a piece's <c>ValueEquals</c> compares by value.
/// </summary>
public class NamedBase
{
    /// <summary>The card key: a lower-case English name.</summary>
    public string name = "";

    public override string ToString() => name;
}
