namespace Duskmoot.Rules;

/// <summary>Single character and item cards, found through their records.</summary>
public interface ICardView
{
    /// <summary>Redraws a character's stats, keywords, frame and worn items.</summary>
    void VisualUpdate(CharData character);

    /// <summary>Redraws an item.</summary>
    void VisualUpdate(ItemData item);

    /// <summary>Redraws a character that became another card, art and all.</summary>
    void TransformUpdate(CharData character);

    /// <summary>A character turned golden.</summary>
    void VisualTripling(CharData character);

    /// <summary>
    /// Moves a character's card to where the board now holds it (a place, an owner or the shop), and shows or
    /// hides its price and lock mark to match.
    /// </summary>
    void Moved(CharData character);

    /// <summary>Lays out the items that a character now wears, taking their cards from wherever they were.</summary>
    void ItemUpdate(CharData wearer);

    /// <summary>A copy flies into the character it merges with and vanishes.</summary>
    void Merged(CharData copy, CharData into);

    /// <summary>A character was destroyed outside a fight.</summary>
    void DeathAnimation(CharData character);

    /// <summary>A character was sold with all it carried.</summary>
    void Sold(CharData character);

    /// <summary>A worn item was sold.</summary>
    void Sold(ItemData item);
}
