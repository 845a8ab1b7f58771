/*
 * Shows one player's profile and fetches the card statistics that go with it. Show records the
 * player, opens the dialog and runs GetCardStatsEnumerator, which either finds the statistics
 * already stored or asks the server for them; ShowReal then fills the plate, board, favourites and
 * level from _user. The statistics are stored by player id, so a second visit to the same player
 * draws without a request, and GetCardStatistic reads the same store for outside callers. _user
 * and _isSelf describe the player opened last, and a reply is drawn only while its player is still
 * that one.
 */
using System.Collections;

namespace Duskmoot.Client;

/// <summary>
/// One player's profile: the plate, the board, the favourite heroes, characters and titles with the player's games, and
/// the achievement level. Every plate opens it; on the player's own, the favourites change and the level is claimed.
/// </summary>
public sealed partial class ProfileManager : Dialog, IProfileViewer
{
    /// <summary>
    /// Rows as the server sent them, by player id. Show and GetCardStatsEnumerator take the
    /// presence of a key to mean that the player has been fetched, so a failed request must leave
    /// no entry here.
    /// </summary>
    private readonly Dictionary<int, List<CardStatisticRowDto>> _userStatistics = [];
    /// <summary>
    /// The same rows by player id, then sType, then name, for GetCardStatistic. Where two rows
    /// share both sType and name, the later one stands.
    /// </summary>
    private readonly Dictionary<
        int,
        Dictionary<string, Dictionary<string, CardStatisticRowDto>>
    > _userStatisticsGrouped = [];
    private readonly ListStatus loadingStatus = new();
    private readonly Picture boardContainer = new() { Size = new(440, 248) };
    private readonly Action? openAchievements;
    private ProfileEditManager? editor;
    private bool _isSelf;
    private UserDisplayDto? _user;

    /// <param name="openAchievements">Leads to the list of achievements, from the player's own profile.</param>
    public ProfileManager(Action? openAchievements = null)
        : base(("profile", "Profile"), new(1680, 950))
    {
        // Must come before MainPage, which reads it to decide whether the achievements button is
        // active.
        this.openAchievements = openAchievements;
        GameClient.Current.Register(this);
        // Registered under the interface as well, so that callers such as the shop can find the
        // profile without naming this class.
        GameClient.Current.Register<IProfileViewer>(this);
        loadingStatus.ShowLoading();
        tabSelf = new TabDisplay("TabMain") { Children = [MainPage()] };
        tabManager = new(
            new TabDisplay("TabLoading") { Children = [loadingStatus] },
            tabSelf,
            Picker(
                "TabFavHero",
                ("profile-pick-hero", "Choose a favourite hero"),
                favHeroEditContainer,
                favHeroSearch,
                favHeroSort
            ),
            Picker(
                "TabFavChar",
                ("profile-pick-character", "Choose a favourite character"),
                favCharEditContainer,
                favCharSearch,
                favCharSort
            ),
            Picker(
                "TabFavTitle",
                ("profile-pick-title", "Choose a title to show"),
                favTitleEditContainer,
                favTitleSearch,
                favTitleSort
            )
        );
        Body.Add(tabManager);
        // Slots count from 0 in the code and from 1 in the names, so slot 0 is called "Favourite
        // hero 1".
        for (int slot = 0; slot < FavouriteStoreSlots; slot++)
        {
            favHeroDisplays[slot].button.Name = $"Favourite hero {slot + 1}";
            favCharDisplays[slot].button.Name = $"Favourite character {slot + 1}";
            favTitleDisplays[slot].button.Name = $"Favourite title {slot + 1}";
        }
        tabManager.ActionOnTabAdd("TabMain", ShowAchievementLevel);
        BindPickers();
    }

    public static ProfileManager? inst => GameClient.Current.Find<ProfileManager>();

    public TabManager tabManager { get; }

    /// <summary>The page with the profile itself.</summary>
    public TabDisplay tabSelf { get; }

    public PlayerContainer playerContainer { get; } = new() { showProfileOnClick = false };

    /// <summary>Shown only on the player's own profile.</summary>
    public List<Node> selfButtons { get; } = [];

    /// <summary>The player shown.</summary>
    public UserDisplayDto? User => _user;

    /// <summary>
    /// The way in for callers that hold no window: it goes through inst, and with no profile window
    /// registered it logs an error and shows nothing.
    /// </summary>
    public static void ShowProfile(UserDisplayDto user)
    {
        if (inst is not { } window)
        {
            Log.Error("Profile manager not set");
            return;
        }
        window.Show(user);
    }

    /// <summary>The row of the player shown for a card, or null.</summary>
    public static CardStatisticRowDto? GetCardStatistic(string sType, string name) =>
        inst is { _user: { } user } window
        && window._userStatisticsGrouped.GetValueOrDefault(user.id)?.GetValueOrDefault(sType) is { } kind
            ? kind.GetValueOrDefault(name)
            : null;

    void IProfileViewer.ShowProfile(UserDisplayDto user) => Show(user);

    /// <summary>Opens on the waiting page, and draws the player once their statistics are at hand.</summary>
    public void Show(UserDisplayDto user)
    {
        // Set before the coroutine runs, which compares _user with its own player to see whether
        // the reply is still wanted.
        _user = user;
        // Without user info the own id counts as 0, so a player with any other id is treated as
        // someone else.
        _isSelf = user.id == (Data.Get.UserInfoDto?.id ?? 0);
        if (!IsOpen)
            Open();
        // A player with stored statistics skips the waiting page, as GetCardStatsEnumerator will
        // call ShowReal without a request.
        if (!_userStatistics.ContainsKey(user.id))
        {
            loadingStatus.ShowLoading();
            tabManager.TabShow("TabLoading");
        }
        Run(GetCardStatsEnumerator(user));
    }

