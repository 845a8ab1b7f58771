namespace Duskmoot.Client;

/// <summary>A way to another window of the shop: a step of the breadcrumb, or a large tile inside a window.</summary>
internal static class NavigationButtonShop
{
    private const int FigureSize = 132;

    private static readonly ButtonStyle Crumb = Theme.Tab with { Size = new(230, 56) };
    private static readonly ButtonStyle CurrentCrumb = Theme.ChosenTab with { Size = new(230, 56) };
    private static readonly ButtonStyle Tile = Theme.Plain with
    {
        Size = new(310, 280),
        Padding = new(18, 170, 18, 22),
    };

    /// <summary>
    /// A step of the breadcrumb, labelled with the window's name as a player says it. The last, the window shown,
    /// stands out as a chosen tab does; it leads nowhere, but is not drawn as a control at rest, which it is not.
    /// </summary>
    public static ButtonSfx Step(ShopWindows window, Action<ShopWindows> navigate, bool current) =>
        new(current ? CurrentCrumb : Crumb, Title(window))
        {
            Name = "Go to " + window,
            Clicked = () => navigate(window),
            IgnoresPointer = current,
        };

    /// <summary>The same words as the tile that leads to the window.</summary>
    public static UiText Title(ShopWindows window) =>
        window switch
        {
            ShopWindows.Shop => ("shop", "Shop"),
            ShopWindows.Daily => ("shop-daily", "Daily Rewards"),
            ShopWindows.Heroes => ("shop-heroes", "Heroes"),
            ShopWindows.Cosmetics => ("shop-cosmetics", "Cosmetics"),
            ShopWindows.HeroSkins => ("shop-skins", "Hero Skins"),
            ShopWindows.Borders => ("shop-borders", "Hero Borders"),
            ShopWindows.Boards => ("shop-boards", "Boards"),
            // The plate's decorations are all sold in the profile, so the shop opens none of their windows.
            _ => ("shop-decorations", "Decorations"),
        };

    /// <summary>A large tile with a figure above its words.</summary>
    public static ButtonSfx To(ShopWindows window, UiText text, string figure, Action<ShopWindows> navigate)
    {
        var tile = new ButtonSfx(Tile, text) { Clicked = () => navigate(window) };
        tile.Add(
            new Picture(IconArt.Figure(figure, "cream", FigureSize))
            {
                Anchor = Anchor.Top,
                Y = -24,
                Size = new(FigureSize),
                IgnoresPointer = true,
            }
        );
        return tile;
    }
}
