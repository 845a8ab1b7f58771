/*
 * Draws a hero's portrait, border, name and statistics line on the pressable card of its base
 * class. Init fills the card and leaves behind the key, search text and statistic that searching
 * and sorting rely on. Sort picks a comparer by index, and equal games or nearly equal averages
 * are settled by name.
 */
namespace Duskmoot.Client;

/// <summary>A favourite hero: its portrait in the player's hero border, its name, and the player's games with it.</summary>
public sealed class ProfileHeroDisplay : ProfileFavDisplay
{
    private readonly Node borderHolder = new() { Anchor = Anchor.Fill, Scale = new(1.16f) };
    private CardStatisticRowDto? _statistic;

    public ProfileHeroDisplay()
        : base(250)
    {
        var portrait = new Node
        {
            Anchor = Anchor.Top,
            Y = -6,
            Size = new(112),
            Children =
            [
                new Shape(Contour.Ellipse) { Anchor = Anchor.Fill, Fill = Theme.Night },
                heroImage,
                heroDefaultDisplay,
                borderHolder,
                new PictureWait(0.6f),
            ],
        };
        // Index 1 lies between the base's button and its scroll, so the scroll stays in front and
        // the button behind.
        Add(portrait).SiblingIndex = 1;
        portrait.IgnoresPointer = true;
    }

    public Picture heroImage { get; } = new() { Anchor = Anchor.Fill, Mask = Contour.Ellipse };

    /// <summary>Stands in the ring when there is no hero to show.</summary>
    public Picture heroDefaultDisplay { get; } = Placeholder(72);

    public string? _name { get; private set; }

    public void Init(string? key, string? border)
    {
        (_name, Active) = (key, true);
        // A key without display texts or without an image is drawn like an empty one: no sprite
        // and no name, though its statistic is still looked up below.
        if (!string.IsNullOrEmpty(key) && Data.DisplayData.heroes.TryGetValue(key, out var texts) && texts.HasImage)
        {
            (heroImage.Sprite, heroImage.Tint, heroImage.Alpha) = (
                Util.CdnLoadSprite(texts.image),
                SkiaSharp.SKColors.White,
                1
            );
            scroll.topText.Text = texts.displayName;
        }
        else
        {
            (heroImage.Sprite, heroImage.Alpha) = (null, 0.5f);
            scroll.topText.Text = "";
        }
        heroDefaultDisplay.Active = heroImage.Sprite is null;
        // Taken before the invitation below is written, so an empty slot has an empty search text.
        SearchText = scroll.topText.Text.ToLowerInvariant();
        borderHolder.DestroyChildren();
        borderHolder.Add(HeroBorder.Load(CosmeticTemplates.OrDefault(border)) ?? new HeroBorder(Metal.Gold)).Anchor =
            Anchor.Fill;
        scroll.descriptionText.Text = "";
        if (string.IsNullOrEmpty(key))
        {
            // EmptyText looks at ClickAction now, so a slot must get its action before Init to
            // show the invitation; otherwise it shows a dash.
            scroll.topText.Text = EmptyText(("profile-choose-hero", "Pick a hero"));
            return;
        }
        _statistic = ProfileManager.GetCardStatistic("hero", key);
        if (_statistic is { } row)
            scroll.descriptionText.TranslateWith(() => StatisticLine(row, withPicks: true));
    }

    public void Pop()
    {
        PopIn();
        FitScroll();
    }

    /// <summary>
    /// Shown names decide only if both keys have display texts; if either lacks them, the two keys
    /// themselves are compared.
    /// </summary>
    public static int HeroSortAlphabetically(string a, string b) =>
        Data.DisplayData.heroes.TryGetValue(a, out var first) && Data.DisplayData.heroes.TryGetValue(b, out var second)
            ? string.CompareOrdinal(first.displayName, second.displayName)
            : string.CompareOrdinal(a, b);

    public static int SortName(ProfileHeroDisplay a, ProfileHeroDisplay b) =>
        HeroSortAlphabetically(a._name ?? "", b._name ?? "");

    /// <summary>
    /// Most games first, a missing statistic counting as 0: with 12 for a and 5 for b, 5 - 12 = -7
    /// puts a first.
    /// </summary>
    public static int SortGames(ProfileHeroDisplay a, ProfileHeroDisplay b) =>
        Games(b) != Games(a) ? Games(b) - Games(a) : SortName(a, b);

    /// <summary>
    /// Averages within 0.01 count as equal: 2.500 and 2.505 go by name, while 2.5 comes before 2.6.
    /// </summary>
    public static int SortAvg(ProfileHeroDisplay a, ProfileHeroDisplay b) =>
        Math.Abs(Average(a) - Average(b)) > 0.01f ? Average(a).CompareTo(Average(b)) : SortName(a, b);

    /// <summary>0 by name, 1 by games, 2 by average placing; another index keeps the order.</summary>
    public static void Sort(List<ProfileHeroDisplay> list, int index)
    {
        Comparison<ProfileHeroDisplay>? order = index switch
        {
            0 => SortName,
            1 => SortGames,
            2 => SortAvg,
            _ => null,
        };
        ProfilePickers.SortInPlace(list, order);
    }

    private static int Games(ProfileHeroDisplay display) => display._statistic?.games ?? 0;

    private static float Average(ProfileHeroDisplay display) => display._statistic?.GetAverage() ?? 0;
}
