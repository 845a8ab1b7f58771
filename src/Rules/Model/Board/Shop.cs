namespace Duskmoot.Rules;

/// <summary>A board's offers by shop slot, counted from 1.</summary>
public sealed class Shop
{
    public SlotMap<int, CharData> characters = new();
    public SlotMap<int, SpellData> spells = new();
    public SlotMap<int, ItemData> items = new();

    /// <summary>Offers a character in the slot after the count of offers. In a shop with a gap that replaces one.</summary>
    public void Append(CharData offer) => characters[characters.Count + 1] = offer;
}
