/*
 * Fills the shop's grids with cards from the catalogue in Data.Cosmetics. Navigate calls a spawn
 * method on each visit, which empties the grid, creates a card for each item on offer and sets the
 * status node to loading, empty or hidden. The cards are also kept in _heroShopDisplays and
 * _cosmeticShopDisplays, which the update methods walk after a purchase or a change of equipment,
 * so these must match what the grids hold.
 */
namespace Duskmoot.Client;

// The lists of cards, built anew on every visit of their window.
public sealed partial class ShopManager
{
    private static readonly UiText NothingOnOffer = ("shop-empty", "Nothing is on offer here yet.");

    private readonly List<HeroShopDisplay> _heroShopDisplays = [];
    /// <summary>
    /// Keyed by the catalogue's type, such as "border". Each window visited keeps its entry, so
    /// BorderCosmeticsUpdate reaches the cards of hidden windows too.
    /// </summary>
    private readonly Dictionary<string, List<BorderShopDisplay>> _cosmeticShopDisplays = [];

    private readonly Grid heroContainer = CardGrid(new(340, 400));
    private readonly Grid heroSkinContainer = CardGrid(new(360, 470));
    private readonly Grid borderContainer = CardGrid(new(360, 470));
    private readonly Grid boardContainer = CardGrid(new(360, 470));
    private readonly ListStatus heroStatus = new();
    private readonly ListStatus heroSkinStatus = new();
    private readonly ListStatus borderStatus = new();
    private readonly ListStatus boardStatus = new();

    private readonly TextField heroSkinSearch = new(Theme.Field)
    {
        Name = "Search skins",
        Anchor = Anchor.TopRight,
        Position = new(-10, 64),
        Size = new(460, 60),
        MaxLength = 40,
    };

    public void SpawnBorderCosmetics() => SpawnCosmetics(borderContainer, borderStatus, "border");

    public void SpawnBoardCosmetics() => SpawnCosmetics(boardContainer, boardStatus, "board");

    /// <summary>
    /// The new cards know nothing of text left in the field from an earlier visit, so the filter is
    /// applied again.
    /// </summary>
    public void SpawnHeroSkinCosmetics()
    {
        SpawnCosmetics(heroSkinContainer, heroSkinStatus, "heroSkin");
        Search(heroSkinSearch.Text);
    }

    /// <summary>The cards shown of a kind of cosmetic, in their order.</summary>
    public IReadOnlyList<BorderShopDisplay> CardsOf(string type) => _cosmeticShopDisplays.GetValueOrDefault(type) ?? [];

    private static Grid CardGrid(System.Numerics.Vector2 cell) =>
        new()
        {
            Anchor = Anchor.TopEdge,
            CellSize = cell,
            Spacing = new(26),
            Padding = new(10, 10, 10, 20),
        };

    private void SpawnHeroes()
    {
        heroContainer.DestroyChildren();
        _heroShopDisplays.Clear();
        if (Data.Cosmetics is not { } catalogue || Data.data is not { } data)
        {
            heroStatus.ShowLoading();
            return;
        }
        // The key must be in both tables, because the sort and the weight test index them and
        // would throw without it. Ordinal order puts capitals before small letters: "Zed" comes
        // before "ada".
        var candidates = (catalogue.GetValueOrDefault("hero")?.Values.AsEnumerable() ?? [])
            .Where(hero => Data.DisplayData.heroes.ContainsKey(hero.name) && data.heroes.ContainsKey(hero.name))
            .OrderBy(hero => Data.DisplayData.heroes[hero.name].displayName, StringComparer.Ordinal);
        foreach (var hero in candidates.Where(hero => data.heroes[hero.name].weight > 0 && hero.available))
        {
            var card = heroContainer.Add(new HeroShopDisplay(this));
            card.Init(hero);
            _heroShopDisplays.Add(card);
        }
        ShowStatus(heroStatus, _heroShopDisplays.Count);
    }

    private void SpawnCosmetics(Grid container, ListStatus status, string type)
    {
        if (Data.Cosmetics is not { } catalogue)
        {
            status.ShowLoading();
            return;
        }
        container.DestroyChildren();
        // The dictionary and the local name share one list, so cards added below are found by
        // CardsOf. It is replaced before the type is looked up, so a missing type leaves no
        // destroyed cards behind.
        var cards = _cosmeticShopDisplays[type] = [];
        if (catalogue.GetValueOrDefault(type) is not { } ofType)
        {
            Log.Error("cosmetics " + type + " not found");
            ShowStatus(status, 0);
            return;
        }
        // The sort is stable: items of equal cost keep the catalogue's order.
        foreach (var cosmetic in ofType.Values.OrderBy(cosmetic => cosmetic.cost).Where(cosmetic => cosmetic.available))
        {
            var card = new BorderShopDisplay(this);
            card.Init(cosmetic);
            // A card that could not be set up is not counted, so if none works the window says
            // that nothing is on offer.
            if (card.Worked)
                cards.Add(container.Add(card));
            else
                card.Destroy();
        }
        ShowStatus(status, cards.Count);
    }

    private static void ShowStatus(ListStatus status, int count)
    {
        if (count == 0)
            status.ShowEmpty(NothingOnOffer, "shop");
        else
            status.Hide();
    }

    /// <summary>
    /// Ignores case and outer spaces: " Night " finds "Midnight Cloak". Null or blank text shows
    /// all the cards again.
    /// </summary>
    private void Search(string? text)
    {
        var wanted = (text ?? "").ToLowerInvariant().Trim();
        foreach (var card in CardsOf("heroSkin"))
            card.Active = wanted == "" || card.SearchText.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal);
    }
}
