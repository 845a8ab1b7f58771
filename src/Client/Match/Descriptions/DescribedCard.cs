/*
 * Builds a display card inside Stand and writes its name and text into Scroll, for a character or
 * for a spell. Each Show replaces the previous card through Put, fills the scroll through Write
 * and then rebuilds KeywordText. Read KeywordText only after the Show that it belongs to, since
 * the next one overwrites it.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A card on show, and a scroll with its name and text. Whoever holds it places the two.</summary>
internal sealed class DescribedCard(float scrollWidth, float cardScale)
{
    /// <summary>
    /// Added to both the width and the height of the card before scaling, so at a cardScale of 0.7
    /// it takes up 25.2.
    /// </summary>
    private const float Badges = 36;

    /// <summary>Keeps the room of the card.</summary>
    public Node Stand { get; } = new() { Size = (MatchLayout.CardSize + new Vector2(Badges)) * cardScale };

    public VisualScroll Scroll { get; } = new(scrollWidth);

    /// <summary>The text as shown and in English, to look for keywords in.</summary>
    public string KeywordText { get; private set; } = "";

    public void Show(GameDataDto data, BoardDto? board, CharData character, StatDisplay display)
    {
        var definition = data.Card(character);
        var card = Put(new CharDisplayBehaviour(isDescription: true));
        card.Init(board, character, shopIndex: -1, appearAnimationsIgnore: 0);
        card.CoinShow();

        string text = display.GetCharacterDescription(data, board, definition, character);
        Write(display, text, Util.GetRaceString(definition.race, character.alignmentCurrent));
        // The character's current keywords are included, so one that its text does not mention is
        // still found.
        KeywordText = character.keywordsCurrent + text + Data.DisplayDataEnglish.characters.TemplateOf(character.name);
    }

    public void Show(GameDataDto data, BoardDto? board, SpellBase spell, StatDisplay display)
    {
        Put(new SpellDisplayBehaviour { GetData = () => null }).Init(SpellData.Copy(spell), shopIndex: 1);
        string text = display.GetSpellDescription(data, spell, ownDescription: true, board);
        Write(display, text, races: "");
        KeywordText = text + Data.DisplayDataEnglish.spells.TemplateOf(spell.name);
    }

    private T Put<T>(T card)
        where T : Node
    {
        Stand.DestroyChildren();
        // The scale sits on a wrapper node, which leaves the card's own Scale alone.
        return Stand.Add(new Node { Scale = new(cardScale), IgnoresPointer = true }).Add(card);
    }

    private void Write(StatDisplay display, string text, string races) =>
        (Scroll.topText.Text, Scroll.descriptionText.Text, Scroll.bottomText.Text) = (display.displayName, text, races);
}