    /// <summary>Draws the player shown, from the statistics already fetched.</summary>
    public void ShowReal()
    {
        // A purchase fetches the profile anew, so the player's own look is the session's record, not the one first shown.
        if (_isSelf && Data.Get.ProfileDto?.userDisplay is { } own)
            _user = own;
        if (_user is not { } user)
            return;
        tabManager.TabShow("TabMain");
        playerContainer.Init(user);
        foreach (var button in selfButtons)
            button.Active = _isSelf;
        // A board for which there is no preview picture is drawn with the preview of "default".
        boardContainer.Sprite =
            BoardArt.Preview(CosmeticTemplates.OrDefault(user.board)) ?? BoardArt.Preview("default");
        for (int slot = 0; slot < FavouriteStoreSlots; slot++)
        {
            // A copy for each pass: the lambdas below run on a later click, and a for loop has one
            // variable for all its passes, so they would otherwise all see its final value,
            // FavouriteStoreSlots.
            int chosen = slot;
            // Only the player's own empty slots invite a choice.
            favHeroDisplays[slot].ClickAction = _isSelf ? () => FavHeroEdit(chosen) : null;
            favHeroDisplays[slot].Init(user.GetHeroField(slot), user.border);
            favHeroDisplays[slot].Pop();
            favCharDisplays[slot].ClickAction = _isSelf ? () => FavCharEdit(chosen) : null;
            favCharDisplays[slot].Init(user.GetCharField(slot));
            favCharDisplays[slot].Pop();
            favTitleDisplays[slot].ClickAction = _isSelf ? () => FavTitleEdit(chosen) : null;
            favTitleDisplays[slot].Init(user.GetTitleField(slot));
            favTitleDisplays[slot].Pop();
        }
        ShowColorTheme();
        ShowAchievementLevel();
    }

    private IEnumerator GetCardStatsEnumerator(UserDisplayDto user)
    {
        if (_userStatistics.ContainsKey(user.id))
        {
            ShowReal();
            yield break;
        }
        string side = _isSelf ? "self" : "other";
        var request = Backend
            .Get($"/game/shop.php?uid={user.id}&action=card-statistics-{side}")
            .Retried(pause: 0.2f, unreadableAgainAtOnce: true, pauseAfterLast: true);
        yield return request.Notify(3).Send<List<CardStatisticRowDto>>(out var reply);
        if (!reply.Ok)
        {
            // Nothing has been stored, so the retry through Show finds no entry, puts the waiting
            // page back and sends the request again.
            loadingStatus.ShowFailure(() => Show(user));
            yield break;
        }
        _userStatistics[user.id] = reply.Value;
        // grouped is the very dictionary put in the store, so the rows added below appear there.
        var grouped = _userStatisticsGrouped[user.id] = [];
        foreach (var row in reply.Value)
        {
            if (!grouped.TryGetValue(row.sType, out var kind))
                grouped[row.sType] = kind = [];
            kind[row.name] = row;
        }
        // The reply is stored either way, but if another player was opened meanwhile it must not
        // replace that player's page.
        if (_user == user)
            ShowReal();
    }

    private Node MainPage()
    {
        var editButton = new ButtonSfx(Theme.Primary.Small, ("profile-edit", "Edit plate")) { Clicked = OpenEditor };
        var achievementsButton = new ButtonSfx(Theme.Primary.Small, ("achievements", "Achievements"))
        {
            Clicked = () =>
            {
                Close();
                openAchievements?.Invoke();
            },
            Children = [achievementExclamation],
        };
        selfButtons.AddRange(editButton, achievementsButton, levelClaimButton);
        achievementsButton.Active = openAchievements is not null;
        return new Node
        {
            Anchor = Anchor.Fill,
            Children =
            [
                new Column
                {
                    Anchor = Anchor.TopLeft,
                    Spacing = 18,
                    Children =
                    [
                        new Node { Size = playerContainer.Size * 1.1f, Children = [Scaled(playerContainer, 1.1f)] },
                        new Node
                        {
                            Size = boardContainer.Size,
                            Children =
                            [
                                boardContainer,
                                new Shape(Contour.Rounded(12)) { Anchor = Anchor.Fill, Stroke = new(Theme.Bronze, 3) },
                                new PictureWait(),
                            ],
                        },
                        LevelPanel(),
                        new Row { Spacing = 16, Children = [editButton, achievementsButton] },
                    ],
                },
                new Column
                {
                    Anchor = Anchor.TopRight,
                    Spacing = 6,
                    Children =
                    [
                        FavouriteRow(("profile-heroes", "Heroes"), favHeroDisplays),
                        FavouriteRow(("profile-characters", "Characters"), favCharDisplays),
                        FavouriteRow(("profile-titles", "Titles"), favTitleDisplays),
                    ],
                },
            ],
        };
    }

    /// <summary>
    /// Pins the node to the bottom left corner and scales it from there, so that it fills a parent
    /// made larger by the same factor. At 1.1 a plate 400 wide covers 440, which is why MainPage
    /// wraps it in a node of 1.1 times its size.
    /// </summary>
    private static Node Scaled(Node node, float scale)
    {
        (node.Scale, node.Pivot, node.Anchor) = (new(scale), new(0), Anchor.BottomLeft);
        return node;
    }

    private static Row FavouriteRow(UiText caption, IEnumerable<ProfileFavDisplay> displays) =>
        new()
        {
            Spacing = 20,
            Children = [new UiLabel(caption) { Style = Theme.Subheading, Width = 170 }, .. displays],
        };

    // Kept, so that its lists are built once.
    private void OpenEditor() => (editor ??= Add(new ProfileEditManager(ShowReal))).Open();
}
