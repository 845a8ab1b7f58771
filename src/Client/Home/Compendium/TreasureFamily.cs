/*
 * Fills the compendium's page of treasures: their list, cells, sort options, search and enlarged
 * picture. It also holds TextMatch, the word search that the spells' page uses too, so a change to
 * it alters the search on both pages.
 */
namespace Duskmoot.Client;

/// <summary>The treasures' page.</summary>
public sealed class TreasureFamily : CompendiumFamily
{
    private readonly TreasureDisplayBehaviour treasureEditEditingDisplay = new() { Scale = new(2.4f) };

    public TreasureFamily(Compendium compendium)
        : base(compendium, "Treasures", (("compendium-level", "Level"), 0), (("compendium-name", "Name"), 1))
    {
        Detail.Add(treasureEditEditingDisplay);
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.treasures;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.treasures.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) =>
        new TreasureEditDisplay(key, Compendium.GetData, Compendium);

    protected override IEnumerable<string> FirstOrder(GameDataDto data) => SortBetterSort(data, card => card.level);

    /// <summary>
    /// The numbering differs from the spells' page: here 0 is the level and 1 the name, which has
    /// no number and gives null.
    /// </summary>
    protected override Func<StatBase, int>? SortKey(int option) => option == 0 ? card => card.level : null;

    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetTreasureDescription(Compendium.GetData(), null, (TreasureBase)card, null)
        );

    protected override void ShowDetail(string key, StatBase card) =>
        treasureEditEditingDisplay.InitWithTreasure(new TreasureData(key, 1), null);

    /// <summary>Every term somewhere in the name or the text; without texts, in the key.</summary>
    public static bool TextMatch(DisplayMap texts, string key, string[] terms, Func<string> cardText)
    {
        // The name and text are lowered but the terms are not, so terms must arrive in lower case
        // to match. A key without texts is compared as it stands, and cardText is not called for
        // it.
        var text = texts.TryGetValue(key, out var display)
            ? display.displayName.ToLowerInvariant() + " " + cardText().ToLowerInvariant()
            : key;
        // With no terms this is true, so an empty search keeps the card. The terms may match in
        // any order and place, even inside a word.
        return terms.All(term => text.Contains(term, StringComparison.Ordinal));
    }
}
