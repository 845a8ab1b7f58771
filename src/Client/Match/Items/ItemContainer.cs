namespace Duskmoot.Client;

/// <summary>The items that a character's card wears.</summary>
public sealed class ItemContainer : Node
{
    /// <summary>Lays out what the character now wears, taking each card from wherever it is or making it.</summary>
    public void ItemUpdate() { }
}
