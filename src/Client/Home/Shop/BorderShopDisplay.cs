/*
 * Draws a shop card for one cosmetic and lets the player wear it or take it off. Init chooses by
 * type between a hero display and a board picture, sets Worked to tell whether there was anything
 * to draw, and works out the text used for both title and search. EquipUpdate sets the button, the
 * ribbon and the ownership word from Cosmetic, and has to run again when its equipped or uid value
 * changes. Clicks are passed to the ShopManager, and a purchase comes back through Bought.
 */
namespace Duskmoot.Client;

/// <summary>
/// A hero skin, a hero border or a board for sale, drawn as it will be worn, with its price or "Owned" and a button to
/// wear it.
/// </summary>
public sealed class BorderShopDisplay : ShopCard
{
    public static readonly UiText Equip = ("shop-equip", "Equip");
    public static readonly UiText Unequip = ("shop-unequip", "Unequip");

    // The hero that shows off a border.
    private const string BorderModel = "bearskin";

    private string _searchText = "";

    public BorderShopDisplay(ShopManager shop)
        : base(shop, 360, 470)
    {
        equipButton = new ButtonSfx(Theme.Primary.Small, Equip)
        {
            Anchor = Anchor.Bottom,
            Y = 84,
            Clicked = EquipToggle,
        };
        equipText = equipButton.Caption;
        AddRange(heroDisplay, boardContainer, titleText, titleBoardText, equipButton, equipped);
    }

    public HeroDisplayBehaviour heroDisplay { get; } = new() { Anchor = Anchor.Top, Y = -34 };

    public Node boardContainer { get; } =
        new()
        {
            Anchor = Anchor.Top,
            Y = -40,
            Size = new(320, 180),
            Mask = Contour.Rounded(14),
        };

    public ButtonSfx equipButton { get; }
    public Label equipText { get; }

    public Node equipped { get; } =
        new Picture(PanelArt.Ribbon(ButtonColor.Green))
        {
            Anchor = Anchor.Bottom,
            Y = 12,
            Size = new(220, 60),
            Children =
            [
                new UiLabel(("shop-equipped", "Worn"))
                {
                    Style = Theme.Name with { Size = 26 },
                    Anchor = Anchor.Fill,
                    Margin = new(Bottom: 6),
                },
            ],
            Active = false,
        };

    public Label titleText { get; } = Title(y: 176);
    public Label titleBoardText { get; } = Title(y: 200);

    /// <summary>False when there was nothing to draw it with; such a card is not shown.</summary>
    public bool Worked { get; private set; }

    public string SearchText => _searchText;

    public void Init(Cosmetic cosmetic)
    {
        // Cleared first, so that a board without a preview or an unknown type leaves it false.
        Worked = false;
        Cosmetic = cosmetic;
        EquipUpdate();
        // These parts start hidden and each case brings back its own, so that a card used again
        // shows nothing of its former type.
        heroDisplay.Active = boardContainer.Active = titleText.Active = titleBoardText.Active = false;
        switch (cosmetic.type)
        {
            case "heroSkin":
                heroDisplay.Active = true;
                var hero = cosmetic.nameRef ?? "";
                // The dictionary pairs the hero from nameRef with the name of the skin; hasSkin
                // then tells below whether the card is worth showing.
                heroDisplay.SelectionInit(
                    [hero],
                    -1,
                    keywordShow: false,
                    new Dictionary<string, string> { [hero] = cosmetic.name }
                );
                heroDisplay.HpHide();
                Worked = heroDisplay.hasSkin;
                titleText.Active = true;
                break;
            case "border":
                heroDisplay.Active = titleText.Active = true;
                // A border names no hero, so it is put on the fixed model, and the result of
                // BorderInit becomes Worked.
                heroDisplay.SelectionInit([BorderModel], -1, keywordShow: false);
                heroDisplay.HpHide();
                Worked = heroDisplay.BorderInit(cosmetic.name);
                break;
            case "board":
                boardContainer.Active = titleBoardText.Active = true;
                boardContainer.DestroyChildren();
                if (BoardArt.Preview(cosmetic.name) is { } preview)
                {
                    boardContainer.Add(new Picture(preview) { Anchor = Anchor.Fill, Fit = Fit.Cover });
                    Worked = true;
                }
                break;
            default:
                Log.Error("Cosmetic type " + cosmetic.type + " not known");
                return;
        }
        // The first name that is not null wins: the display data, then the cosmetic's own
        // displayName, then its plain name. An empty string counts as a name and is kept.
        _searchText =
            Data.DisplayData.cosmetics.GetValueOrDefault(cosmetic.name)?.displayName
            ?? cosmetic.displayName
            ?? cosmetic.name;
        titleText.Text = titleBoardText.Text = _searchText;
        ShowOwnership();
    }

    /// <summary>"Unequip" on the one that is worn, "Equip" on the others, and only on those that are owned.</summary>
    public void EquipUpdate()
    {
        bool worn = Cosmetic?.equipped == true;
        equipText.Translate(worn ? Unequip : Equip);
        equipped.Active = worn;
        // What is worn is owned: the ribbon stands in for the word.
        ownedText.Active = !worn;
        // A uid marks a cosmetic as owned; without one there is nothing to equip and the button is
        // hidden.
        equipButton.Active = Cosmetic?.uid is not null;
    }

    protected override void Bought()
    {
        Shop.BorderCosmeticsUpdate();
        EquipUpdate();
    }

    /// <summary>
    /// The label's height of 40 is taken off y, so 176 gives a Y of 136 and 200 gives 160. Static,
    /// as property initialisers cannot call instance methods.
    /// </summary>
    private static Label Title(float y) =>
        new()
        {
            Style = Theme.Name with { Size = 28, MinSize = 16 },
            Literal = true,
            Anchor = Anchor.BottomEdge,
            Y = y - 40,
            Height = 40,
            Margin = Insets.Symmetric(14, 0),
        };

    private void EquipToggle()
    {
        // Asks the shop for the opposite of the present state; the card itself shows the new state
        // only when EquipUpdate next runs.
        if (Cosmetic is { uid: not null } cosmetic)
            Shop.Equip(cosmetic, !cosmetic.equipped);
    }
}
