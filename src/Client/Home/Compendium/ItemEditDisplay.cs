/*
 * Draws one item's cell in the compendium grid: the constructor adds a single item card to Card,
 * and Draw refills it together with the name and description.
 */
namespace Duskmoot.Client;

/// <summary>An item's cell: its card with its price, and its text.</summary>
public sealed class ItemEditDisplay : CompendiumCell
{
    public ItemEditDisplay(string key, Func<GameDataDto> getData, Compendium compendium)
        : base(key, getData, compendium)
    {
        itemDisplay = new()
        {
            GetData = getData,
            IgnoresPointer = true,
            Scale = new(1.2f),
        };
        Card.Add(itemDisplay);
    }

    public ItemDisplayBehaviour itemDisplay { get; }

    public override StatBase? DefinitionIn(GameDataDto data) => data.items.Get(Key);

    protected override void Draw(GameDataDto data, StatBase card)
    {
        ShowName(Data.DisplayData.items);
        descriptionText.Text = Data.DisplayData.items.TryGetValue(Key, out var display)
            ? display.GetItemDescription(data, null, (ItemBase)card)
            : "";
        // Made from the definition at each draw, so edited numbers show; CoinShow then works on
        // the item just given.
        itemDisplay.Init(new ItemData((ItemBase)card), 1);
        itemDisplay.CoinShow();
    }

    protected override void SelectInCompendium() => Compendium.SelectItem(Key);
}
