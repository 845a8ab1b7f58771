/*
 * Fills the compendium's page of spells: it lists the spells of the current rules, makes a cell
 * for each key, and gives the sort options, the search and the enlarged card of the detail pane.
 * The constructor hands the sort options to the base class with their numbers, and SortKey turns
 * such a number back into a value of the card. Search goes through the matcher of the treasures'
 * page, so both pages treat terms alike.
 */
namespace Duskmoot.Client;

/// <summary>The spells' page.</summary>
public sealed class SpellFamily : CompendiumFamily
{
    private readonly SpellDisplayBehaviour spellEditEditingDisplay;

    public SpellFamily(Compendium compendium)
        : base(
            compendium,
            "Spells",
            (("compendium-name", "Name"), 0),
            (("compendium-level", "Level"), 1),
            (("compendium-gold", "Gold"), 2),
            (("compendium-mana", "Mana"), 3)
        )
    {
        spellEditEditingDisplay = Detail.Add(
            new SpellDisplayBehaviour
            {
                GetData = compendium.GetData,
                inHome = true,
                Scale = new(1.25f),
            }
        );
        AddSlider("gold", ("compendium-gold", "Gold"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        AddSlider("weight_combat", ("compendium-weight-combat", "Copies in fights"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.spells;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.spells.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new SpellEditDisplay(key, Compendium.GetData, Compendium);

    protected override IEnumerable<string> FirstOrder(GameDataDto data) => ByName(data);

    /// <summary>
    /// The numbers are those paired with the labels in the constructor, so the two lists must
    /// change together. Option 0, the name, has no number to sort by and gives null.
    /// </summary>
    protected override Func<StatBase, int>? SortKey(int option) =>
        option switch
        {
            1 => card => card.level,
            2 => card => ((SpellBase)card).gold,
            3 => card => ((SpellBase)card).mana,
            _ => null,
        };

    /// <summary>
    /// The description is passed as a function because Texts[key] may only be looked up once
    /// TextMatch has found that the key has a text.
    /// </summary>
    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TreasureFamily.TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetSpellDescription(Compendium.GetData(), (SpellBase)card, true, null)
        );

    protected override void ShowDetail(string key, StatBase card) =>
        spellEditEditingDisplay.Init(SpellData.Copy((SpellBase)card), -1);
}
