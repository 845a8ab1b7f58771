/*
 * Fills a shop card from a cosmetic whose name holds one or more hero names, and has the shop
 * refresh its hero cosmetics after a purchase.
 */
namespace Duskmoot.Client;

/// <summary>A hero for sale: its portrait, which tells of it under the pointer, and its price or "Owned".</summary>
public sealed class HeroShopDisplay : ShopCard
{
    public HeroShopDisplay(ShopManager shop)
        : base(shop, 340, 400)
    {
        Add(heroDisplay);
        Add(nameText);
    }

    public HeroDisplayBehaviour heroDisplay { get; } = new() { Anchor = Anchor.Top, Y = -34 };

    public Label nameText { get; } =
        new()
        {
            Style = Theme.Name with { Size = 28, MinSize = 16 },
            Anchor = Anchor.BottomEdge,
            Y = 84,
            Height = 40,
            Margin = Insets.Symmetric(14, 0),
        };

    public void Init(Cosmetic cosmetic)
    {
        Cosmetic = cosmetic;
        // Heroes sold together are separated by commas: "a,b" gives two heroes, whose display
        // names are joined with " & " in the title, while a name without a comma gives one.
        string[] heroes = cosmetic.name.Split(',');
        heroDisplay.SelectionInit(heroes, boardUid: -1, keywordShow: false);
        if (cosmetic.type == "border")
            heroDisplay.BorderInit(cosmetic.name);
        nameText.Text = string.Join(" & ", heroes.Select(Data.DisplayData.heroes.NameOf));
        ShowOwnership();
    }

    protected override void Bought() => Shop.HeroCosmeticsUpdate();
}
