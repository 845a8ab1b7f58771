/*
 * Supplies what CompendiumFamily needs to run the items' page: the cards, their texts, both
 * orders, the search test and the large card. The base class makes the cells, binds the sliders
 * and calls ShowDetail on selection and after each edit.
 */
namespace Duskmoot.Client;

/// <summary>The items' page.</summary>
public sealed class ItemFamily : CompendiumFamily
{
    private readonly ItemDisplayBehaviour itemEditEditingDisplay;

    public ItemFamily(Compendium compendium)
        : base(
            compendium,
            "Items",
            (("compendium-name", "Name"), 0),
            (("compendium-level", "Level"), 1),
            (("compendium-gold", "Gold"), 2),
            (("compendium-mana", "Mana"), 3),
            (("compendium-attack", "Attack"), 4),
            (("compendium-hp", "Health"), 5)
        )
    {
        itemEditEditingDisplay = Detail.Add(
            new ItemDisplayBehaviour { GetData = compendium.GetData, Scale = new(1.9f) }
        );
        AddSlider("gold", ("compendium-gold", "Gold"));
        AddSlider("mana", ("compendium-mana", "Mana"));
        AddSlider("attack", ("compendium-attack", "Attack"));
        AddSlider("hp", ("compendium-hp", "Health"));
        AddCommonSliders();
    }

    public override DisplayMap Texts => Data.DisplayData.items;

    public override IEnumerable<(string Key, StatBase Card)> CardsOf(GameDataDto data) =>
        data.items.Select(card => (card.Key, (StatBase)card.Value));

    protected override CompendiumCell MakeCell(string key) => new ItemEditDisplay(key, Compendium.GetData, Compendium);

    /// <summary>
    /// The first order is by name alone. Choosing "Name" in the dropdown goes through
    /// SortBetterSort instead, which puts cards with a weight of 0 or less last.
    /// </summary>
    protected override IEnumerable<string> FirstOrder(GameDataDto data) => ByName(data);

    protected override Func<StatBase, int>? SortKey(int option)
    {
        Log.Info("Item sorting by " + option);
        // The numbers must match the indexes given to the constructor. Level needs no cast, as
        // StatBase has it.
        return option switch
        {
            1 => card => card.level,
            2 => card => ((ItemBase)card).gold,
            3 => card => ((ItemBase)card).mana,
            4 => card => ((ItemBase)card).attack,
            5 => card => ((ItemBase)card).hp,
            _ => null,
        };
    }

    /// <summary>
    /// The description is passed as a function, so Texts[key] is read and the text built only if
    /// TextMatch calls it.
    /// </summary>
    protected override bool Matches(string key, StatBase card, string[] terms) =>
        TreasureFamily.TextMatch(
            Texts,
            key,
            terms,
            () => Texts[key].GetItemDescription(Compendium.GetData(), null, (ItemBase)card)
        );

    protected override void ShowDetail(string key, StatBase card)
    {
        // Selecting and editing both come through here, so the large card is filled from the
        // definition's present numbers each time.
        itemEditEditingDisplay.Init(new ItemData((ItemBase)card), 1);
        itemEditEditingDisplay.CoinShow();
    }
}
