using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// The shop: windows within windows, with a breadcrumb of the way taken. It sells heroes and cosmetics for books or
/// crystals, wears them, and holds the daily rewards.
/// </summary>
public sealed partial class ShopManager : HomePage
{
    private const float FrameWidth = 1720;

    private readonly HomeWindow window;
    private readonly Dictionary<ShopWindows, ShopGroup> _shopGroups = [];
    private readonly List<ShopWindows> _navigation = [];
    private readonly Row navigationParent = new()
    {
        Anchor = Anchor.TopLeft,
        Position = new(40, -30),
        Spacing = 10,
    };
    private ShopGroup? _groupCurrent;

    public ShopManager(HomeWindow window)
        : base("ShopContainer", new LandscapeArea(-1))
    {
        this.window = window;
        var groups = new Node { Anchor = Anchor.Fill, Margin = new(36, 100, 36, 30) };
        foreach (var group in BuildGroups())
            groups.Add(_shopGroups[group.navigateWindow] = group);
        Add(
            new Panel(PanelArt.Plum)
            {
                // Between the logo and the back button, and as tall as the screen allows.
                Anchor = Anchor.FillHeight,
                Width = FrameWidth,
                Margin = HomePage.FrameRoom,
                Children = [navigationParent, groups],
            }
        );
        foreach (var group in _shopGroups.Values)
            group.Hide();
        _groupCurrent = _shopGroups[ShopWindows.Shop];
        window.ProfileChanged += _ => DailyMarkUpdate();
        Navigate(ShopWindows.Shop);
    }

    public static ShopManager? Inst => GameClient.Current.Find<ShopManager>();

    protected override void OnCreated() => GameClient.Current.Register(this);

    /// <summary>The windows on the way to the one shown, from the first.</summary>
    public IReadOnlyList<ShopWindows> Breadcrumb => _navigation;

    public void Navigate(ShopWindows target)
    {
        if (_groupCurrent is not null && _shopGroups.GetValueOrDefault(target) is { } group)
        {
            _groupCurrent.Hide();
            (_groupCurrent = group).Show();
        }
        switch (target)
        {
            case ShopWindows.Shop when Data.Get.ProfileDto?.dailyUser is null:
                return;
            case ShopWindows.Shop:
                DailyMarkUpdate();
                break;
            case ShopWindows.Daily:
                SpawnDaily();
                break;
            case ShopWindows.Heroes:
                SpawnHeroes();
                break;
            case ShopWindows.HeroSkins:
                SpawnHeroSkinCosmetics();
                break;
            case ShopWindows.Borders:
                SpawnBorderCosmetics();
                break;
            case ShopWindows.Boards:
                SpawnBoardCosmetics();
                break;
        }
        var known = _navigation.IndexOf(target);
        if (known >= 0)
            _navigation.RemoveRange(known + 1, _navigation.Count - known - 1);
        else
            _navigation.Add(target);
        DrawBreadcrumb();
    }

    /// <summary>
    /// Marks the cosmetic as bought and pays for it at once, and asks the server; if it refuses, both are undone.
    /// </summary>
    /// <returns>False if the account cannot pay.</returns>
    public bool Buy(Cosmetic cosmetic, bool withBooks, ShopCard card)
    {
        if (Data.Get.UserInfoDto is not { } account)
            return false;
        (int Crystals, int Books) price = withBooks
            ? (0, cosmetic.cost)
            : (cosmetic.cost * Data.BooksToCrystalFactor, 0);
        if (account.crystals < price.Crystals || account.books < price.Books)
            return false;
        cosmetic.uid = account.id;
        (account.crystals, account.books) = (account.crystals - price.Crystals, account.books - price.Books);
        Refresh();
        window.Run(Steps());
        return true;

        IEnumerator Steps()
        {
            var bought = false;
            yield return Util.BuyRequest(cosmetic.id, withBooks, Message, () => bought = true);
            if (!bought)
            {
                cosmetic.uid = null;
                (account.crystals, account.books) = (account.crystals + price.Crystals, account.books + price.Books);
                card.Unbought();
            }
            Refresh();
        }

        void Refresh()
        {
            window.Home.ResourcesUpdate();
            HeroCosmeticsUpdate();
            BorderCosmeticsUpdate();
        }
    }

    /// <summary>
    /// Wears the cosmetic or takes it off; wearing one takes off the others of its kind, or for a skin those of its
    /// hero. If the server refuses, they are all as they were.
    /// </summary>
    public void Equip(Cosmetic cosmetic, bool on)
    {
        var rivals = Rivals(cosmetic).Where(other => other != cosmetic).ToList();
        var before = rivals.Append(cosmetic).Select(other => (other, other.equipped)).ToList();
        if (on)
            rivals.ForEach(other => other.equipped = false);
        cosmetic.equipped = on;
        BorderCosmeticsUpdate();
        window.Run(Steps());

        IEnumerator Steps()
        {
            var done = false;
            yield return Util.EquipRequest(cosmetic.id, on, Message, () => done = true);
            if (!done)
                before.ForEach(state => state.other.equipped = state.equipped);
            window.Home.ResourcesUpdate();
            BorderCosmeticsUpdate();
        }
    }

    /// <summary>Sets the prices of the hero cards again, which the balance decides.</summary>
    public void HeroCosmeticsUpdate()
    {
        foreach (var card in _heroShopDisplays)
            card.ShowOwnership();
    }

    /// <summary>Sets the prices and the equip buttons of the skins, borders and boards again.</summary>
    public void BorderCosmeticsUpdate()
    {
        foreach (var card in _cosmeticShopDisplays.Values.SelectMany(cards => cards))
        {
            card.ShowOwnership();
            card.EquipUpdate();
        }
    }

    protected override void OnEnabled() => Navigate(ShopWindows.Shop);

    private static void Message(string text) => Util.Message(text, HomeManager.NoticeSeconds);

    private IEnumerable<Cosmetic> Rivals(Cosmetic cosmetic) =>
        (Data.Cosmetics?.GetValueOrDefault(cosmetic.type)?.Values.AsEnumerable() ?? []).Where(other =>
            cosmetic.type != "heroSkin" || other.nameRef == cosmetic.nameRef
        );

    private void DrawBreadcrumb()
    {
        navigationParent.DestroyChildren();
        foreach (var (index, step) in _navigation.Index())
            navigationParent.Add(NavigationButtonShop.Step(step, Navigate, current: index == _navigation.Count - 1));
    }

    private void DailyMarkUpdate()
    {
        if (Data.Get.ProfileDto?.dailyUser is { } streak)
            dailyClaimNotification.Active = streak.ShowNotification(GameClient.Current.Clock.GetUtcNow().UtcDateTime);
    }
}
