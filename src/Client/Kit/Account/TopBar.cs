/*
 * Builds the player's panel and a row of figures, and fills them from the session's data. Rating
 * makes each rating with its badge and tooltip, and the fields keep these containers for the life
 * of the bar. ResourcesUpdate writes the numbers, while Realtime and Display choose which ratings
 * are visible. The two are independent, so hidden ratings get their numbers too and are right when
 * they appear. Realtime and Display both set Active on all five ratings, so the later call wins.
 */
namespace Duskmoot.Client;

/// <summary>The strip along the top of the screen: the player at the left, ratings and currencies at the right.</summary>
public sealed class TopBar : Node
{
    private const float EdgeGap = 20;

    private readonly ResourceContainer resourceMmr = Rating(
        "normal",
        true,
        ("rating-live", "Your rating in live matches.")
    );
    private readonly ResourceContainer resourceMmr1v1 = Rating(
        "1v1",
        true,
        ("rating-1v1", "Your rating in live duels.")
    );
    private readonly ResourceContainer resourceMmrChaos = Rating(
        "chaos",
        true,
        ("rating-chaos", "Your rating in live Chaos matches.")
    );
    private readonly ResourceContainer resourceMmrAsync = Rating(
        "normal",
        false,
        ("rating-async", "Your rating in untimed matches.")
    );
    private readonly ResourceContainer resourceMmrChaosAsync = Rating(
        "chaos",
        false,
        ("rating-chaos-async", "Your rating in untimed Chaos matches.")
    );
    private readonly ResourceContainer resourceBooks = new(
        new Picture(IconArt.Books),
        ("resource-books", "<b>Books</b> buy heroes and cosmetics.")
    );
    private readonly ResourceContainer resourceCrowns = new(
        new Picture(IconArt.Figure("crown", "gold")),
        ("resource-crowns", "<b>Crowns</b> count your victories in rated matches.")
    );

    public TopBar()
    {
        Anchor = Anchor.TopEdge;
        Height = 160;
        Children =
        [
            playerContainer,
            new Row
            {
                Anchor = Anchor.TopRight,
                Position = new(-EdgeGap),
                Padding = Insets.Symmetric(14, 8),
                Children =
                [
                    new Panel(PanelArt.Plate) { Anchor = Anchor.Fill },
                    .. Ratings,
                    resourceCrystals,
                    resourceBooks,
                    resourceCrowns,
                ],
            },
        ];
        // Starts with the two asynchronous ratings, until a caller of Realtime or Display chooses
        // others.
        Realtime(false);
    }

    public PlayerContainer playerContainer { get; } =
        new() { Anchor = Anchor.TopLeft, Position = new(EdgeGap, -EdgeGap) };

    /// <summary>Where won crystals fly to.</summary>
    public ResourceContainer resourceCrystals { get; } =
        new(
            new Picture(IconArt.Crystals),
            ("resource-crystals", "<b>Crystals</b> are earned in every match. They buy whatever books do.")
        );

    /// <summary>
    /// Each read makes a new array around the same five containers. Their order here is their order
    /// in the row. Display switches only what is listed, so a new rating has to be added here to be
    /// both shown and hidden.
    /// </summary>
    private ResourceContainer[] Ratings =>
        [resourceMmr, resourceMmr1v1, resourceMmrChaos, resourceMmrAsync, resourceMmrChaosAsync];

    /// <summary>Shows the session's account; without one, the bar stays as it is.</summary>
    public void ResourcesUpdate()
    {
        if (Data.Get.UserInfoDto is not { } account)
            return;
        // The account can be there without a profile; then the player's panel keeps what it had
        // and the figures are still updated.
        if (Data.Get.ProfileDto is { } profile)
            playerContainer.Init(profile.userDisplay);
        resourceMmr.Show(account.mmr);
        resourceMmr1v1.Show(account.mmr1v1);
        resourceMmrAsync.Show(account.mmrAsync);
        resourceMmrChaos.Show(account.mmrChaos);
        resourceMmrChaosAsync.Show(account.mmrChaosAsync);
        resourceCrystals.Show(account.crystals);
        resourceBooks.Show(account.books);
        resourceCrowns.Show(account.crowns);
    }

    /// <summary>Shows all the realtime ratings, or all the asynchronous ones.</summary>
    public void Realtime(bool realtime)
    {
        resourceMmr.Active = resourceMmr1v1.Active = resourceMmrChaos.Active = realtime;
        resourceMmrAsync.Active = resourceMmrChaosAsync.Active = !realtime;
    }

    /// <summary>Shows only the rating that a match of this mode moves.</summary>
    public void Display(string mode, bool realtime)
    {
        // Untimed duels share the rating of normal untimed matches, so ("1v1", false) gives
        // resourceMmrAsync. An unknown mode gives null, which equals none of the containers, so
        // the loop below hides all five.
        var shown = (mode, realtime) switch
        {
            ("normal", true) => resourceMmr,
            ("1v1", true) => resourceMmr1v1,
            ("chaos", true) => resourceMmrChaos,
            ("normal" or "1v1", false) => resourceMmrAsync,
            ("chaos", false) => resourceMmrChaosAsync,
            _ => null,
        };
        foreach (var rating in Ratings)
            rating.Active = rating == shown;
    }

    /// <summary>
    /// Has to be static, because the field initialisers call it and those cannot use the instance.
    /// </summary>
    private static ResourceContainer Rating(string mode, bool realtime, UiText description)
    {
        var badge = new MmrByStringDisplay();
        badge.Display(mode, realtime);
        // Duels get the plain text as their tooltip, the other modes a rank description. For
        // example, "chaos" with realtime false gives chaos: true and async: true.
        return mode == "1v1"
            ? new(badge, description)
            : new(badge, new MmrDescription(chaos: mode == "chaos", async: !realtime, description));
    }
}
