/*
 * Lets players change the favourite heroes, characters and titles on their own profile. An edit
 * method notes the slot, fills its picker if that is still empty, and opens the picker's tab.
 * Pressing an entry goes through Select, which changes the shown user, redraws the profile, posts
 * the choice and returns to the main tab. BindPickers connects the search and order fields to the
 * entry lists and must run before they have any effect; it also subscribes to language loading,
 * which OnDestroyed undoes.
 */
using System.Collections;

namespace Duskmoot.Client;

// The favourites of the player's own profile, and the pickers that change them.
public sealed partial class ProfileManager
{
    private const int FavouriteStoreSlots = 3;

    /// <summary>
    /// The entries of each picker, kept for searching and sorting. An empty list means that the
    /// picker has yet to be filled.
    /// </summary>
    private readonly List<ProfileHeroDisplay> _heroDisplays = [];
    private readonly List<ProfileCharDisplay> _charDisplays = [];
    private readonly List<ProfileFavTitleDisplay> _titleDisplays = [];
    /// <summary>
    /// The slot being edited, shared by the three pickers. The edit methods set it before a tab
    /// opens, and Select uses it both for the local change and for the request.
    /// </summary>
    private int _editIndex;

    public ProfileHeroDisplay[] favHeroDisplays { get; } = [new(), new(), new()];
    public ProfileCharDisplay[] favCharDisplays { get; } = [new(), new(), new()];
    public ProfileFavTitleDisplay[] favTitleDisplays { get; } = [new(), new(), new()];

    /// <summary>
    /// Cells are a little larger than the cards in them: 250 by 340 for a hero card of 250 by 330,
    /// and 330 by 100 for a title of 320 by 96.
    /// </summary>
    public Grid favHeroEditContainer { get; } = PickerGrid(new(250, 340));
    public Grid favCharEditContainer { get; } = PickerGrid(new(250, 340));
    public Grid favTitleEditContainer { get; } = PickerGrid(new(330, 100));

    public TextField favHeroSearch { get; } = SearchField();
    public TextField favCharSearch { get; } = SearchField();
    public TextField favTitleSearch { get; } = SearchField();

    public Dropdown favHeroSort { get; } = SortField();
    public Dropdown favCharSort { get; } = SortField();
    public Dropdown favTitleSort { get; } = SortField();

    /// <summary>Sends a choice of favourite; the choice stays as it is if the server cannot be told.</summary>
    public static IEnumerator FavEquipEnumerator(string kind, int slot, string key)
    {
        var request = Backend.Post($"/game/shop.php?action=profile-set&type={kind}&index={slot}&name={key}");
        // The reply is discarded, so the change Select has already made on screen is not rolled
        // back here when sending fails.
        yield return request.Retried(pause: 0.2f, pauseAfterLast: true).Notify(3).Send(out _);
    }

    public void FavHeroEdit(int slot)
    {
        // On another player's profile, or before the game data is there, nothing happens and the
        // slot noted earlier is kept.
        if (!_isSelf || Data.data is not { } data)
            return;
        _editIndex = slot;
        // Filled on the first opening only; later openings reuse the entries, in whatever order
        // the player last sorted them.
        if (_heroDisplays.Count == 0)
        {
            // Orders that fall back from names to keys need not be transitive: a sort that cannot throw on them.
            var keys = data.heroes.Keys.Where(Data.DisplayData.heroes.ContainsKey).ToList();
            StableSort.Sort(keys, ProfileHeroDisplay.HeroSortAlphabetically);
            foreach (var key in keys)
            {
                var entry = favHeroEditContainer.Add(new ProfileHeroDisplay());
                entry.Init(key, _user?.border);
                (entry.ClickAction, entry.button.Name) = (() => FavHeroSelect(key), "Hero " + key);
                _heroDisplays.Add(entry);
            }
        }
        tabManager.TabShow("TabFavHero");
    }

    public void FavCharEdit(int slot)
    {
        if (!_isSelf || Data.data is not { } data)
            return;
        _editIndex = slot;
        if (_charDisplays.Count == 0)
        {
            // Characters with the "familiar" keyword are not offered, nor are those without
            // display texts, which the picker would have no name for.
            var keys = data
                .characters.Where(pair =>
                    !pair.Value.keywords.Contains("familiar") && Data.DisplayData.characters.ContainsKey(pair.Key)
                )
                .Select(pair => pair.Key)
                .ToList();
            StableSort.Sort(keys, ProfileCharDisplay.CharSortLevelThenAlphabetically);
            foreach (var key in keys)
            {
                var entry = favCharEditContainer.Add(new ProfileCharDisplay());
                entry.Init(key);
                (entry.ClickAction, entry.button.Name) = (() => FavCharSelect(key), "Character " + key);
                _charDisplays.Add(entry);
            }
        }
        tabManager.TabShow("TabFavChar");
    }

