namespace Duskmoot.Client;

/// <summary>From a record to its card on screen; null if it has none, or the card has been destroyed.</summary>
public static class CardLinks
{
    extension(CharData character)
    {
        public CharDisplayBehaviour? Display =>
            character.charDisplay is CharDisplayBehaviour { IsDestroyed: false } card ? card : null;
    }

    extension(ItemData item)
    {
        public ItemDisplayBehaviour? Display =>
            item.itemDisplay is ItemDisplayBehaviour { IsDestroyed: false } card ? card : null;
    }

    extension(SpellData spell)
    {
        public SpellDisplayBehaviour? Display =>
            spell.spellDisplay is SpellDisplayBehaviour { IsDestroyed: false } card ? card : null;
    }

    extension(TreasureData treasure)
    {
        public TreasureDisplayBehaviour? Display =>
            treasure.treasureDisplay is TreasureDisplayBehaviour { IsDestroyed: false } slot ? slot : null;
    }
}
