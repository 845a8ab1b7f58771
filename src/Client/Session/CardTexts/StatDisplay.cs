using Newtonsoft.Json;

namespace Duskmoot.Client;

/// <summary>
/// How one card, cosmetic or achievement is shown in one language. The <c>Get…Description</c> methods turn its template
/// into rich text (see docs/cards.md); they cache nothing and change nothing.
/// </summary>
public sealed class StatDisplay
{
    /// <summary>The path of the art.</summary>
    public string? image;

    /// <summary>The card's key.</summary>
    public string name = "";
    public string displayName = "";

    /// <summary>The template of the card's text.</summary>
    public string description = "";

    /// <summary>The digits of the stats that double when a character is upgraded; empty for stats 1 and 2.</summary>
    public string upStats = "";
    public string artist = "";
    public string quote = "";
    public string lore = "";
    public StatDisplayFrontImage? front;

    /// <summary>The layers of the art, back to front.</summary>
    public List<StatDisplayImage>? images;
    public string? color;

    [JsonIgnore]
    public bool HasImage => !string.IsNullOrEmpty(image) && !image.EndsWith('/');

    /// <summary>Adds colours and icons to the numbers and keywords of any text.</summary>
    /// <param name="insertPrevious">Whether to lead the text with the invisible digit sprites.</param>
    public static string GetReplacements(string desc, bool insertPrevious) => CardMarkup.Apply(desc, insertPrevious);

    /// <summary>The stats that double on an upgrade, in ascending order.</summary>
    public List<int> GetUpgradeNumbers() =>
        upStats.Length == 0 ? [1, 2] : [.. Enumerable.Range(1, 5).Where(n => upStats.Contains((char)('0' + n)))];

    public string GetCharacterDescription(
        GameDataDto data,
        BoardDto? board,
        CharacterBase statBase,
        CharData character,
        bool isReference = false
    ) => CharacterText.Of(new(this, statBase, data, board, isReference), statBase, character).ToRichText();

    public string GetHeroDescription(GameDataDto data, BoardDto? board, HeroBase statBase, bool isReference = false) =>
        HeroText.Of(new(this, statBase, data, board, isReference)).ToRichText();

    public string GetItemDescription(GameDataDto data, BoardDto? board, ItemBase statBase, bool isReference = false) =>
        new CardText(this, statBase, data, board, isReference).ToRichText();

    public string GetTreasureDescription(
        GameDataDto data,
        BoardDto? board,
        TreasureBase statBase,
        TreasureData? treasure,
        bool isReference = false
    )
    {
        var text = new CardText(this, statBase, data, board, isReference) { Treasure = treasure }.ToRichText();
        if (treasure is null || board is null || !board.heroSpecific.ContainsKey("baby mimic:" + treasure.name))
            return text;
        return text + "\n<b>Effect strengthened</b> by " + Data.DisplayData.treasures.NameOf("baby mimic") + ".";
    }

    /// <param name="ownDescription">Whether to lead the text with the spell's keywords.</param>
    public string GetSpellDescription(
        GameDataDto data,
        SpellBase statBase,
        bool ownDescription,
        BoardDto? board,
        bool isReference = false
    ) =>
        (ownDescription ? SpellKeywordLine() : "")
        + new CardText(this, statBase, data, board, isReference).ToRichText();

    /// <summary>Builds any template against the session's game data, as the texts of achievements do.</summary>
    public string GetDescription(
        string desc,
        StatBase? statBase,
        CharData? character = null,
        BoardDto? board = null,
        TreasureData? treasure = null,
        bool isReference = false
    ) =>
        statBase is null
            ? ""
            : new CardText(this, statBase, Data.data, board, isReference)
            {
                Template = desc,
                Character = character,
                Treasure = treasure,
            }.ToRichText();

    internal string SpellKeywordLine()
    {
        List<string?> keywords = [];
        if (NameTables.SpellAllList.Contains(name))
            keywords.Add(Util.translateCard("keywords-draining-s"));
        if (NameTables.SpellNoRepeat.Contains(name))
            keywords.Add(Util.translateCard("keywords-heavy-s"));
        return keywords.Count == 0 ? "" : $"<b>{string.Join(' ', keywords)}</b>\n";
    }
}
