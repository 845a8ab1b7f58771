/*
 * Fetches the map and the player's place in GetDataRequest, draws them with Draw, and shows the
 * faction choice to a player without a place. Stored copies are read first, and a full answer is
 * asked for only if there is no copy or its version cannot be confirmed. A chosen card reports to
 * the static FactionChoice, which reveals the Join button; Confirm then sends the choice through
 * FactionRequest. A first join fetches the data again, while a later change is written into the
 * local copy. The fields _map and _userData hold what all of these share.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// The faction map: first the choice of one of the five factions, then the map, which can be dragged and zoomed. The
/// map and the player's place on it are kept on the device, for each server apart, and fetched again only when their
/// versions change.
/// </summary>
public sealed class MapManager : HomePage
{
    /// <summary>
    /// This key and the next name the copies in the server's own cache, and also the shared ones in
    /// the settings that ForgetSharedCopies deletes.
    /// </summary>
    public const string MapKey = "map";
    public const string MapUserKey = "mapUserData";

    private const float RetryPause = 0.2f;

    // Room beyond the outermost places for their names.
    private const float MapSide = 2240;

    /// <summary>
    /// Key is sent to the server when joining, and FactionColor and NameOf look factions up by it.
    /// A faction added here also needs its colour in FactionColor, or it is drawn white.
    /// </summary>
    private static readonly (string Key, UiText Name, UiText Motto, string Figure)[] Factions =
    [
        (
            "fluffs",
            ("faction-fluffs", "The Fluffs"),
            ("faction-fluffs-text", "Soft of fur and stout of heart, they win by sheer numbers."),
            "sheep"
        ),
        (
            "cats",
            ("faction-cats", "The Cats"),
            ("faction-cats-text", "Quiet paws on moonlit roofs. Nothing escapes their notice."),
            "cat"
        ),
        (
            "alliance",
            ("faction-alliance", "The Alliance"),
            ("faction-alliance-text", "Knights with lanterns, sworn to keep the market safe."),
            "knight-banner"
        ),
        (
            "dogs",
            ("faction-dogs", "The Dogs"),
            ("faction-dogs-text", "Loyal to the last bone, and never far from a good fight."),
            "wolf-head"
        ),
        (
            "monsters",
            ("faction-monsters", "The Monsters"),
            ("faction-monsters-text", "From caves and bogs they come, hungry for the world above."),
            "monster-grasp"
        ),
    ];

    private readonly TabDisplay mapTab = new("Map") { Anchor = Anchor.Fill };
    private readonly TabDisplay selectionTab = new("FactionSelection") { Anchor = Anchor.Fill };
    /// <summary>
    /// Draw destroys and rebuilds the children, but the node itself must stay, because the scroller
    /// was given it once in the constructor.
    /// </summary>
    private readonly Node mapContent = new() { Size = new(MapSide) };
    private readonly Label standing = new()
    {
        Style = Theme.Line,
        Anchor = Anchor.TopLeft,
        Position = new(40, -30),
    };
    private readonly ListStatus status = new();
    private readonly ButtonSfx backToMap;
    private MapDto? _map;
    /// <summary>
    /// May be present with a null user inside, which means that the player has not joined a
    /// faction.
    /// </summary>
    private MapUserCollectionDto? _userData;
    /// <summary>
    /// The card last chosen, kept so that the next choice can put out its light.
    /// </summary>
    private FactionDisplay? _factionChoice;
    /// <summary>
    /// True once there is a map, be it fetched or stored. Until then each visit to the page tries
    /// again.
    /// </summary>
    private bool loaded;

    public MapManager()
        : base("MapContainer", LandscapeArea.Sky)
    {
        tabManager = new TabManager(
            new TabDisplay("Loading") { Anchor = Anchor.Fill, Children = [status] },
            mapTab,
            selectionTab
        );
        factionSelectionConfirmButton = new ButtonSfx(Theme.Confirm, ("faction-join", "Join"))
        {
            Anchor = Anchor.Bottom,
            Y = 24,
            Clicked = Confirm,
        };
        mapScroller = new MapScroller(mapContent) { Anchor = Anchor.Fill, Margin = new(30, 90, 30, 30) };
        mapTab.AddRange(
            mapScroller,
            standing,
            new ButtonSfx(Theme.Plain.Small, ("faction-change", "Change Faction"))
            {
                Anchor = Anchor.TopRight,
                Position = new(-40, -18),
                Clicked = () => tabManager.TabShow(selectionTab.Name),
            }
        );
        backToMap = new ButtonSfx(Theme.Plain.Small, ("faction-back", "Back to the Map"))
        {
            Anchor = Anchor.BottomLeft,
            Position = new(40, 30),
            Active = false,
            Clicked = () => tabManager.TabShow(mapTab.Name),
        };
        // One card for each entry of Factions, in that order.
        selectionTab.AddRange(
            new UiLabel(("faction-choose", "Choose the faction you will fight for"))
            {
                Style = Theme.Heading,
                Anchor = Anchor.TopEdge,
                Height = 80,
                Y = -20,
            },
            new Row
            {
                Spacing = 30,
                Y = 10,
                Children = [.. Factions.Select(f => new FactionDisplay(f.Key, f.Name, f.Motto, f.Figure))],
            },
            factionSelectionConfirmButton,
            backToMap
        );
        Add(
            new Panel(PanelArt.Plum)
            {
                // Between the logo and the back button, and as tall as the screen allows.
                Anchor = Anchor.FillHeight,
                Width = 1720,
                Margin = HomePage.FrameRoom,
                Children = [tabManager],
            }
        );
        // There is nothing to confirm until FactionChoice has a card.
        factionSelectionConfirmButton.Hide();
        status.ShowLoading();
    }

    /// <summary>
    /// Finds the page that OnCreated registered. FactionChoice does nothing if there is none.
    /// </summary>
    public static MapManager? Inst => GameClient.Current.Find<MapManager>();

    public TabManager tabManager { get; }
    public ButtonSfx factionSelectionConfirmButton { get; }
    public MapScroller mapScroller { get; }

    /// <summary>The player's place on the map; null before it has come.</summary>
    public MapUserDto? User => _userData?.user;

    /// <summary>
    /// Null and unknown factions give white.
    /// </summary>
    public static SKColor FactionColor(string? faction) =>
        faction switch
        {
            "fluffs" => Rgb(0.26f, 0.59f, 0.10f),
            "cats" => Rgb(0.41f, 0.09f, 0.89f),
            "alliance" => Rgb(0.13f, 0.41f, 0.89f),
            "dogs" => Rgb(0.80f, 0.50f, 0.18f),
            "monsters" => Rgb(0.89f, 0.17f, 0.25f),
            _ => SKColors.White,
        };

    /// <summary>
    /// Called by a card that has already marked itself as chosen. The comparison keeps that card
    /// from being undone if it is also the remembered one, as Undo would clear its mark.
    /// </summary>
    public static void FactionChoice(FactionDisplay card)
    {
        if (Inst is not { } manager)
            return;
        if (manager._factionChoice != card)
            manager._factionChoice?.Undo();
        manager._factionChoice = card;
        manager.factionSelectionConfirmButton.Show();
    }

    /// <summary>
    /// Goes through the map and then the player's place in the same way: take the stored copy, ask
    /// for the current version, and fetch the whole only if they differ. Drawing waits for both,
    /// since the flag needs the map's places.
    /// </summary>
    public IEnumerator GetDataRequest()
    {
        ForgetSharedCopies();
        // A stored copy that is missing or unreadable leaves the one in memory, if any.
        _map = Stored<MapDto>(MapKey) ?? _map;
        string? current = null;
        if (_map is not null)
        {
            yield return Ask($"/game/map.php?action=mapVersion").Send<MapVersionDto>(out var mapVersion);
            current = mapVersion.Value?.version;
        }
        // A failed version request leaves current null, so the map is fetched just as if the
        // version had changed.
        if (_map is null || current is null || current != _map.version)
        {
            yield return Ask($"/game/map.php?action=map").Send<MapDto>(out var map);
            // If the fetch fails, the older map stays and is drawn.
            if (map.Ok)
            {
                _map = map.Value;
                Keep(MapKey, map.Text);
            }
        }

        _userData = Stored<MapUserCollectionDto>(MapUserKey) ?? _userData;
        string? lastChange = null;
        if (_userData is not null)
        {
            // The answer is taken as text and read with TryRead, so one that is not a version
            // leaves lastChange null and leads to the full request below.
            yield return Ask($"/game/map.php?action=selfVersion").Send(out var selfVersion);
            if (selfVersion.Ok && Json.TryRead<MapUserVersionDto>(selfVersion.Text, out var version))
                lastChange = version.lastChange;
        }
        // A player without a place has no change to compare, so the full answer is asked for on
        // each run.
        if (_userData?.user is not { } user || lastChange is null || user.lastChange != lastChange)
        {
            yield return Ask($"/game/map.php?action=self").Send<MapUserCollectionDto>(out var self);
            if (self.Ok)
            {
                _userData = self.Value;
                // Stores the server's own text, which Stored later reads back as the same type.
                Keep(MapUserKey, self.Text);
            }
        }

        loaded = _map is not null;
        Draw();
        // The selection is shown as long as the player has no place on the map.
        tabManager.TabShow(_userData?.user is null ? selectionTab.Name : mapTab.Name);
    }

    /// <summary>
    /// Inst finds this page only after this call.
    /// </summary>
    protected override void OnCreated() => GameClient.Current.Register(this);

    protected override void OnEnabled()
    {
        if (!loaded)
            Run(GetDataRequest());
    }

    /// <summary>
    /// Takes shares from 0 to 1; others would not fit a byte. Halves round to the even number, so
    /// 0.50 gives 127.5 and then 128.
    /// </summary>
    private static SKColor Rgb(float red, float green, float blue) =>
        new((byte)MathF.Round(red * 255), (byte)MathF.Round(green * 255), (byte)MathF.Round(blue * 255));

    // The same account id with as many changes may stand elsewhere on another server's map.
    private static SettingsStore Cache => GameClient.Current.Storage.Cache;

    /// <summary>
    /// Returns null both for an absent or empty text and for one that does not parse, so callers
    /// treat a damaged copy like a missing one and fetch anew.
    /// </summary>
    private static T? Stored<T>(string key)
        where T : class
    {
        if (Cache.GetString(key, "") is not { Length: > 0 } text)
            return null;
        try
        {
            return Json.Read<T>(text);
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error($"Could not parse as json map {error.Message}");
            return null;
        }
    }

    private static void Keep(string key, string text)
    {
        Cache.SetString(key, text);
        Cache.Save();
    }

    // Earlier builds kept one copy for every server, which may be any server's.
    private static void ForgetSharedCopies()
    {
        // One of the two keys is enough to go on. With neither there is nothing to delete, and the
        // settings are not saved for nothing.
        if (!Settings.Store.HasKey(MapKey) && !Settings.Store.HasKey(MapUserKey))
            return;
        Settings.Store.DeleteKey(MapKey);
        Settings.Store.DeleteKey(MapUserKey);
        Settings.Store.Save();
    }

    // An answer that does not read is asked for again at once; a failed request is told of and pauses, after each
    // attempt.
    private static ApiRequest Ask(ApiPath path, [CallerMemberName] string name = "") =>
        Backend
            .Get(path, name)
            .Retried(RetryPause, unreadableAgainAtOnce: true, pauseAfterLast: true)
            .Notify(HomeManager.NoticeSeconds, everyAttempt: true);

    private void Confirm()
    {
        if (_factionChoice is { } chosen)
            Run(FactionRequest(chosen.faction));
    }

    private IEnumerator FactionRequest(string faction)
    {
        // Decided before the request is sent, because it picks the action and also what happens
        // after the reply.
        bool firstJoin = _userData?.user is null;
        var action = firstJoin ? "init" : "faction";
        var request = Backend
            .Put($"/game/map.php?action={action}&faction={faction}")
            .Retried(RetryPause, pauseAfterLast: true)
            .Notify(HomeManager.NoticeSeconds, everyAttempt: true);
        yield return request.Send(out var reply);
        if (
            reply.Ok
            && !firstJoin
            && Json.TryRead<MapUserVersionDto>(reply.Text, out var version)
            && _userData?.user is { } user
        )
        {
            (user.lastChange, user.factionNext) = (version.lastChange, faction);
            // Relies on user being the object inside _userData, so the new values are written with
            // it. With the new lastChange stored, the next version check can match and spare a
            // full fetch.
            Keep(MapUserKey, Json.Write(_userData));
            // Redraws so that the standing names the next faction.
            Draw();
            tabManager.TabShow(mapTab.Name);
        }
        // After a first join there is no local place to amend, so it has to come from the server.
        if (firstJoin)
            yield return GetDataRequest();
    }

    /// <summary>
    /// Someone with the Cats who has chosen the Dogs reads "You fight for The Cats. Next you will
    /// join The Dogs." The second sentence is dropped if the next faction is empty or the same as
    /// the present one.
    /// </summary>
    private string Standing(MapUserDto user)
    {
        var text = Placeholders.Fill(
            new UiText("faction-standing", "You fight for {0}.").ToString(),
            NameOf(user.faction)
        );
        if (user.factionNext is { Length: > 0 } next && next != user.faction)
            text +=
                " " + Placeholders.Fill(new UiText("faction-next", "Next you will join {0}.").ToString(), NameOf(next));
        return text;
    }

    /// <summary>
    /// Rebuilds the map from _map and User, so it can run after any change to them. The pieces are
    /// added from the ground up: meadow, roads, places, flag.
    /// </summary>
    private void Draw()
    {
        mapContent.DestroyChildren();
        if (_map is null)
        {
            // Trying again runs the whole fetch, including the player's place.
            status.ShowFailure(() => Run(GetDataRequest()));
            return;
        }
        var places = MapLayout.Place(_map);
        mapContent.Add(
            new Shape(Contour.Rounded(60))
            {
                Anchor = Anchor.Fill,
                // A meadow lit from the middle, darkening towards the woods at its rim.
                Fill = Brush.Radial(new(0.5f), 0.72f, 0xFF5B7A45, 0xFF34502F, 0xFF121C16),
                IgnoresPointer = true,
            }
        );
        foreach (var edge in _map.edges)
        {
            // A road with an end that is not among the map's places is left out.
            if (places.TryGetValue(edge.nidFrom, out var from) && places.TryGetValue(edge.nidTo, out var to))
                mapContent.Add(new MapEdgeDisplay(from, to));
        }
        // Indexing without a check works because MapLayout.Place gives a position to each node,
        // held or not.
        foreach (var node in _map.nodes)
            mapContent.Add(new MapNodeDisplay(node) { Position = places[node.id] });
        if (User is { } user)
        {
            standing.TranslateWith(() => Standing(user));
            // If the player's place is not on this map, there is no flag and the view is not
            // moved.
            if (places.TryGetValue(user.nid, out var here))
            {
                mapContent.Add(
                    new Picture(IconArt.Figure("tower-flag", "gold", 80))
                    {
                        Size = new(80),
                        Position = here + new Vector2(0, 70),
                        IgnoresPointer = true,
                    }
                );
                // The player starts out looking at where they stand.
                mapScroller.Show(here);
            }
        }
        // Without a place the player has to choose a faction first, so the way back stays hidden.
        backToMap.Active = User is not null;
    }

    /// <summary>
    /// A key that is not in the list is shown as it is, and null becomes an empty text.
    /// </summary>
    private static string NameOf(string? faction) =>
        Factions.Where(f => f.Key == faction).Select(f => f.Name.ToString()).FirstOrDefault() ?? faction ?? "";
}