    public void FavTitleEdit(int slot)
    {
        if (!_isSelf || Data.Cosmetics?.GetValueOrDefault("title") is not { } titles)
            return;
        _editIndex = slot;
        // Like the other pickers it is built once; a title won since then is offered when Home is next loaded.
        if (_titleDisplays.Count == 0)
        {
            // A title counts as owned when it has a uid; the others are left out of the picker.
            var owned = titles.Values.Where(title => title.uid is not null).ToList();
            owned.Sort(Cosmetic.SortByName);
            foreach (var title in owned)
            {
                var entry = favTitleEditContainer.Add(new ProfileFavTitleDisplay { Name = title.name });
                entry.Init(title.name);
                (entry.ClickAction, entry.button.Name) = (() => FavTitleSelect(title.name), "Title " + title.name);
                _titleDisplays.Add(entry);
            }
        }
        tabManager.TabShow("TabFavTitle");
    }

    public void FavHeroSearch(string search) => ProfilePickers.Search(_heroDisplays, search);

    public void FavCharSearch(string search) => ProfilePickers.Search(_charDisplays, search);

    public void FavTitleSearch(string search) => ProfilePickers.Search(_titleDisplays, search);

    public void FavHeroSort(int index) => ProfileHeroDisplay.Sort(_heroDisplays, index);

    public void FavCharSort(int index) => ProfileCharDisplay.Sort(_charDisplays, index);

    public void FavTitleSort(int index) => ProfileFavTitleDisplay.Sort(_titleDisplays, index);

    /// <summary>
    /// The lambda reads the slot when Select calls it, which is at once, so it is the same slot
    /// that Select then sends.
    /// </summary>
    public void FavHeroSelect(string key) => Select("hero", key, user => user.SetHeroField(_editIndex, key));

    public void FavCharSelect(string key) => Select("char", key, user => user.SetCharField(_editIndex, key));

    public void FavTitleSelect(string key) => Select("title", key, user => user.SetTitleField(_editIndex, key));

    private static Grid PickerGrid(System.Numerics.Vector2 cell) =>
        new()
        {
            Anchor = Anchor.TopEdge,
            CellSize = cell,
            Spacing = new(18),
        };

    private static TextField SearchField() =>
        new TextField(Theme.Field) { Name = "Search", Size = new(420, 60) }.WithHint(("profile-search", "Search"));

    private static Dropdown SortField() => new(Theme.Dropdown) { Name = "Order", Width = 300 };

    private void Select(string kind, string key, Action<UserDisplayDto> choose)
    {
        if (_user is not { } user)
            return;
        // The choice is written into the shown user first, because Show draws from that object;
        // the other way round, the old favourite would stay on screen.
        choose(user);
        Show(user);
        // Run on the audio host, so that closing this window does not cut the request short. Slot
        // and key are handed over as values, so opening another slot meanwhile cannot redirect it.
        AudioManager.inst.Run(FavEquipEnumerator(kind, _editIndex, key));
        tabManager.TabShow("TabMain");
    }

    private TabDisplay Picker(string name, UiText title, Grid entries, TextField search, Dropdown order) =>
        new(name)
        {
            Children =
            [
                new Row
                {
                    // The list below starts 84 down, which leaves a gap of 20 under this row of
                    // 64.
                    Anchor = Anchor.TopEdge,
                    Height = 64,
                    Spacing = 20,
                    Children =
                    [
                        new ButtonSfx(Theme.Plain.Small, ("back", "Back"))
                        {
                            Clicked = () => tabManager.TabShow("TabMain"),
                        },
                        new UiLabel(title) { Style = Theme.Subheading, Width = 560 },
                        search,
                        order,
                    ],
                },
                new ScrollView(entries, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(0, 84, 0, 0) },
            ],
        };

    /// <summary>
    /// Call it once for each window: a second call would add WordOrders twice, and OnDestroyed
    /// takes away only one.
    /// </summary>
    private void BindPickers()
    {
        (favHeroSearch.Changed, favCharSearch.Changed, favTitleSearch.Changed) = (
            FavHeroSearch,
            FavCharSearch,
            FavTitleSearch
        );
        (favHeroSort.Changed, favCharSort.Changed, favTitleSort.Changed) = (FavHeroSort, FavCharSort, FavTitleSort);
        Data.LanguageLoadAction += WordOrders;
        WordOrders();
    }

    /// <summary>
    /// Runs at binding and again whenever a language is loaded, since the options are plain strings
    /// that do not translate themselves.
    /// </summary>
    private void WordOrders()
    {
        string byName = new UiText("profile-by-name", "By name").ToString();
        string byGames = new UiText("profile-by-games", "Most played").ToString();
        string byAverage = new UiText("profile-by-average", "Best placing").ToString();
        // The positions are the indexes that the Sort methods switch on, so both must change
        // together: "Most played" is 1 here and selects SortGames.
        favHeroSort.Options = [byName, byGames, byAverage];
        favCharSort.Options = [byName, byGames, byAverage, new UiText("profile-by-level", "By level").ToString()];
        favTitleSort.Options = [byName, new UiText("profile-by-rarity", "By rarity").ToString()];
        // A value below zero becomes 0, the order by name, while a chosen 2 stays 2.
        foreach (var order in (ReadOnlySpan<Dropdown>)[favHeroSort, favCharSort, favTitleSort])
            order.SetSilently(Math.Max(order.Value, 0));
    }

    /// <summary>
    /// Without this the language event would go on holding the destroyed window and call into it at
    /// the next load.
    /// </summary>
    protected override void OnDestroyed() => Data.LanguageLoadAction -= WordOrders;
}
