/*
 * Fills the scroll tooltip for a spell or an item. Both Show methods look up the display entry and
 * then the card in the current game data, build the text from the two, and pass it to Open, which
 * places the tooltip and fades it in. If a lookup fails the tooltip still opens, with a name and
 * no text.
 */
namespace Duskmoot.Client;

/// <summary>The tooltip of a spell or an item.</summary>
public sealed class SpellDescriptionBehaviour : ScrollTooltip
{
    public void Show(SpellDisplayBehaviour spellDisplayBehaviour, bool compendium)
    {
        string name = spellDisplayBehaviour.SpellData.name;
        string text =
            Data.DisplayData.spells.TryGetValue(name, out var display)
            && GameData is { } data
            && data.spells.Get(name) is { } card
                ? display.GetSpellDescription(data, card, ownDescription: true, MatchScreen.Inst?.board)
                : "";
        // The English template is appended because Keyword.In also searches for English names. A
        // null, as in the compendium, leaves the keyword plates hidden.
        string? keywords = compendium ? null : text + Data.DisplayDataEnglish.spells.TemplateOf(name);
        Open(spellDisplayBehaviour, Data.DisplayData.spells.NameOf(name), text, keywords, compendium);
    }

    public void Show(ItemDisplayBehaviour itemDisplayBehaviour, bool compendium)
    {
        string name = itemDisplayBehaviour.itemData.name;
        string text =
            Data.DisplayData.items.TryGetValue(name, out var display)
            && GameData is { } data
            && data.items.Get(name) is { } card
                ? display.GetItemDescription(data, MatchScreen.Inst?.board, card)
                : "";
        // Unlike a spell, an item keeps its keyword plates in the compendium.
        string keywords = text + Data.DisplayDataEnglish.items.TemplateOf(name);
        Open(itemDisplayBehaviour, Data.DisplayData.items.NameOf(name), text, keywords, compendium);
    }
}
