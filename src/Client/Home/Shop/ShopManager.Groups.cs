/*
 * Builds the shop's panels while ShopManager is constructed and ties each to the window it stands
 * for. The constructor draws the groups one by one from BuildGroups, files them in _shopGroups
 * under navigateWindow and hides them; from then on Navigate, which the tiles here call too, shows
 * the chosen one. Grids and status nodes are fields of the class, so the spawn methods can refill
 * them on a visit while the panels around them stay.
 */
namespace Duskmoot.Client;

// What each window holds.
public sealed partial class ShopManager
{
    /// <summary>
    /// Stays hidden until DailyMarkUpdate finds something to announce. Being a child of the daily
    /// tile, it shows only where that tile does.
    /// </summary>
    private readonly Shape dailyClaimNotification = new(Contour.Ellipse)
    {
        Anchor = Anchor.TopRight,
        Position = new(-14),
        Size = new(44),
        Fill = Brush.Vertical(0xFFFF6B66, 0xFFA3122F),
        Stroke = new(Theme.Gold, 3),
        Active = false,
        Children = [new Label("!") { Style = Theme.Name with { Size = 30 } }],
    };

    /// <summary>
    /// As an iterator it runs only while the constructor loops over it, so the window field, which
    /// RedeemPanel takes, must be assigned before that loop.
    /// </summary>
    private IEnumerable<ShopGroup> BuildGroups()
    {
        // The keys and words of the tiles repeat those in NavigationButtonShop.Title; change both
        // together, or a tile and its breadcrumb step will differ.
        var daily = NavigationButtonShop.To(ShopWindows.Daily, ("shop-daily", "Daily Rewards"), "calendar", Navigate);
        daily.Add(dailyClaimNotification);
        yield return Group(
            ShopWindows.Shop,
            new Row
            {
                Anchor = Anchor.Left,
                X = 30,
                Spacing = 26,
                Children =
                [
                    daily,
                    NavigationButtonShop.To(ShopWindows.Heroes, ("shop-heroes", "Heroes"), "crown", Navigate),
                    NavigationButtonShop.To(
                        ShopWindows.Cosmetics,
                        ("shop-cosmetics", "Cosmetics"),
                        "swap-bag",
                        Navigate
                    ),
                ],
            },
            new RedeemPanel(window) { Anchor = Anchor.Right, X = -20 }
        );
        yield return Group(ShopWindows.Daily, Scrolling(dailyContainer), dailyStatus);
        yield return Group(ShopWindows.Heroes, Scrolling(heroContainer), heroStatus);
        yield return Group(
            ShopWindows.Cosmetics,
            new Row
            {
                Spacing = 30,
                Children =
                [
                    NavigationButtonShop.To(
                        ShopWindows.HeroSkins,
                        ("shop-skins", "Hero Skins"),
                        "hooded-figure",
                        Navigate
                    ),
                    NavigationButtonShop.To(
                        ShopWindows.Borders,
                        ("shop-borders", "Hero Borders"),
                        "laurel-crown",
                        Navigate
                    ),
                    NavigationButtonShop.To(ShopWindows.Boards, ("shop-boards", "Boards"), "treasure-map", Navigate),
                    NavigationButtonShop.To(
                        ShopWindows.Decorations,
                        ("shop-decorations", "Decorations"),
                        "painted-pottery",
                        Navigate
                    ),
                ],
            }
        );
        // Search only switches existing cards on and off, so it is wired once and serves each
        // later set of cards.
        heroSkinSearch.WithHint(("shop-skin-search", "Search by name"));
        heroSkinSearch.Changed = Search;
        yield return Group(
            ShopWindows.HeroSkins,
            heroSkinSearch,
            new ScrollView(heroSkinContainer, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(Top: 76) },
            heroSkinStatus
        );
        yield return Group(ShopWindows.Borders, Scrolling(borderContainer), borderStatus);
        yield return Group(ShopWindows.Boards, Scrolling(boardContainer), boardStatus);
        yield return Group(ShopWindows.Decorations, new DecorationsNote());
    }

    /// <summary>
    /// Give each window one group: a second would replace the first in _shopGroups, and the first,
    /// still in the tree, would no longer be hidden.
    /// </summary>
    private static ShopGroup Group(ShopWindows window, params Node[] content)
    {
        var group = new ShopGroup(window);
        group.AddRange(content);
        return group;
    }

    private static ScrollView Scrolling(Node list) => new(list, Theme.ScrollBar) { Anchor = Anchor.Fill };
}
