/*
 * Shows the achievements as a grid of cards that can be sorted and searched. The first time it is
 * enabled, the page downloads the collection if there is none, then makes the cards over several
 * frames and switches from the loading tab to the list. Later visits only redraw the cards. Each
 * achievement holds a reference to its card, and sorting and searching walk the shared list and
 * reach the cards through it, skipping those that are missing or destroyed.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// Every achievement as a card, to order, search and claim. The cards are made the first time the page is shown, a few
/// each frame; if the page is left meanwhile, they are finished when it comes back.
/// </summary>
public sealed partial class ProfileAchievementManager : HomePage
{
    private const int CardsPerFrame = 10;

    private readonly Grid container = new()
    {
        Anchor = Anchor.TopEdge,
        CellSize = new(760, 200),
        Spacing = new(24, 16),
        Columns = 2,
    };
    /// <summary>
    /// The cards made by this page, each entered after its Init, so its achievement is set when
    /// OnEnabled redraws it.
    /// </summary>
    private readonly List<AchievementDisplay> _achievementDisplays = [];
    private readonly ListStatus status = new();
    private readonly TabDisplay subtabMain;
    private readonly ScrollView scroll;
    /// <summary>
    /// Set only once the whole list has been gone through. Until then each OnEnabled starts the
    /// spawning again, which skips the cards already made.
    /// </summary>
    private bool spawned;

    public ProfileAchievementManager()
        : base("AchievementsContainer", LandscapeArea.Sky)
    {
        scroll = new(container, Theme.ScrollBar) { Anchor = Anchor.Fill, Margin = new(0, 84, 0, 0) };
        subtabMain = new TabDisplay("SubtabMain") { Children = [scroll] };
        tabManager = new(new TabDisplay("SubtabLoading") { Children = [status] }, subtabMain);
        sortDropdown = new(Theme.Dropdown)
        {
            Name = "Order",
            Width = 300,
            Changed = SortChange,
        };
        searchText = new TextField(Theme.Field)
        {
            Name = "Search",
            Size = new(420, 60),
            Changed = SearchChange,
        }.WithHint(("achievements-search", "Search"));
        Children =
        [
            new Panel(PanelArt.Plum)
            {
                Anchor = Anchor.Fill,
                Margin = new(100, 180, 100, 150),
                Children =
                [
                    new Ribbon(("achievements", "Achievements")) { Anchor = Anchor.Top, Y = 34 },
                    new Node
                    {
                        Anchor = Anchor.Fill,
                        Margin = Dialog.Padding,
                        Children =
                        [
                            new Row
                            {
                                Anchor = Anchor.TopRight,
                                Spacing = 20,
                                Children = [searchText, sortDropdown],
                            },
                            tabManager,
                        ],
                    },
                ],
            },
        ];
        // The subscription is undone in OnDestroyed; otherwise the static Data would hold on to
        // the page and call it after its end.
        Data.LanguageLoadAction += WordOrders;
        WordOrders();
    }

    public TabManager tabManager { get; }

    public Dropdown sortDropdown { get; }

    public TextField searchText { get; }

    /// <summary>0 by progress, 1 by name, 2 by rarity.</summary>
    public void SortChange(int index)
    {
        if (Data.AchievementCollection?.list is not { } list)
            return;
        // An unknown index leaves the list as it is, and the cards are still arranged to match it.
        Comparison<AchievementDto>? order = index switch
        {
            0 => AchievementDto.SortByProgress,
            1 => AchievementDto.SortByName,
            2 => AchievementDto.SortByRarity,
            _ => null,
        };
        if (order is not null)
            AchievementDto.Sort(list, order);
        // Each card passes all the others in turn, so the cards end in list order. For a list A,
        // B, C, cards standing B, C, A become C, A, B after the second step and A, B, C after the
        // third.
        foreach (var achievement in list)
        {
            if (achievement.achievementDisplay is AchievementDisplay { IsDestroyed: false } card)
                card.BringToFront();
            else
                Log.Info($"Achievement {achievement.name} doesn't have a display - cannot re-order");
        }
    }

    public void SearchChange(string search)
    {
        // Both sides are put in lower case, so the search ignores case. Cards that do not match
        // are only switched off, and a later search can bring them back.
        search = search.ToLowerInvariant();
        foreach (var achievement in Data.AchievementCollection?.list ?? [])
        {
            if (achievement.achievementDisplay is AchievementDisplay { IsDestroyed: false } card)
                card.Active = Util.SearchOk(search, card.GetTitle().ToLowerInvariant());
            else
                Log.Info($"Achievement {achievement.name} doesn't have a display - cannot search");
        }
    }

    /// <summary>Makes the cards that are missing, ten a frame, and then shows them.</summary>
    public IEnumerator SpawnAchievementsEnumerator()
    {
        var made = 0;
        // The loop pauses between frames, and a sort or a claim may reorder the list meanwhile;
        // the copy keeps the enumeration valid.
        foreach (var achievement in (Data.AchievementCollection?.list ?? []).ToList())
        {
            // A card counts as present only if it is alive and inside this page's grid. One that
            // belongs elsewhere is replaced by a new card here.
            if (
                achievement.achievementDisplay is AchievementDisplay { IsDestroyed: false } card
                && card.IsWithin(container)
            )
                continue;
            card = container.Add(new AchievementDisplay());
            achievement.achievementDisplay = card;
            card.Init(achievement, 0);
            _achievementDisplays.Add(card);
            // Only new cards count towards the pause: 25 missing ones pause after the 10th and the
            // 20th, while those already there cost nothing.
            if (++made % CardsPerFrame == 0)
                yield return Wait.NextFrame;
        }
        spawned = true;
        // Text may have been typed while cards were still being made, so the filter is applied
        // once to the full set.
        SearchChange(searchText.Text);
        if (_achievementDisplays.Count == 0)
            status.ShowEmpty(("achievements-none", "No achievements could be loaded."), "trophy");
        tabManager.TabShow(subtabMain.Name);
    }

    /// <summary>
    /// Cards are redrawn on each return because an achievement can change while the page is hidden,
    /// for instance by a claim on another card for it.
    /// </summary>
    protected override void OnEnabled()
    {
        if (!spawned)
        {
            status.ShowLoading();
            Run(Data.AchievementCollection is null ? DownloadThenSpawn() : SpawnAchievementsEnumerator());
        }
        else
            foreach (var card in _achievementDisplays)
                card.Init(card.Achievement!, 0);
    }

    protected override void OnDestroyed() => Data.LanguageLoadAction -= WordOrders;

    private IEnumerator DownloadThenSpawn()
    {
        yield return GetAchievementsEnumerator();
        // The collection still being null is the sign of a failed download; the callback handed to
        // the status runs this whole routine again.
        if (Data.AchievementCollection is null)
            status.ShowFailure(() => Run(DownloadThenSpawn()));
        else
            yield return SpawnAchievementsEnumerator();
    }

    /// <summary>
    /// Runs once at construction and again on each language change. The options must keep the order
    /// of the indices in SortChange.
    /// </summary>
    private void WordOrders()
    {
        int chosen = sortDropdown.Value;
        sortDropdown.Options =
        [
            new UiText("achievements-by-progress", "By progress").ToString(),
            new UiText("achievements-by-name", "By name").ToString(),
            new UiText("achievements-by-rarity", "By rarity").ToString(),
        ];
        // Replacing the options must not count as a choice, so the old one is restored without
        // calling SortChange. A negative value, with nothing chosen, becomes 0.
        sortDropdown.SetSilently(Math.Max(chosen, 0));
    }
}
