using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// One kind of the plate's cosmetics: every one on offer, as the player's plate would look with it. The list is built
/// the first time the page is shown, and again for titles once an achievement has granted one.
/// </summary>
public sealed class ProfileEditSingle : TabDisplay
{
    private const int EntriesPerFrame = 3;

    private readonly Dictionary<string, ProfileEditDisplay> _list = [];
    private readonly ListStatus status = new();
    private readonly Grid listContainer = new()
    {
        Anchor = Anchor.TopEdge,
        CellSize = ProfileEditDisplay.EntrySize,
        Spacing = new(20),
        Columns = 3,
    };
    private readonly Node listView;
    private bool _init;
    private (int Crystals, int Books)? pricedFor;

    public ProfileEditSingle(string type, ProfileEditManager profileEditManager)
        : base(type)
    {
        (this.type, this.profileEditManager) = (type, profileEditManager);
        searchText = new TextField(Theme.Field)
        {
            Name = "Search",
            Anchor = Anchor.TopRight,
            Size = new(420, 60),
            Y = 74,
            Changed = SearchChange,
        }.WithHint(("edit-search", "Search"));
        listView = new ScrollView(listContainer, Theme.ScrollBar) { Anchor = Anchor.Fill };
        loadingXor = new(listView, status) { Anchor = Anchor.Fill, Margin = new(0, 0, 0, 0) };
        Children = [searchText, loadingXor];
    }

    /// <summary>Set when an achievement has granted a title, so that the titles' page is built anew.</summary>
    public static bool DirtyTitles
    {
        get => GameClient.Current.Single<TitleGrants>().Dirty;
        set => GameClient.Current.Single<TitleGrants>().Dirty = value;
    }

    public string type { get; }

    public ProfileEditManager profileEditManager { get; }

    public GameobjectXorDisplay loadingXor { get; }

    public TextField searchText { get; }

    public void SearchChange(string search)
    {
        search = search.ToLowerInvariant();
        foreach (var entry in _list.Values)
            entry.Active = Util.SearchOk(search, entry.GetName().ToLowerInvariant());
    }

    /// <summary>Builds the list afresh, a few entries a frame.</summary>
    public IEnumerator Spawn()
    {
        loadingXor.Show(false);
        status.ShowLoading();
        // A build cut short by leaving the page, or one for new titles, starts from an empty list.
        listContainer.DestroyChildren();
        _list.Clear();
        if (Data.Get.ProfileDto?.userDisplay is not { } look || Data.Cosmetics?.GetValueOrDefault(type) is not { } kind)
            yield break;
        var cosmetics = kind.Values.Where(cosmetic => cosmetic.available).ToList();
        StableSort.Sort(cosmetics, Cosmetic.SortShop);
        bool dirtyWhenStarted = DirtyTitles;
        int counted = 0;
        foreach (var cosmetic in cosmetics)
        {
            var entry = listContainer.Add(new ProfileEditDisplay());
            entry.Init(type, Preview(look, cosmetic), cosmetic, profileEditManager);
            if (!entry.playerContainer.LoadingWorked(type))
            {
                entry.Destroy();
                continue;
            }
            _list[cosmetic.name] = entry;
            if (++counted % EntriesPerFrame == 0)
                yield return Wait.NextFrame;
        }
        loadingXor.Show(true);
        status.Hide();
        if (_list.Count == 0)
            status.ShowEmpty(("edit-empty", "Nothing of this kind is on offer."), "shopping-cart");
        SearchChange(searchText.Text);
        _init = true;
        if (type == "title" && dirtyWhenStarted)
            DirtyTitles = false;
    }

    protected override void OnEnabled()
    {
        if (!_init || type == "title" && DirtyTitles)
        {
            _init = false;
            Run(Spawn());
            return;
        }
        if (Data.Get.ProfileDto?.userDisplay is not { } look || Data.Cosmetics?.GetValueOrDefault(type) is not { } kind)
            return;
        foreach (var (name, entry) in _list)
        {
            if (kind.TryGetValue(name, out var cosmetic))
                entry.Init(type, Preview(look, cosmetic), cosmetic, profileEditManager);
        }
    }

    // Whatever changes the balance, a purchase here or a reward elsewhere, changes what can be afforded.
    protected override void Update()
    {
        if (Data.Get.UserInfoDto is not { } account || pricedFor == (account.crystals, account.books))
            return;
        pricedFor = (account.crystals, account.books);
        foreach (var entry in _list.Values)
            entry.ShowPrice();
    }

    private UserDisplayDto Preview(UserDisplayDto look, Cosmetic cosmetic)
    {
        var preview = new UserDisplayDto(look);
        preview.SetField(type, cosmetic.name);
        return preview;
    }

    private sealed class TitleGrants
    {
        public bool Dirty { get; set; }
    }
}
